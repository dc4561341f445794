/*
 * Times rendering one second of mixed sound and waiting for one decoded video frame. Start fills
 * the mixer with looping voices and opens the decoder; Stop disposes of the decoder before the
 * game.
 */
namespace Vintermoor.Benchmarks;

/// <summary>The work of the two background threads: a second of sound at its busiest, and one frame of video.</summary>
public class MediaBenchmarks
{
    private readonly Mixer mixer = new();
    private readonly float[] second = new float[Mixer.SampleRate * Mixer.Channels];
    private BenchmarkGame game = null!;
    private VideoDecoder decoder = null!;

    [GlobalSetup]
    public void Start()
    {
        game = new BenchmarkGame(() => { });
        decoder = new VideoDecoder(VideoClip.Load("videos/forest.webp"));
        var clip = SoundClip.Load("sounds/slide.ogg", isLoop: true);
        // Waits for the clip to be decoded, so that this work does not overlap the timing of the
        // mixer.
        clip.BeginDecoding().Wait();
        for (var i = 0; i < Mixer.AudibleVoices; i++)
        {
            // Voices differ in pitch, so that they do not read the clip in step: voice 32 plays at
            // 1.5.
            mixer.Start(clip, new VoiceSettings(Vector2.One, Pitch: 1f + i / 64f, Loop: true));
        }
    }

    [GlobalCleanup]
    public void Stop()
    {
        decoder.Dispose();
        game.Dispose();
    }

    [Benchmark]
    public void MixSecondOf64Voices() => mixer.Render(second);

    [Benchmark]
    public bool DecodeVideoFrame() => decoder.TryTakeFrame(wait: true, out _, out _);
}
