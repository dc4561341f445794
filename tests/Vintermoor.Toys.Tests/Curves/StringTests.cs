/*
 * Plucks strings with a moving finger and checks how they are caught, released, grouped, drawn and
 * heard. The constructor makes one vertical string from (0, 0) to (0, 2) and a finger tied to it;
 * Move carries the finger across at height 1, one frame per stop, so a crossing lies between two
 * stops. IsHeld and WasPlucked read the outcome from the string. Tests of groups build further
 * strings with Wire and may write the time of a pluck themselves instead of using the finger.
 */
namespace Vintermoor.Toys.Tests.Curves;

public sealed class StringTests : GameTest
{
    private readonly StringInteraction wire;
    private readonly SceneObject finger;

    public StringTests() => (wire, finger) = Build(() =>
    {
        var made = Wire();
        return (made, new SceneObject("finger").With(new StringInteractor { stringObj = made.Owner }));
    });

    private bool IsHeld => wire.Get<IsFixed>().value;

    /// <summary>
    /// The time is negative until the first pluck.
    /// </summary>
    private bool WasPlucked => wire.lastActivationTime >= 0f;

    [Fact]
    public void AStringIsCaughtInCrossingAndSlipsOffWhenDrawnTooFar()
    {
        // The string lies at x = 0, so it is caught between 0.5 and -0.05 and then follows the
        // finger to -0.15. Holding it is no pluck yet.
        Move(0.5f, -0.05f, -0.15f);
        Assert.Equal((true, -0.15f, false), (IsHeld, new Body1(wire.Owner).Position, WasPlucked));

        Move(-0.6f);
        // A string gives at most 0.2. Drawn to -0.6 it slips off at that limit, and the intensity
        // is the full 1.
        Assert.Equal((false, -0.2f, 1f), (IsHeld, new Body1(wire.Owner).Position, wire.lastActivationIntensity));
        Assert.Equal(Time.FixedNow, wire.lastActivationTime);
    }

    [Fact]
    public void LiftingTheFingerPlucksAsHardAsTheStringWasDrawn()
    {
        Move(-0.5f, 0.05f, 0.1f);
        finger.Destroy();
        RunFrames();
        // Drawn 0.1 out of at most 0.2, the string sounds at half intensity. Destroying the finger
        // has to release it as well.
        Assert.Equal((false, 0.5f), (IsHeld, wire.lastActivationIntensity));
    }

    [Fact]
    public void AFingerCatchesNothingWhileLiftingOrLandingOrBeyondTheEnds()
    {
        Move(0.5f);
        // The finger crosses and is switched off before a frame runs, so this last move must not
        // catch the string.
        finger.Transform.Position2 = new Vector2(-0.1f, 1f);
        finger.Active = false;
        Assert.False(IsHeld);

        finger.Active = true;
        // From -0.1 to 0.1 would be a crossing, but the place from before the landing must be
        // forgotten.
        Move(0.1f);
        Assert.False(IsHeld);

        // The string now ends below the finger's height of 1, so the moves pass over it.
        wire.end.Transform.Position2 = new Vector2(0f, 0.9f);
        Move(0.5f, -0.5f, 0.5f);
        Assert.False(IsHeld || WasPlucked);
    }

    [Fact]
    public void ASequenceTakesOneStringAStepAndStartsAfreshAfterOneOutOfTurn()
    {
        var group = Build(() =>
            new SceneObject("group").Add(new StringGroup { strings = [Wire().Owner, Wire().Owner, Wire().Owner] }));
        var sequence = group.Owner.Add(new StringActivatorSequence { stringGroup = group.Owner });

        int CountAfter(params int[] plucked)
        {
            foreach (var index in plucked)
                group.strings[index].Get<StringInteraction>().lastActivationTime = Time.FixedNow + Time.FixedStep;
            RunFrames();
            return group.strings.Count(member => member.Get<StringSustainActivation>().isActive);
        }

        // Plucking the first string again keeps the count at 1. The third is out of turn and
        // clears it, and the second cannot begin a sequence.
        Assert.Equal([1, 1, 0, 0, 0], new[] { CountAfter(0), CountAfter(0), CountAfter(2), CountAfter(), CountAfter(1) });
        // Two strings plucked in one step are taken one by one: the second counts only in the next
        // step, without another pluck.
        Assert.Equal([1, 2, 3], new[] { CountAfter(0, 1), CountAfter(), CountAfter(2) });

        sequence.Enabled = false;
        // Switching the sequence off must also silence the strings it had activated.
        Assert.Equal(0, CountAfter());
    }

    [Fact]
    public void TheBlurRunsToAndFroThroughTheLastPositions()
    {
        wire.Owner.With(
            new ColorValue(), new Shape { ShapeData = { shapeType = ShapeType.Polygon } }, new ShapeColorFromColorValue());
        wire.Owner.Add(new StringVisual { stringObject = wire.Owner, motionBlurSubsteps = 2 });
        foreach (var shown in new[] { 9f, 0f, 1f, 3f })
        {
            wire.Get<Position1>().value = shown;
            RunFrames();
        }

        var shape = wire.Get<Shape>().ShapeData;
        var passes = shape.polyPointPositions.Chunk(3).ToArray();
        // The oldest position, 9, is no longer drawn. Two substeps halve the ways between 0, 1 and
        // 3, which gives 0.5, 1 and 2.
        Assert.Equal([0f, 0f, 0.5f, 1f, 2f], passes.Select(pass => pass[1].X));
        // Each pass starts at the end where the last one stopped, so the outline is one stroke
        // without jumps.
        Assert.Equal([0f, 2f, 0f, 2f, 0f], passes.Select(pass => pass[0].Y));
        // Index 4 is the middle of the second pass, which runs downwards, so its tangent points
        // down.
        Assert.Equal(new Vector3(0f, -0.5f, 0f), shape.polyPointOutTangents[4]);
        Assert.Equal(0.3f, shape.StrokeColor.A, 0.0001f);
    }

    [Fact]
    public void AGroupsStringsAreLaidAlongTheirOwnUpFromTheirOffsets()
    {
        var other = Build(Wire);
        new SceneObject("group").With(
            new StringGroup { strings = [wire.Owner, other.Owner] }, new SetStringLengths { lengths = [3f, 0.5f], offsets = [1f, -2f] });
        RunFrames();

        // Each string starts at its offset and ends at offset plus length: 1 and 1 + 3 = 4, then
        // -2 and -2 + 0.5 = -1.5.
        Assert.Equal(
            [new(0f, 1f, 0f), new(0f, 4f, 0f), new(0f, -2f, 0f), new(0f, -1.5f, 0f)],
            new[] { wire.start, wire.end, other.start, other.end }.Select(end => end.Transform.LocalPosition));
    }

    [Fact]
    public void AFinishedStringsThinPluckGivesWayToItsEndSound()
    {
        var (thin, fat, end, sustain) = (new SoundDefinition(), new SoundDefinition(), new SoundDefinition(), new SoundDefinition());
        var voices = new SceneObject("voices").With(new SoundSource(), new FloatChangeSound(), new FloatChangeSoundSelector());
        var sounds = new StringSounds { thinSound = thin, fatSound = fat, endSound = end, sustainSound = sustain };
        (sounds.sustainSoundObj, sounds.pluckSoundObj) = (voices, voices);
        voices.Add(sounds);
        RunFrames();
        var selector = voices.Get<FloatChangeSoundSelector>();
        Assert.Equal((sustain, fat, thin), (voices.Get<SoundSource>().soundDefinition, selector.onDef, selector.offDef));

        // The flag is set after the sounds were chosen, so it must be noticed in a later frame,
        // and only the thin pluck may change.
        sounds.done = true;
        RunFrames();
        Assert.Equal((fat, end), (selector.onDef, selector.offDef));
    }

    private static StringInteraction Wire()
    {
        var made = new SceneObject("string");
        made.With(new PhysicsPosition1(), new PhysicsVelocity1(), new IsFixed(), new Position1(), new StringSustainActivation());
        return made.Add(new StringInteraction
        {
            start = made.AddChild("start"),
            end = made.AddChild("end",
            new Vector2(0f,
            2f)),
            physicsObject = made,
        });
    }

    private void Move(params float[] stops)
    {
        foreach (var x in stops)
        {
            finger.Transform.Position2 = new Vector2(x, 1f);
            RunFrames();
        }
    }
}
