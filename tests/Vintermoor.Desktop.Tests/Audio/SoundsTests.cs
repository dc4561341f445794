/*
 * Plays each distinct clip of the shared Sounds asset through a bench audio device and measures
 * what comes out of its left channel: the peak must lie between 0.04 and 0.45, and the signal must
 * not jump where the clip ends or loops.
 */
using Vintermoor.Content;

namespace Vintermoor.Desktop.Tests.Audio;

public sealed class SoundsTests : GameTest
{
    [Fact]
    public async Task Every_sound_is_audible_soft_and_free_of_a_click_at_its_end_or_seam()
    {
        var sounds = AssetStore.Shared<Sounds>();
        // OfType drops nulls and properties of other types, so a new SoundDefinition property is
        // tested without a change here.
        var definitions = typeof(Sounds).GetProperties().Select(property => property.GetValue(sounds)).OfType<SoundDefinition>();
        // A clip shared by several definitions is played once, with the volume and loop flag of
        // the first.
        var clips = definitions.SelectMany(sound => sound.clips.Select(clip => (sound, clip))).DistinctBy(pair => pair.clip).ToList();
        var decodings = clips.ConvertAll(pair => pair.clip.BeginDecoding());
        await Task.WhenAll(decodings);

        Assert.All(clips, pair =>
        {
            var (sound, clip) = pair;
            var device = new BenchAudioDevice();
            device.Mixer.Start(clip, new VoiceSettings(new Vector2(sound.maxVolume), Loop: sound.loop));
            device.Listen(clip.Length + 0.1f);
            var heard = device.Left;
            Assert.InRange(heard.Peak, 0.04f, 0.45f);

            // The limiter holds the sound back by a block.
            var end = clip.Length + 128f / Mixer.SampleRate;
            // A loop plays on across its seam, so a step as large as its own usual ones is allowed
            // there; a sound that ends gets only the 0.0005.
            var usualStep = sound.loop ? heard.Between(end - 0.05f, end - 0.001f).LargestStep : 0f;
            Assert.InRange(heard.Between(end - 0.0001f, end + 0.0001f).LargestStep, 0f, usualStep + 0.0005f);
        });

        // A long clip that nothing holds would have to be decoded again.
        GC.KeepAlive(decodings);
    }
}
