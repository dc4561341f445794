/*
 * Places the mouse at a known world distance to the right of a target and checks the nearness
 * computed from it.
 */
namespace Vintermoor.Game.Tests.Adapters;

public sealed class PointerNearTests : AdapterTest
{
    /// <summary>
    /// With near 1 and far 3, a distance of 2 gives (3 - 2) / (3 - 1) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, false, 1f)]
    [InlineData(2f, false, false, 0.5f)]
    [InlineData(4f, false, false, 0f)]
    [InlineData(4f, true, false, 0f)]
    [InlineData(4f, true, true, 1f)]
    public void Nearness_falls_from_one_to_nothing_between_near_and_far(float distance, bool pressed, bool pressedIsNear, float expected)
    {
        Build(() => new SceneObject("Camera").With(new Camera(), new TouchInputManager()).Transform.LocalPosition = new(0f, 0f, -10f));
        var target = new SceneObject("target");
        target.Transform.Position2 = new Vector2(1f, 0.5f);
        // The camera must already be built, since it converts the world point to a screen
        // position.
        DeviceInput.MoveMouse(Camera.Main!.WorldToScreen(new Vector3(1f + distance, 0.5f, 0f)));
        DeviceInput.SetMouseButton(pressed);
        RunFrames(2);

        var near = Result(new PointerNearToFloat { targetObj = target, near = 1f, far = 3f, pressedIsNear = pressedIsNear });
        Near.Equal(expected, near, 0.01f);
    }
}
