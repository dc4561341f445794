/*
 * Plays a toy with an Ear in place of a sound card and judges the levels that it measures. Each
 * frame that ends makes the Ear render that frame's stretch of sound, and the result is stored
 * with whether the pointer was down. Listen fills this list twice, first with the toy left alone
 * and then while Player finishes it, and turns both into decibels for the verdict.
 */
using Vintermoor.Content;
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Verbs;

/// <summary>
/// Records a toy through the real mixer, without the ambience, and checks that it answers the hand and is otherwise quiet.
/// </summary>
public sealed class ListenVerb : Verb
{
    // In decibels below full scale.
    private const float Audible = -48f;
    /// <summary>
    /// Decibels are negative here, so a limit nearer to zero allows a louder sound.
    /// </summary>
    private const float LoudestAtRest = -36f;
    private const float LoudestPeak = -1f;

    private const float LeastShareHeard = 0.5f;

    public override string Usage => "listen SCENE|all [--seed N]";

    public override string Purpose => "Measures a toy's sound: quiet at rest, heard while it is handled, never near clipping.";

    public override int Run(Arguments arguments)
    {
        var scenes = Trials.Scenes(arguments.Word(0, "The scene"));
        return Trials.Run(Name, scenes, arguments, (scene, seed) => Listen(scene, seed, arguments.Screen));
    }

    private static string Listen(string scene, int seed, ScreenMetrics screen)
    {
        var ear = new Ear();
        using var run = new GameRun(seed, screen, knot: scene, ear);
        var frames = new List<(float Level, float Peak, bool IsHandled)>();
        run.FrameEnded += (_, _) =>
        {
            var (level, peak) = ear.Listen(run.FrameTime);
            frames.Add((level, peak, Mouse.Pointer.IsDown));
        };

        var player = new Player(run, seed);
        var toy = player.Open(scene);
        run.Wait(2f);
        // The rain is faded out before the long wait, so that it doesn't count as sound of the toy
        // at rest.
        AssetStore.Shared<Sounds>().Rain.mixerGroup!.FadeTo(0f, 0f);
        run.Wait(15f);
        // Only the last four seconds count, which leaves sounds from the opening time to die away.
        // At 1/32 s a frame, that is 128 frames.
        var atRest = Decibels(frames.TakeLast((int)(4f / run.FrameTime)).Average(frame => frame.Level));

        // The frames at rest must go, or they would enter the peak of the handled part.
        frames.Clear();
        player.Finish(toy);
        run.Wait(1f);
        var handled = frames.FindAll(frame => frame.IsHandled);
        var share = handled.Count(frame => Decibels(frame.Level) > Audible) / (float)handled.Count;
        var loudest = Decibels(frames.Max(frame => frame.Peak));
        var inHand = Decibels(handled.Average(frame => frame.Level));

        var report = $"at rest {atRest:0} dB; handled {inHand:0} dB, heard {share:0%} of the time; peak {loudest:0.0} dB";
        return atRest <= LoudestAtRest && share >= LeastShareHeard && loudest <= LoudestPeak ? report : throw new PlayException(report);
    }

    /// <summary>
    /// The floor keeps silence finite, as the logarithm of zero is minus infinity: level 0 gives
    /// -100 dB, 0.1 gives -20 dB and 1 gives 0 dB.
    /// </summary>
    private static float Decibels(float level) => 20f * MathF.Log10(MathF.Max(level, 1e-5f));

    /// <summary>An audio device that is drained a frame at a time.</summary>
    private sealed class Ear : IAudioDevice
    {
        public Mixer Mixer { get; } = new();

        public int BufferFrames => 0;

        /// <summary>The root mean square and the peak of the next stretch of sound.</summary>
        public (float Level, float Peak) Listen(float seconds)
        {
            // Rounding comes before the channels are multiplied in, so the buffer holds whole
            // sample frames: 1/64 s at 48,000 Hz in stereo takes 1,500 floats.
            var samples = new float[Scalar.RoundToInt(seconds * Mixer.SampleRate) * Mixer.Channels];
            Mixer.Render(samples);
            return (MathF.Sqrt(samples.Average(sample => sample * sample)), samples.Max(MathF.Abs));
        }

        public bool PollDeviceChange() => false;

        public void Reopen() { }

        public IReadOnlyList<AudioOutputKind> ListOutputs() => [];
    }
}
