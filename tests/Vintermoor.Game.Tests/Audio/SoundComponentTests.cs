/*
 * Checks the components that start, stop and steer sounds for scene objects, from plain sources to
 * ones driven by movement, collisions or disabling. Components keep references to pooled
 * instances, so several tests end a sound and let another take its place before they go on.
 * SoundInstanceUtils.eventId counts the sounds started, while Playing shows those still there,
 * including ones that are fading out.
 */
namespace Vintermoor.Game.Tests.Audio;

public sealed class SoundComponentTests : SoundTest
{
    [Fact]
    public void A_source_restarts_its_loop_and_crosses_over_to_another()
    {
        var (first, second) = (Loop(fadeOutTime: 0.2f), Loop());
        var source = Owner.Add(new SoundSource { soundDefinition = first });
        RunFrames();

        // Ending the loop behind the source's back frees its instance, which the stranger played
        // next can receive. The source must then start a new loop and give its volume to that one,
        // leaving the stranger at 1.
        SoundInstanceUtils.Destroy(source.instance!);
        var stranger = AudioSystem.Play(Loop(), Owner)!;
        source.volume = 0.3f;
        RunFrames();
        Assert.Equal((1f, 0.3f), (stranger.normalizedVolume, source.instance!.normalizedVolume));
        AudioSystem.StopAndDestroy(stranger);

        source.soundDefinition = second;
        RunFrames();
        // The old loop is still listed because it fades out while the new one already plays.
        Assert.Equal([(first, true), (second, false)], Playing.Select(sound => (sound.definition, sound.isDestroying)));

        source.soundDefinition = null;
        RunFor(0.3);
        Assert.Empty(Playing);
    }

    /// <summary>
    /// The second enabling comes 0.5 s after the first play, within the 1 s limit, so at 0.9 s the
    /// count is still 1. The 3 seconds after that show that the play is put off, not lost, and
    /// happens once.
    /// </summary>
    [Fact]
    public void A_one_shot_source_plays_once_per_enabling_and_waits_out_the_rate_limit()
    {
        var sound = OneShot();
        sound.minTimeDelay = 1f;
        Owner.Add(new SoundSource { soundDefinition = sound });
        RunFor(0.5);

        Owner.Active = false;
        Owner.Active = true;
        RunFor(0.4);
        Assert.Equal(1, SoundInstanceUtils.eventId);
        RunFor(3);
        Assert.Equal(2, SoundInstanceUtils.eventId);
    }

    /// <summary>
    /// Two components hold a loop, so after both have ended two strangers are played to take up the
    /// freed instances. Setting, lerping and disabling then all go through outdated references.
    /// </summary>
    [Fact]
    public void A_stale_reference_neither_changes_nor_stops_the_sound_that_took_its_place()
    {
        Owner.With(new FloatValue(), new SoundSourceOld { soundDefinition = Loop() }, new DynamicSound { soundDefinition = Loop() });
        Playing.ForEach(SoundInstanceUtils.Destroy);
        var stranger = new SceneObject("stranger");
        SoundInstance[] strangers = [AudioSystem.Play(Loop(), stranger)!, AudioSystem.Play(Loop(), stranger)!];

        SoundSourceUtils.SetVolumeAndPitch(Owner, 0f, 0f);
        SoundSourceUtils.LerpVolumeAndPitch(Owner, 0f, 0f, 1f);
        Owner.Active = false;

        Assert.All(strangers, sound => Assert.Equal((true, 1f, 1f), (sound.isAlive, sound.normalizedVolume, sound.normalizedPitch)));
    }

    /// <summary>
    /// The value 3 is measured against each full velocity: 3 / 6 gives volume 0.5 and 3 / 2 gives
    /// pitch 1.5. The component's own loop stays at volume 0 meanwhile.
    /// </summary>
    [Fact]
    public void A_dynamic_sound_drives_the_source_beside_it_and_keeps_its_own_loop_at_the_minimum()
    {
        var source = Owner.With(new FloatValue { value = 3f }).Add(new SoundSource { soundDefinition = Loop() });
        var dynamic = Owner.Add(new DynamicSound { soundDefinition = Loop(), fullPitchVelocity = 2f, fullVolumeVelocity = 6f });

        RunFor(1.5);

        Near.Equal(new Vector2(0.5f, 1.5f), new Vector2(source.volume, source.pitch), 0.01f);
        Assert.Equal(0f, dynamic.instance!.normalizedVolume);
        Assert.Equal(0, BytesAllocatedByFrames());
    }

    /// <summary>
    /// Either factor can silence the sound: position 4 gives 0 despite a speed of 2, and Positive
    /// gives 0 for a speed of -2 where Negative gives 1. Volume and pitch get the same level.
    /// </summary>
    [Theory]
    [InlineData(PositionVelocitySound.Mode.All, -7.5f, -0.5f, 0.25f)]
    [InlineData(PositionVelocitySound.Mode.Positive, 20f, -2f, 0f)]
    [InlineData(PositionVelocitySound.Mode.Negative, 20f, -2f, 1f)]
    [InlineData(PositionVelocitySound.Mode.All, 4f, 2f, 0f)]
    public void Position_and_speed_multiply_into_one_level(PositionVelocitySound.Mode mode, float position, float speed, float level)
    {
        var source = Owner.With(new PhysicsPosition1 { value = position }, new PhysicsVelocity1 { value = speed }).Add<SoundSource>();
        Owner.Add(new PositionVelocitySound { positionSource = Owner, mode = mode });

        RunFor(4);

        Near.Equal(new Vector2(level), new Vector2(source.volume, source.pitch), 0.001f);
    }

    /// <summary>
    /// The circles have radius 1 and centres 3 apart, so a gap of 1 closes under the constant
    /// force. A sound lasts 5 s, so a second one from the other body would still be playing when
    /// they are counted.
    /// </summary>
    [Fact]
    public void Two_bodies_of_one_group_that_meet_make_one_sound()
    {
        Build(() =>
        {
            new SceneObject("world").With(new VerletPhysicsSystemInstance(), new VerletPhysicsSystemStepper());
            var group = new SceneObject("group");
            group.Add(new SoundOnVerletBodyCollision { group = group, sound = OneShot(seconds: 5f), maxImpulse = 0.02f });
            group.AddChild("floor").With(new VerletBody { isPositionFixed = true }, new VerletCircleShape { radius = 1f });
            group.AddChild("ball", new Vector2(0f, 3f)).With(
                new VerletBody { gravityScale = 0f }, new VerletCircleShape { radius = 1f },
                new ConstantForceVerlet { force = new(0f, -10f) });
        });

        RunUntil(() => Playing.Count > 0);

        Assert.Equal(1f, Assert.Single(Playing).normalizedVolume);
    }

    /// <summary>
    /// With mass 1 the impulse equals the speed. Speed 1 is below the minimum of 2 and makes no
    /// sound, 4 gives (4 - 2) / (6 - 2) = 0.5, and 9 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(1f, null)]
    [InlineData(4f, 0.5f)]
    [InlineData(9f, 1f)]
    public void A_rigid_body_sounds_by_how_hard_it_hits(float speed, float? volume)
    {
        var ball = Build(() =>
        {
            new SceneObject("wall").AddChild("post", new Vector2(2f, 0f)).Add(new CircleCollider { Radius = 0.5f });
            return new SceneObject("ball").With(
                new RigidBody { Mass = 1f, GravityScale = 0f },
                new CircleCollider { Radius = 0.5f },
                new SoundOnCollision { sound = OneShot(seconds: 5f), minImpulse = 2f, maxImpulse = 6f });
        });

        ball.Get<RigidBody>().Velocity = new Vector2(speed, 0f);
        RunFor(1.5);

        // The cast to a nullable float makes an empty list give null instead of 0, and
        // SingleOrDefault throws if there is more than one sound.
        Assert.Equal(volume, Playing.Select(sound => (float?)MathF.Round(sound.normalizedVolume, 2)).SingleOrDefault());
    }

    [Fact]
    public void A_parting_sound_outlives_its_object_but_an_unloading_scene_is_silent()
    {
        var parting = Build(() => new SceneObject("bubble").With(new PlaySoundOnDisable { soundDefinition = OneShot(seconds: 0.5f) }));

        parting.Active = false;
        RunFor(0.3);
        Assert.False(Assert.Single(Playing).isDestroying);

        // The object is made active again so that the unloading has something to disable; the
        // count must stay at 1.
        parting.Active = true;
        World.Unload(parting.Scene);
        RunFor(0.5);
        Assert.Equal(1, SoundInstanceUtils.eventId);
    }

    [Fact]
    public void The_output_is_reopened_once_for_each_bluetooth_connection()
    {
        var device = new BenchAudioDevice { Outputs = { AudioOutputKind.Other } };
        RestartOn(new HeadlessHost(DefaultFacts) { Audio = device });
        new SceneObject("switcher").Add<BluetoothAudioSwitcher>();

        // The counts are running totals. Staying on Bluetooth or leaving it reopens nothing, while
        // connecting again does, also with another kind of Bluetooth output.
        foreach (var (kind, reopenings) in new[]
        {
            (AudioOutputKind.Other, 0), (AudioOutputKind.BluetoothA2dp, 1), (AudioOutputKind.BluetoothA2dp, 1),
            (AudioOutputKind.Other, 1), (AudioOutputKind.BluetoothSco, 2),
        })
        {
            device.Outputs[0] = kind;
            RunFor(3.1);
            Assert.Equal(reopenings, device.TimesReopened);
        }
    }

    /// <summary>
    /// Both listeners are enabled at first and the one added first wins. Disabling it hands the
    /// place to the second by the next frames.
    /// </summary>
    [Fact]
    public void The_listener_follows_the_earliest_virtual_one()
    {
        var manager = Owner.Add<AudioListenerManager>();
        var places = new SceneObject("places");
        var first = places.AddChild("first", Vector2.UnitX).Add<VirtualAudioListener>();
        places.AddChild("second", Vector2.UnitY).Add<VirtualAudioListener>();

        RunFrames();
        Assert.Equal(Vector3.UnitX, manager.Transform.Position);
        first.Enabled = false;
        RunFrames();
        Assert.Equal(Vector3.UnitY, manager.Transform.Position);
    }
}
