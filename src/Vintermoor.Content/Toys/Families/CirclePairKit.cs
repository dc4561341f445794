using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>What the toys made of two overlapping circles share.</summary>
public static class CirclePairKit
{
    /// <summary>Turns an object over, so that it faces left and its top stays up.</summary>
    public static readonly Quaternion FacingLeft = Quaternion.FromEuler(new Vector3(0f, 180f, 0f));

    extension(SceneObject parent)
    {
        /// <summary>A round handle that slides along its parent's x axis, however that is turned, on the side of the middle where it starts.</summary>
        /// <param name="reach">How near to the middle and how far from it the handle can get.</param>
        public RigidBody SlidingCircle(string name, float x, float radius, FloatRange reach)
        {
            var handle = parent.AddChild(name, new Vector2(x, 0f)).With(new CircleCollider { Radius = radius, IsTrigger = true });
            var body = handle.Draggable(damping: 0f);
            handle.Add(new SliderJoint
            {
                ConnectedAnchor = parent.Transform.Position2,
                Angle = parent.Transform.Angle,
                Limits = x < 0f ? new JointLimits(-reach.max, -reach.min) : new JointLimits(reach.min, reach.max),
            });
            return body;
        }

        /// <summary>Makes either of two sliding circles copy the other's moves, and joins them by the spring it returns.</summary>
        public SpringJoint Mirrored(RigidBody left, RigidBody right, float frequency, float damping)
        {
            // The mirror's spring is so stiff that a small ratio is already a lot of damping.
            const float stiffness = 1200f;
            parent.Add(new VennMirrorForce
            {
                objA = left.Owner,
                objB = right.Owner,
                springSettings = new SpringSettings(stiffness, damping / (2f * MathF.Sqrt(stiffness))),
                springSettingsCenter = new SpringSettings(0f, 0f),
            });
            return left.Owner.Add(new SpringJoint { ConnectedBody = right, Frequency = frequency });
        }

        /// <summary>Paints the object as the lens between two ellipses that face away from each other along its x axis.</summary>
        /// <param name="neck">The width that is left where they no longer overlap.</param>
        /// <param name="thinnestAt">The gap between them at which the neck is a thread.</param>
        public SceneObject PaintedAsLens(SceneObject left, SceneObject right, Look look, float neck, float thinnestAt)
        {
            left.Add(new VennShapeCutout { cutoutEllipse = right });
            right.Add(new VennShapeCutout { cutoutEllipse = left });
            return parent.Painted(look).With(
                new ControlVennCutoutAngles { cutoutA = left, cutoutB = right, thresholdWidth = neck },
                new VennCenterShape { vennObjA = left, vennObjB = right, maxStretchOffset = 0.8f, maxStretchDist = thinnestAt },
                new PolyPointShapeDataToShape());
        }
    }
}
