/*
 * Times the fixed step of touch input with some discs held. Start lays out the discs, presses one
 * finger on each of the first few and runs a frame so that the grabs take hold, then keeps the
 * list of fixed-step components. Tick runs just those components inside a fixed-step scope,
 * without the rest of the frame.
 */
namespace Vintermoor.Benchmarks;

/// <summary>The input tick while fingers hold some of fifty discs, which should allocate nothing.</summary>
public class InputBenchmarks
{
    private const int Discs = 50;

    private BenchmarkGame game = null!;
    private Component[] stepped = [];

    [Params(1, 5)]
    public int Fingers { get; set; }

    [GlobalSetup]
    public void Start()
    {
        game = new BenchmarkGame(() =>
        {
            var root = new SceneObject("input").With(new TouchInputManager());
            root.AddChild("camera", Vector2.Zero, z: -10f).Add<Camera>();
            for (var disc = 0; disc < Discs; disc++)
                root.AddChild("disc", PlaceOf(disc)).With(new CircleCollider { Radius = 0.4f }, new GrabbableEventCollector());
        });

        for (var finger = 0; finger < Fingers; finger++)
            DeviceInput.PressFinger(finger, Camera.Main!.WorldToScreen(PlaceOf(finger).WithZ(0f)));
        game.Frame();
        if (TouchInputManager.firstInput?.grabbedObj is null) throw new InvalidOperationException("The fingers missed their discs.");

        stepped = [.. World.FixedStepComponents];
    }

    [GlobalCleanup]
    public void Stop() => game.Dispose();

    [Benchmark]
    public void Tick()
    {
        using var scope = Time.EnterFixedStep();
        foreach (var component in stepped) component.RunFixedStep();
    }

    /// <summary>
    /// Ten discs to a row, one unit apart, so discs of radius 0.4 do not touch: disc 0 lies at (-5,
    /// -2) and disc 49 at (4, 2).
    /// </summary>
    private static Vector2 PlaceOf(int disc) => new(disc % 10 - 5, disc / 10 - 2);
}
