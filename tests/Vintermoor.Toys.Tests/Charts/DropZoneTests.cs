/*
 * Checks what a drop zone does with pieces that enter it: collecting and weighing them, turning
 * them into pie segments, drawing them in, sounding and pointing at them. Zone makes a trigger of
 * radius 2 at the origin and Piece a body of radius 0.5, so a piece is wholly inside up to a
 * distance of 1.5 and outside from 2.5. Tests place pieces by these distances and let frames run
 * until the zone has reacted.
 */
namespace Vintermoor.Toys.Tests.Charts;

public sealed class DropZoneTests : PieTest
{
    [Fact]
    public void ACollectorTakesWhatIsInsideWeighsWhatIsHalfInAndForgetsWhatIsDestroyed()
    {
        var zone = Zone(new DropZoneOverlapCollectorToFloat());
        var (inside, halfIn) = (Piece(new(1f, 0f), value: 3f), Piece(new(-2f, 0f), value: 2f));
        RunFrames(2);
        Assert.False(inside.Exists());
        // The piece at 1 is taken whole for 3. The one at -2 has its centre on the rim and counts
        // half, 2 * 0.5 = 1. Once it is destroyed, only the 3 already taken remains.
        Near.Equal(4f, zone.Get<FloatValue>().value);

        halfIn.Destroy();
        RunFrames(2);
        Assert.Empty(zone.Get<DropZone>().activeObjects);
        Near.Equal(3f, zone.Get<FloatValue>().value);
    }

    /// <summary>
    /// Three equal segments have seams at 0, 120 and 240, so 100 goes to 120 and -20 to 0. A lone
    /// segment has no seam to prefer and is cut at the drop itself: it then runs from 90 to 450,
    /// where the new one starts.
    /// </summary>
    [Theory]
    [InlineData("a b c", 100f, 1, 120f)]
    [InlineData("a b c", -20f, 0, 0f)]
    [InlineData("a", 90f, 1, 450f)]
    [InlineData("", 90f, 0, 0f)]
    public void ADropBecomesASegmentAtTheNearestSeam(string labels, float direction, int index, float start)
    {
        var pie = Pie(labels);
        RunFor(1);
        Zone(new DropZoneOverlapToArc { pieObject = pie });
        var before = Segments(pie).Count;
        Piece(MathUtils.AngleToVector(direction), value: 5f);
        RunUntil(() => Segments(pie).Count > before);

        Assert.Equal(new PieDataItem(Color.Blue, 5f, ""), PieDataItem.Of(Segments(pie)[index]));
        Near.Equal(start, Segments(pie)[index].Get<Arc>().startAngle, 1f);
    }

    [Fact]
    public void AZoneDrawsInWhatTouchesItUntilItIsTakenAndSoundsTheFillingMeanwhile()
    {
        var collector = new DropZoneOverlapCollector();
        var zone = Zone(collector, new DropZoneAttractActive());
        var sound = new SceneObject("sound").With(new SoundSource(), new DropZoneOverlapSound { dropZone = zone }).Get<SoundSource>();
        var piece = Piece(new(2.4f, 0f), value: 2f);
        RunFrames(3);
        // At 2.4 the piece reaches only 0.1 into the zone, a tenth of its width, so a larger
        // overlap shows that it was drawn in. The upper bound makes sure that it is not yet taken.
        Assert.True(piece.Get<DroppableObject>().overlap is > 0.1f and < 0.9999f);
        Assert.True(sound.volume > 0.2f);

        RunUntil(() => !piece.Exists(), timeout: 5);
        Assert.Equal((2f, 0f), (collector.collectedAmount, collector.collectingAmount));
        RunFor(1);
        Assert.Equal(0f, sound.volume, 0.001f);
    }

    [Fact]
    public void APieceSoundsOnceForEachZoneItEntersAndLeaves()
    {
        var (attach, detach) = (OneShot(), OneShot());
        Zone(new DropZone());
        var piece = Piece(new(5f, 0f), value: 0f);
        piece.Add(new DroppableObjectSound { attachSound = attach, detachSound = detach });
        var heard = new List<string>();

        foreach (var x in new[] { 5f, 1f, 1.5f, 5f, 6f })
        {
            piece.Get<RigidBody>().Position = new Vector2(x, 0f);
            // An unchanged event id means that nothing sounded during these frames. Otherwise the
            // playing instance with the highest id tells which sound came last.
            var before = SoundInstanceUtils.eventId;
            RunFrames(3);
            var latest = Playing().MaxBy(instance => instance.soundEventId)?.definition;
            heard.Add(SoundInstanceUtils.eventId == before ? "-" : latest == attach ? "attach" : "detach");
        }

        Assert.Equal("- attach - detach -", string.Join(' ', heard));
    }

    /// <summary>
    /// The piece sits on the rim and counts half. A value of 1 weighs 0.5 and the pointer turns at
    /// once; a value of 4 weighs 2, more than one, so the gap halves from 90 to 45 and then to
    /// 22.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(4f, 0.5f)]
    public void APointerTurnsToTheFirstPieceAtOnceUntilTheZoneHoldsMoreThanOneAndThenHalfWayEachStep(float value, float share)
    {
        var zone = Zone(new DropZoneOverlapCollector());
        var pointer = Build(() => new SceneObject("pointer").Add(new RotateToFirstDropZoneObject { dropZone = zone }));
        Piece(new(0f, 2f), value);
        // Stopping at the first change of angle means that exactly one turning step has been made
        // when the gap is measured.
        RunUntil(() => pointer.Transform.Angle != 0f);

        var gap = 90f - pointer.Transform.Angle;
        Assert.Equal(90f * (1f - share), gap, 0.01f);
        RunFrames();
        Assert.Equal(gap * (1f - share), 90f - pointer.Transform.Angle, 0.01f);
    }

    /// <summary>
    /// The clip outlasts the whole test, so earlier sounds are still among the playing ones when
    /// the latest is looked up.
    /// </summary>
    private static SoundDefinition OneShot() => new() { clips = [Recording.Tone(seconds: 5f)] };

    private static List<SoundInstance> Playing() =>
        [.. AudioSystem.state!.audioSourceInstancePool.activeFromPool.Select(pooled => pooled.Get<SoundInstance>())];

    private SceneObject Zone(params Component[] parts) =>
        Build(() => new SceneObject("zone").With(new CircleCollider { Radius = 2f, IsTrigger = true }).With(parts));

    private SceneObject Piece(Vector2 at, float value) => Build(() =>
    {
        var piece = new SceneObject("piece");
        piece.Transform.Position2 = at;
        return piece.With(
            new RigidBody { GravityScale = 0f }, new CircleCollider { Radius = 0.5f }, new DroppableObject { circleObj = piece },
            new FloatValue { value = value }, new ColorValue { color = Color.Blue });
    });
}
