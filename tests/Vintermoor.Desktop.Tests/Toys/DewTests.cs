namespace Vintermoor.Desktop.Tests.Toys;

public sealed class DewTests : ToyTest
{
    // The chat asks for the warm air to be pressed up against the cold gently, a drop at a time; but a drop fell only once
    // the hand had pushed the warm air past the middle, deep into the cold.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void AGentlePressShortOfTheMiddle_SqueezesOutOneDrop_WhereALightTouchGivesNone(int width, int height)
    {
        Open("scene_drip", width, height);
        var dripping = Toy.FindAll<TurnIntoBlobWhenDropReached>().Single();
        var warm = Named("Warm")[0].Transform.Position2;
        var (touch, press) = (warm with { X = -1.2f }, warm with { X = -0.6f });

        Press(warm);
        Drag(warm, touch, speed: 2f);
        RunFor(2);
        var touched = dripping.counter;
        Drag(touch, press, speed: 1f);
        RunFor(4);

        Assert.Equal((0, 1), (touched, dripping.counter));
    }
}
