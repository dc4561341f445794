/*
 * Lets boxes settle on offset, thin or nearly flat ground and compares their height with the
 * geometry, then pushes a tiny offset circle to see that its spin stays in range. Default boxes
 * are one unit wide, so they rest 0.5 above what carries them.
 */
namespace Vintermoor.Engine.Tests.Bodies;

/// <summary>Shapes that lie far from the origin of their solver body, where a wrong centroid or lost digits show.</summary>
public sealed class OffsetShapeTests : BodyTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-6f)]
    public void A_box_rests_on_a_thick_floor_that_lies_far_from_its_objects_origin(float x)
    {
        // The floor's top is at -8 + 4 = -4, which puts the resting crate at -3.5.
        new SceneObject("floor").Add(new BoxCollider { Size = new(30f, 8f), Offset = new(0f, -8f) });
        var crate = new SceneObject("room").AddChild("crate", new Vector2(x, 0f)).With(new BoxCollider()).Add<RigidBody>();

        RunFor(3);
        Near.Equal(new Vector2(x, -3.5f), crate.Position, 0.05f);
    }

    [Theory]
    [InlineData(0f, -8f)]
    [InlineData(9f, 0f)]
    public void A_plank_lies_on_two_bare_posts_wherever_they_are(float x, float y)
    {
        // The posts are upright lines, so only their top ends, 0.6 apart, carry the plank.
        Place(new EdgeCollider { Points = [new(-0.3f, -1f), new(-0.3f, 0f)] }, x, y);
        Place(new EdgeCollider { Points = [new(0.3f, -1f), new(0.3f, 0f)] }, x, y);
        var plank = Body(new BoxCollider { Size = new(6f, 1f) }, x, y + 0.6f);

        RunFor(2);
        Near.Equal(new Vector2(x, y + 0.5f), plank.Position, 0.05f);
    }

    [Fact]
    public void A_box_that_lands_flat_on_a_barely_curved_hill_stays_on_it()
    {
        Place(new PolygonCollider { Points = [new(-9f, -3f), new(9f, -3f), new(9f, -0.02f), new(0f, 0f), new(-9f, -0.02f)] });
        var crates = Enumerable.Range(0, 12).Select(i => Body(new BoxCollider(), -7.5f + 1.35f * i, 2f + 0.1f * i)).ToList();
        // The tilt is in degrees and leans against the slope on either side, so one corner lands
        // first.
        foreach (var crate in crates) crate.Rotation = MathF.CopySign(0.01f, crate.Position.X);

        RunFor(2);
        Assert.All(crates, crate => Near.Equal(0.5f, crate.Position.Y, 0.05f));
    }

    [Fact]
    public void A_small_shape_far_from_its_bodys_origin_still_turns_by_a_finite_angle()
    {
        var body = Body(new CircleCollider { Radius = 0.004f, Offset = new(20f, 0f) }, gravity: 0f);

        // The lever about the centre of mass is 0.004, not 20.004. For a disc of mass 1 the
        // inertia is 8e-6, so the spin is about 0.5 rad/s or 29 degrees per second.
        body.AddForceAt(new Vector2(0f, 0.001f), new Vector2(20.004f, 0f), ForceMode.Impulse);
        RunFrames(5);

        Assert.InRange(body.AngularVelocity, 0.001f, 100f);
    }
}
