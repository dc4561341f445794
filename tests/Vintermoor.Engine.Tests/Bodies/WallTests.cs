/*
 * Drops a unit box onto a floor whose collider is centred 8 below its object and is 8 thick, so
 * its top is at -4 and the box rests at -3.5.
 */
namespace Vintermoor.Engine.Tests.Bodies;

public sealed class WallTests : GameTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-6f)]
    public void A_box_rests_on_a_thick_floor_that_lies_far_from_its_objects_origin(float x)
    {
        new SceneObject("floor").Add(new BoxCollider { Size = new(30f, 8f), Offset = new(0f, -8f) });
        var crate = new SceneObject("room").AddChild("crate", new Vector2(x, 0f)).With(new BoxCollider()).Add<RigidBody>();

        RunFor(3);
        Near.Equal(new Vector2(x, -3.5f), crate.Position, 0.05f);
    }
}
