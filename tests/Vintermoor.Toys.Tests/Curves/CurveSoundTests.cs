/*
 * Tests the sounds and the rubbed texture that go with curves. OneShot makes a separate definition
 * for each role, and Playing lists the instances active in the audio pool, so a test can tell by
 * definition which sound was started. The rub tests need no finger: they write the input fields of
 * a Rubbable and let frames smooth the result.
 */
using static Vintermoor.Toys.Curves.SpikeCurve;

namespace Vintermoor.Toys.Tests.Curves;

public sealed class CurveSoundTests : CurveTest
{
    /// <summary>
    /// The tested change belongs to the second spike; the first goes from Ready to Ready and must
    /// add no sound. Touching to Release plays only the release, not the stop as well.
    /// </summary>
    [Theory]
    [InlineData(State.NotTouching, State.Ready, "ready")]
    [InlineData(State.Ready, State.Touching, "start")]
    [InlineData(State.Touching, State.Ready, "stop")]
    [InlineData(State.TriggerRelease, State.Release, "release")]
    [InlineData(State.Touching, State.Release, "release")]
    [InlineData(State.Release, State.NotTouching, "")]
    [InlineData(State.Ready, State.Ready, "")]
    public void EachChangeOfASpikeHasItsSound(State from, State to, string expected)
    {
        // Without a curve to watch the spikes keep the states they are given.
        var spikes = new SpikeCurve { spikeIds = [0, 1], states = [State.Ready, to], prevStates = [State.Ready, from] };
        var sounds = new[] { "ready", "start", "stop", "release" }.ToDictionary(name => name, _ => OneShot());
        var sound = new SpikeCurveSound { readySound = sounds["ready"], touchingStartSound = sounds["start"] };
        (sound.touchingStopSound, sound.releaseSound) = (sounds["stop"], sounds["release"]);
        new SceneObject("Spikes").With(spikes, sound);
        RunFrames();

        // Translates what is playing back to names. A second sound would add a second name and
        // fail the row.
        Assert.Equal(expected, string.Join(' ', Playing().Select(played => sounds.First(pair => pair.Value == played.definition).Key)));
    }

    [Fact]
    public void StickingSoundsTwoSemitonesHigherForEachStuckSampleFromAnOctaveDown()
    {
        var (start, stop) = (OneShot(), OneShot());
        // Four samples touch the ceiling at 1. With endModeExtend off, the last one has a free
        // edge and can peel.
        var curve = Curve([1f, 1f, 1f, 0f, 1f], new LayeredCurveStickyBounds { endModeExtend = false }, new LayeredCurveSimulation());
        curve.Owner.With(
            new LayeredCurveStateForce_ConstantForce { force = 0f },
            new LayeredCurveStickyBoundsSound { startSound = start, stopSound = stop });
        RunFrames();
        // Four stuck samples give -12 + 8 = -4 semitones, a pitch of about 0.79.
        Assert.Equal(MathF.Pow(2f, (-12f + 4 * 2f) / 12f), Playing().Single(sound => sound.definition == start).normalizedPitch, 1e-4f);

        // Pulled down, the lone last sample and the free edge of the stretch come free together; the rest holds on.
        curve.Get<LayeredCurveStateForce_ConstantForce>().force = -1000f;
        RunUntil(() => Playing().Any(sound => sound.definition == stop), timeout: 1);
        // Two samples are left, so the pitch is that of -12 + 4 = -8 semitones, about 0.63.
        Assert.Equal(MathF.Pow(2f, (-12f + 2 * 2f) / 12f), Playing().Single(sound => sound.definition == stop).normalizedPitch, 1e-4f);
        // The first sound is still in the pool, and losing samples has not started another.
        Assert.Single(Playing(), sound => sound.definition == start);
    }

    /// <summary>
    /// The level rises from 0 at speed 0.01 to 1 at speed 1: (0.505 - 0.01) / 0.99 = 0.5. Speeds
    /// beyond either end are held at that end.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0f)]
    [InlineData(0.01f, 0f)]
    [InlineData(0.505f, 0.5f)]
    [InlineData(3f, 1f)]
    public void ARubSoundsLouderAndHigherWithItsSpeed(float speed, float level)
    {
        var rubbed = new SceneObject("Rubbed").Add(new Rubbable { inputSpeed = new Vector2(0f, -speed) });
        // Starting at a volume of 0.3 makes the silent rows meaningful, as the sound has to be
        // brought down to 0.
        var source = new SceneObject("Sound").With(new RubSound { rubbableObject = rubbed.Owner }).Add(new SoundSource { volume = 0.3f });
        RunFor(3);

        Near.Equal(new Vector2(level), new Vector2(source.volume, source.pitch), 0.001f);
    }

    /// <summary>
    /// The finger at (3, 1) is (1, 1) as seen from the object at (2, 0), which is where the texture
    /// heads.
    /// </summary>
    [Fact]
    public void ARubbedTextureFollowsTheFingerInLocalSpaceAndFadesInAndOutSlowly()
    {
        var rubbed = new SceneObject("Rubbed").Add<Rubbable>();
        rubbed.Transform.Position2 = new Vector2(2f, 0f);
        var texture = rubbed.Owner.Add(new MeshTextureOffsetFromRubbable());
        (rubbed.inputActive, rubbed.inputPosition) = (true, new Vector2(3f, 1f));
        RunFrames(50);
        // The alpha closes 1% of its remaining distance in a step, about 0.39 after 50, while the
        // position closes 10% and has almost arrived.
        Assert.Equal(1f - MathF.Pow(1f - 0.01f, 50), texture.alpha, 0.01f);
        Near.Equal(new Vector2(1f - MathF.Pow(1f - 0.1f, 50)), texture.position, 0.001f);

        (rubbed.inputActive, rubbed.inputPosition) = (false, new Vector2(9f, 9f));
        var faded = texture.alpha;
        RunFrames(50);
        // Fading out multiplies by 0.99 in a step, starting from the value reached and not from 1.
        Assert.Equal(faded * MathF.Pow(1f - 0.01f, 50), texture.alpha, 0.01f);
        // The position went on towards the old point for 100 steps in total; the (9, 9) given with
        // the input off is ignored.
        Near.Equal(new Vector2(1f - MathF.Pow(1f - 0.1f, 100)), texture.position, 0.001f);
    }

    /// <summary>
    /// Five seconds outlast the checks, so a sound that was started is still in the pool when
    /// Playing looks.
    /// </summary>
    private static SoundDefinition OneShot() => new() { clips = [Recording.Tone(seconds: 5f)] };

    private static List<SoundInstance> Playing() =>
        [.. AudioSystem.state!.audioSourceInstancePool.activeFromPool.Select(pooled => pooled.Get<SoundInstance>())];
}
