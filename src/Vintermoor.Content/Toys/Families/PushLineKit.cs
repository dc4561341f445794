using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>What the toys share in which a line draws itself and one button steers it.</summary>
internal static class PushLineKit
{
    private const float LineWidth = 0.11f;
    private const float HeadRadius = 0.17f;

    // Smaller than it looks, so that a near miss is a miss.
    private const float HeadReach = 0.08f;
    private const float EdgeThickness = 2f;

    extension(SceneObject parent)
    {
        /// <summary>A button under a plot that is also held by pressing anywhere on the plot.</summary>
        public SceneObject SteeringButton(string text, Vector2 at, Rect plot)
        {
            parent.Button(text, at, width: 3f);
            var button = parent.Children.ToArray().First(child => child.Name == text);
            return button.With(new BoxCollider { Size = plot.Size, Offset = plot.Center - at, IsTrigger = true, CollidesWith = 0 });
        }

        /// <summary>Ends any line that leaves a plot at its top, its bottom or its right.</summary>
        public void DeadlyEdges(Rect plot)
        {
            var edges = parent.AddChild("Edges").Hittable().With(new LineDestroyer());
            foreach (var outward in new[] { Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
            {
                var size = outward.X > 0f ? new Vector2(EdgeThickness, plot.Height) : new Vector2(plot.Width * 2f, EdgeThickness);
                edges.Add(new BoxCollider { Size = size, Offset = plot.Center + outward * (plot.Size + size) / 2f, IsTrigger = true });
            }
        }

        /// <summary>Lets a line's head hit this. Add its trigger too.</summary>
        public SceneObject Hittable() => parent.With(new RigidBody { Type = BodyType.Static }, new LineEventTrigger());
    }

    extension(SceneObject line)
    {
        public BoolValue Is(PushLine2.State state) => line.Wire(new PushLineStateToBoolean { lineObj = line, state = state });

        /// <summary>Makes a push line of this, which fades when it has ended. Add the physics that draw its points too.</summary>
        /// <returns>Its head, which holds its place in the world as a value.</returns>
        public SceneObject PushLine(SceneObject button, float speed, Color color)
        {
            line.With(
                new PushLine2 { line = line, speed = speed }, new PushLine2InputFromWorldButtonPressed { worldButton = button });
            var hasEnded = line.Is(PushLine2.State.Dead);
            var faded = hasEnded.Choose(0f, 1f).Sprung(settings: new(12f, 1f));
            var tint = line.Wire(new LerpColor { start = color, end = color.Wash(0.35f), lerp = faded });
            line.PaintedThroughPoints(Look.Line(color, LineWidth)).StrokedBy(tint);

            // The point is in the line's space, so it is taken into the world by an object that does not move with the head.
            var newest = line.Wire(new SelectPointToVector2 { pointsObject = line });
            var tip = line.Wire(new TransformVector2ToWorld { vector2Object = newest });
            var head = line.AddChild("Head", Vector2.Zero, z: -0.1f).With(
                new RigidBody { Type = BodyType.Kinematic, Interpolation = BodyInterpolation.None },
                new CircleCollider { Radius = HeadReach, IsTrigger = true },
                new LineTrigger { lineInteraction = line },
                new Vector2Value(),
                new CopyValue { input = tip },
                new Vector2ToPosition());

            var isPushed = line.Wire(new PushLineInputToBoolean { lineObj = line });
            head.Halo(isPushed.And(hasEnded.Not()), HeadRadius * 2.3f, color);
            head.Disc(Vector2.Zero, HeadRadius, Look.Solid(color)).ScaledBy(hasEnded.Choose(1f, 0f).Sprung(settings: Wiring.Smooth));
            head.Sparks(hasEnded, color);
            return head;
        }
    }

    /// <summary>An object for a spawner to copy the newest line's value to.</summary>
    public static T OfNewestLine<T>(this SceneObject spawner) where T : Component, new() => spawner.Wire<T>(new CopyValue());
}
