using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Cords of rigid links that lie on a table: they can be pulled about anywhere, and stay as they are left.</summary>
public static class CordKit
{
    public const int FirstFreeLayer = 3;

    // Bare links meet nothing but the walls. Handles also push each other aside, so that none is ever hidden.
    private const int LinkLayer = 1;
    private const int HandleLayer = 2;

    private const float LinkMass = 0.2f;
    private const float GripRadius = 0.3f;

    /// <summary>Evenly spaced places along a curve, from its parameter 0 to 1.</summary>
    public static Vector2[] Along(Func<float, Vector2> curve, int count)
    {
        const int samples = 400;
        Vector2[] fine = [.. Enumerable.Range(0, samples + 1).Select(sample => curve((float)sample / samples))];
        var distances = new float[fine.Length];
        var spacing = LineSubdivisionUtils.CreateDistancesList(fine, distances) / (count - 1);
        return [.. Enumerable.Range(0, count)
            .Select(i => NativeArrayLerpUtils.Lerp(fine, LineSubdivisionUtils.GetInterpolated(distances, i * spacing)))];
    }

    /// <summary>Holds a link at its present distance from another.</summary>
    public static SpringJoint TieTo(this SceneObject link, SceneObject other) =>
        link.Add(new SpringJoint { ConnectedBody = other.Get<RigidBody>(), Frequency = 0f });

    /// <summary>Makes a link one of those that are meant to be taken, and returns whether it is held.</summary>
    public static BoolValue MakeHandle(this SceneObject link, string name, float radius, float friction)
    {
        (link.Name, link.Layer) = (name, HandleLayer);
        link.Transform.LocalPosition = link.Transform.LocalPosition with { Z = Depth.Handles };
        link.Get<RelativeJoint>().MaxForce = friction;
        var collider = link.Get<CircleCollider>();
        (collider.Radius, collider.Material) = (radius, new SurfaceMaterial(0f, 0f));
        collider.CollidesWith |= Layers.MaskOf(HandleLayer);

        var held = link.Held();
        link.MotionSound(AssetStore.Shared<Sounds>().Slide, link.Speed().Times(held.Choose(0f, 1f)), fullSpeed: 10f);
        return held;
    }

    extension(SceneObject cord)
    {
        /// <summary>Fills an empty object with a row of joined links, and returns them.</summary>
        /// <param name="stiffness">How hard a bend tries to straighten, per degree.</param>
        /// <param name="friction">The force that it takes to slide a link. It keeps gentle bends from straightening.</param>
        public SceneObject[] LayLinks(IEnumerable<Vector2> places, float stiffness, float friction)
        {
            SceneObject[] links = [.. places.Select(place => Link(cord, place, stiffness, friction))];
            foreach (var (previous, link) in links.Zip(links.Skip(1))) link.TieTo(previous);
            return links;
        }

        /// <summary>Draws an outlined cord through the children of another object.</summary>
        public SceneObject DrawCord(SceneObject links, Color color, float z, bool closed = false)
        {
            const float core = 0.09f;
            var outline = cord.AddChild("Outline", Vector2.Zero, z).With(new ChildrenToPoints2D { targetObj = links });
            outline.PaintedThroughPoints(Look.Line(Palette.Ink, core + 1.5f * Look.Outline), smooth: true, closed);
            outline.AddChild("Core", Vector2.Zero, z: -0.005f).With(new ChildrenToPoints2D { targetObj = links })
                .PaintedThroughPoints(Look.Line(color, core), smooth: true, closed);
            return outline;
        }
    }

    private static SceneObject Link(SceneObject cord, Vector2 place, float stiffness, float friction)
    {
        var link = cord.AddChild("Link", place);
        link.Layer = LinkLayer;
        link.Draggable(damping: 5f).Mass = LinkMass;

        // The grip is a spring for this one link's mass, but it has the whole cord to pull.
        var grip = link.Get<GrabbableJointSettings>();
        (grip.frequency, grip.dampingRatio, grip.maxForce) = (16f, 1f, 350f);

        return link.With(
            new CircleCollider { Radius = GripRadius, CollidesWith = Layers.MaskOf(Layers.Default) },
            new LineAngleJoint { springSettings = new(stiffness, 0f) },
            new LineAngleJointFromSiblings(),

            // A joint to the world that corrects nothing only resists motion, as dry friction does.
            new RelativeJoint { CorrectionScale = 0f, MaxForce = friction });
    }
}
