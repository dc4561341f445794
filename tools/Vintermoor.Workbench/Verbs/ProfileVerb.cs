/*
 * Plays each toy twice and prints the figures of the second time as one tab-separated line. A
 * DrawCounter stands in as the shared renderer for the whole command and has to be set before the
 * first run. Measure gathers one entry for each frame that ends while Player finishes the toy, and
 * Report boils these down to a mean, a 99th percentile, a median and the draws.
 */
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Verbs;

/// <summary>Measures the frames of a toy while it is being played.</summary>
public sealed class ProfileVerb : Verb
{
    public override string Usage => "profile SCENE|all [--seed N]";

    public override string Purpose =>
        "Prints, tab-separated: scene, mean and 99th-percentile ms a frame (without GL calls), median bytes a frame, draws a frame.";

    public override int Run(Arguments arguments)
    {
        var counter = new DrawCounter();
        Drawing.Renderer = counter;
        try
        {
            foreach (var scene in Trials.Scenes(arguments.Word(0, "The scene")))
            {
                // The first round only warms up the code.
                Measure(scene, arguments, counter);
                Report(scene, Measure(scene, arguments, counter));
            }
            return 0;
        }
        catch (PlayException exception)
        {
            // The first toy that fails ends the command, but the lines of those before it are
            // already printed.
            Console.WriteLine($"profile: FAILED. {exception.Message}");
            return 1;
        }
    }

    private static void Report(string scene, List<(double Milliseconds, long Bytes, int Draws)> frames)
    {
        var mean = frames.Average(frame => frame.Milliseconds);
        // Integer division keeps the index below the count: of 200 frames it takes index 198, the
        // second slowest.
        var slow = frames.Select(frame => frame.Milliseconds).Order().ElementAt(frames.Count * 99 / 100);
        // The median isn't moved by a few frames that allocate a lot. An even count takes the
        // upper of the middle two, index 100 of 200.
        var bytes = frames.Select(frame => frame.Bytes).Order().ElementAt(frames.Count / 2);
        Console.WriteLine($"{scene}\t{mean:0.000}\t{slow:0.000}\t{bytes}\t{frames.Average(frame => frame.Draws):0}");
    }

    private static List<(double Milliseconds, long Bytes, int Draws)> Measure(string scene, Arguments arguments, DrawCounter counter)
    {
        using var run = new GameRun(arguments.Seed, arguments.Screen, knot: scene);
        var player = new Player(run, arguments.Seed);
        var toy = player.Open(scene);
        run.Wait(2f);

        var frames = new List<(double, long, int)>();
        // Recording starts only after the toy is open and has run for two seconds, so loading it
        // doesn't weigh on the figures.
        run.FrameEnded += (milliseconds, bytes) => frames.Add((milliseconds, bytes, counter.Draws));
        player.Finish(toy);
        return frames;
    }

    /// <summary>Takes every frame's sorted draws, as a graphics card would, and only counts them.</summary>
    private sealed class DrawCounter : IRenderer
    {
        public int Draws { get; private set; }

        public bool ShowsEveryFrame => true;

        /// <summary>
        /// The count starts anew with each screen and its passes add up: 30 draws and then 12 make
        /// 42.
        /// </summary>
        public void BeginScreen(int width, int height) => Draws = 0;

        public void Render(in RenderPass pass, ReadOnlySpan<DrawCall> draws, ReadOnlySpan<Matrix4x4> instances) => Draws += draws.Length;

        public void EndScreen() { }

        public Func<Bitmap> BeginRead(RenderTexture texture) => () => new Bitmap(texture.Width, texture.Height);

        public void Free(GraphicsAsset asset) { }
    }
}
