/*
 * Translates world coordinates into screen pixels, hands them to DeviceInput and runs the game, so
 * a test can check the outcome right after each call. The constructor builds the camera and the
 * manager before any derived constructor runs, and PixelAt depends on that camera being there.
 */
namespace Vintermoor.Foundation.Tests.Input;

/// <summary>A game with a camera and an input manager, whose pointers are placed in world units. Each move runs one step.</summary>
public abstract class PointerTest : GameTest
{
    protected PointerTest() => Manager = Build(() =>
    {
        // The camera stands back from the plane z = 0, where PixelAt places its points.
        new SceneObject("Camera").With(new Camera()).Transform.Position = new Vector3(0f, 0f, -10f);
        return new SceneObject("Input").Add<TouchInputManager>();
    });

    protected TouchInputManager Manager { get; }

    protected static Vector2 PixelAt(float x, float y) => Camera.Main!.WorldToScreen(new Vector3(x, y, 0f));

    protected SceneObject Disc(string name, float x, float radius, params Component[] components) => Build(() =>
    {
        var disc = new SceneObject(name).With(new CircleCollider { Radius = radius }).With(components);
        disc.Transform.Position2 = new Vector2(x, 0f);
        return disc;
    });

    protected void Touch(float x, float y = 0f, int finger = 0) => Step(() => DeviceInput.PressFinger(finger, PixelAt(x, y)));

    protected void Slide(float x, float y = 0f, int finger = 0) => Step(() => DeviceInput.MoveFinger(finger, PixelAt(x, y)));

    protected void Lift(int finger = 0) => Step(() => DeviceInput.ReleaseFinger(finger));

    protected void Hover(float x, float y = 0f) => Step(() => DeviceInput.MoveMouse(PixelAt(x, y)));

    protected void Button(bool isDown) => Step(() => DeviceInput.SetMouseButton(isDown));

    /// <summary>
    /// The input is set first so that the frame can see it. If the frame time is shorter than a
    /// step, several inputs can pass before one step handles them.
    /// </summary>
    private void Step(Action input)
    {
        input();
        RunFrames();
    }
}
