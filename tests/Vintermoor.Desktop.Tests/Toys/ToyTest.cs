using Vintermoor.Content;

namespace Vintermoor.Desktop.Tests.Toys;

/// <summary>The game opened straight at one toy, handled through the mouse in the toy's own units.</summary>
public abstract class ToyTest : GameTest
{
    /// <summary>The open toy.</summary>
    protected Scene Toy { get; private set; } = null!;

    /// <summary>The hint shown above the toy, or null while there is none.</summary>
    protected string? Hint =>
        World.FindAll<UILabel>().Find(label => label.Owner.Name == "Hint" && label.Owner.ActiveInHierarchy)?.Text;

    protected void Open(string toy, int width = 1280, int height = 720)
    {
        RestartOn(new HeadlessHost(DefaultFacts) { InitialScreen = new(width, height) }, seed: 1,
            [.. GameContent.CreateSetup(1, openToy: toy).Scenes]);
        RunUntil(() => World.Scenes.Any(scene => scene.Name == toy));
        Toy = World.Scenes.First(scene => scene.Name == toy);
        RunFor(1);
    }

    /// <summary>Opens the toy afresh in a wide and in a tall window, and measures the same thing in each.</summary>
    protected static (float Wide, float Tall) InWideAndTall(Func<int, int, float> measure) => (measure(1280, 720), measure(560, 1100));

    /// <summary>The active objects of a name in the toy, in the order of the hierarchy.</summary>
    protected List<SceneObject> Named(string name) =>
        [.. Toy.Roots.ToArray().SelectMany(Below).Where(thing => thing.Name == name)];

    protected static void PointAt(Vector2 place) => DeviceInput.MoveMouse(Camera.Main!.WorldToScreen(place.WithZ(0f)));

    protected void Press(Vector2 place)
    {
        PointAt(place);
        RunFrames();
        DeviceInput.SetMouseButton(true);
        RunFrames(2);
    }

    protected void Release()
    {
        DeviceInput.SetMouseButton(false);
        RunFrames(2);
    }

    /// <summary>Moves the pressed pointer to a place at a steady pace, in units a second.</summary>
    protected void Drag(Vector2 from, Vector2 to, float speed)
    {
        var steps = Math.Max(1, (int)(Vector2.Distance(from, to) / speed / 0.02f));
        for (var step = 1; step <= steps; step++)
        {
            PointAt(Vector2.Lerp(from, to, step / (float)steps));
            RunFrames();
        }
    }

    /// <summary>What the pointer holds, if anything.</summary>
    protected static SceneObject? Held =>
        TouchInputManager.firstInput is { IsPointerPressed: true, grabbedObj: { } held } && held.Exists() ? held : null;

    private static IEnumerable<SceneObject> Below(SceneObject thing) =>
        thing.ActiveInHierarchy ? thing.Children.ToArray().SelectMany(Below).Prepend(thing) : [];
}
