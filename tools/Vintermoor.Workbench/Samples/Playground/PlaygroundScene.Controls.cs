/*
 * Builds two sliders and two dials on the control desk, each a body whose whole state is one
 * number. Slider and Dial set up the drawing, the collider, the body, its starting value and the
 * component that turns that value into a translation or a rotation. BuildControls then adds what
 * sets each control apart from its twin: a spring with a target, or drag.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Workbench.Samples;

// Sliders and dials: one-dimensional bodies.
public sealed partial class PlaygroundScene
{
    private const float SliderTravel = 1.9f;
    private const float DialRadius = 0.8f;

    private static void BuildControls(SceneObject parent)
    {
        var sprung = Slider(parent, ControlDesk.Min + new Vector2(0.7f, 0.5f), Palette.Teal);
        // The target, 1.9 / 2 = 0.95, is also where Slider starts the knob, so this one begins on
        // its target.
        sprung.With(new LinearGrabbableSpring(), new PhysicsTargetSpring1 { targetOffset = SliderTravel / 2f, settings = new(60f, 0.2f) });

        var thrown = Slider(parent, ControlDesk.Min + new Vector2(1.6f, 0.5f), Palette.Coral);
        thrown.With(
            new LinearGrabbableWithBounds(), new UsePhysicsBounds1ForGrabbable(), new Drag { value = 3f },
            new GrabStateFromGrabHandles(), new SetFixedFromGrabState());

        // Dial starts the value at 45, so this one begins 45 short of its target.
        Dial(parent, ControlDesk.Min + new Vector2(3.2f, 1.45f), Palette.Plum)
            .Add(new PhysicsTargetSpring1 { targetOffset = 90f, settings = new(30f, 0.2f) });
        Dial(parent, ControlDesk.Min + new Vector2(5.2f, 1.45f), Palette.Moss).Add(new Drag { value = 1.5f });
    }

    private static SceneObject Slider(SceneObject parent, Vector2 bottom, Color color)
    {
        var rail = parent.AddChild("Rail", bottom).With(Line(0.1f, Palette.Rule, Vector2.Zero, new Vector2(0f, SliderTravel)));
        var knob = rail.AddChild("Knob").With(Disc(0.28f, color), new CircleCollider { Radius = 0.35f, CollidesWith = 0 });
        // Returns the knob and not the rail, so that what a caller adds lands beside the body it
        // acts on.
        return knob.With(
            new PhysicsBody1Component(),
            new PhysicsPosition1 { value = SliderTravel / 2f },
            new PhysicsBounds1 { targetObj = knob, max = SliderTravel, bounciness = 0.4f },
            new ApplyPhysicsPositionToPosition1(),
            new Position1AsTranslation { localAxis = Vector3.UnitY });
    }

    private static SceneObject Dial(SceneObject parent, Vector2 center, Color color)
    {
        var dial = parent.AddChild("Dial", center).With(
            Disc(DialRadius, color.Wash()),
            new CircleCollider { Radius = DialRadius, CollidesWith = 0 },
            new PhysicsBody1Component(),
            new PhysicsPosition1 { value = 45f },
            new PieGrabbableNew { springSettings = new(500f, 0.6f) },
            new ApplyPhysicsPositionToPosition1(),
            new Position1AsRotation());
        // The grip ends at 0.8 * 0.62 + 0.18 = 0.676, inside the dial's edge.
        var tip = new Vector2(DialRadius * 0.62f, 0f);
        dial.AddChild("Hand").Add(Line(0.06f, Palette.Ink, Vector2.Zero, tip));
        dial.AddChild("Hub").Add(Disc(0.06f, Palette.Ink));
        dial.AddChild("Grip", tip).Add(Disc(0.18f, color));
        return dial;
    }
}
