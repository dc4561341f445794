using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>What the bar toys share: the sprung bodies that carry a bar's numbers, and the knob by which it is dragged.</summary>
internal static class BarKit
{
    private const float KnobRadius = 0.32f;

    private static Sounds Sounds => AssetStore.Shared<Sounds>();

    extension(SceneObject parent)
    {
        /// <summary>A one-dimensional body that starts at a value, and is shown smoothly between steps.</summary>
        public SceneObject Body(string name, float value = 0f) => parent.AddChild(name).With(
            new PhysicsPosition1 { value = value }, new Position1 { value = value },
            new PhysicsBody1Component(), new Acceleration1(), new ApplyPhysicsPositionToPosition1());

        /// <summary>The top of a bar that stands on this: a body that is dragged up and down, ticking off the scale as it goes.</summary>
        public SceneObject BarTop(float height, float lowest, float highest, SoundDefinition loop)
        {
            var top = parent.Body("Top", height);
            top.With(
                new Position1AsTranslation { localAxis = Vector3.UnitY },
                new PhysicsBounds1 { targetObj = top, min = lowest, max = highest, bounciness = 0.2f },
                new LinearGrabbableSpring(),
                new GrabStateFromGrabHandles(),
                new PositionStepSound { positionObj = top, stepSound = Sounds.Tick, volume = 0.4f });
            top.MotionSound(loop, top.Level().Speed(), fullSpeed: 8f, pitch: top.Level().Remap(lowest, highest));
            return top;
        }
    }

    extension(SceneObject body)
    {
        public FloatValue Level() => body.Wire(new Position1ToFloat { positionSource = body });

        /// <summary>Springs the body to a height that may change.</summary>
        public SceneObject SprungTo(FloatValue height, SpringSettings settings) =>
            body.With(
                new PhysicsTargetSpring1 { targetOffset = body.Get<Position1>().value, settings = settings },
                new FloatToSpringTarget { floatObj = height });

        /// <summary>The knob on a bar's top. Its arrows give way to a tick once the bar is done.</summary>
        public SceneObject Knob(BoolValue held, BoolValue isDone, bool up = true, bool down = true)
        {
            var knob = body.AddChild("Knob", Vector2.Zero, Depth.Handles);
            knob.Grip(body, KnobRadius * 2f);
            knob.Halo(held, KnobRadius * 1.9f, Palette.Ochre);
            var face = knob.Disc(Vector2.Zero, KnobRadius, Look.Solid(Palette.Ochre))
                .FilledBy(isDone.Choose(Palette.Ochre, Palette.Teal))
                .Swells(held);

            var arrows = face.AddChild("Arrows");
            var apart = up && down ? 0.11f : 0.01f;
            if (up) arrows.Chevron(new Vector2(0f, apart), 90f, Palette.Ink, size: 0.11f);
            if (down) arrows.Chevron(new Vector2(0f, -apart), -90f, Palette.Ink, size: 0.11f);
            isDone.Hides(arrows);
            face.Tick(Vector2.Zero, Color.White).PopsUp(isDone);
            return knob;
        }
    }
}
