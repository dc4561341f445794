/*
 * Plays the ceiling scene by hand, pressing and dragging its top cloud. One test sticks only part
 * of the cloud's base and counts the stuck samples through a wait, a press elsewhere and a second
 * grab; the other presses every dip in its top. Both start from TopCloud, which needs the scene
 * opened first.
 */
namespace Vintermoor.Desktop.Tests.Toys;

public sealed class CloudBaseTests : ToyTest
{
    private const string Sticks = "It sticks! Now smooth it along the line, to both ends";

    [Fact]
    public void ACloudLetGoHalfStuck_StaysStuckUntilItIsTakenAgain_AndAPressElsewhereLosesNothing()
    {
        Open("scene_ceiling");
        var (body, underside, origin) = TopCloud();
        var ceiling = underside.Get<LayeredCurveStickyBounds>();
        var level = origin.Y + ceiling.max + 1.2f;

        var grip = origin + new Vector2(0.5f, Height(underside, 0.5f) + 0.6f);
        Press(grip);
        Assert.Same(body, Held);
        Drag(grip, new Vector2(origin.X + 0.2f, level), speed: 4f);
        Drag(new Vector2(origin.X + 0.2f, level), new Vector2(origin.X + 4.5f, level), speed: 3f);
        Release();
        var stuck = ceiling.StuckCount;
        // Ten samples or more must be stuck and ten or more still loose, or the later counts would
        // not speak of a half-stuck cloud.
        Assert.InRange(stuck, 10, ceiling.stuck.Count - 10);

        RunFor(4);
        Assert.Equal(stuck, ceiling.StuckCount);
        Assert.Equal(Sticks, Hint);

        Press(new Vector2(origin.X + 7f, level + 1.5f));
        Assert.Null(Held);
        RunFor(1);
        Release();
        RunFor(2);
        Assert.Equal(stuck, ceiling.StuckCount);

        Press(new Vector2(origin.X + 4f, level - 0.3f));
        Assert.Same(body, Held);
        Assert.True(ceiling.StuckCount >= stuck, $"Of {stuck} samples {ceiling.StuckCount} stick as it is taken again.");
        Release();
    }

    [Fact]
    public void APressInADipOfACloudsTop_TakesThatCloud()
    {
        Open("scene_ceiling");
        var (body, underside, origin) = TopCloud();
        var puffs = body.Get<LayeredCurveShape>().offsetsObj!.Get<LayeredCurveState>().positions;
        var width = underside.Get<LayeredCurveWidth>().width;

        // Both end samples are left out, since each dip is compared with two neighbours. The
        // strict test on the left and the loose one on the right count a flat dip once: offsets 3,
        // 1, 1, 2 give only index 1.
        var dips = Enumerable.Range(1, puffs.Length - 2)
            .Where(i => puffs[i] < puffs[i - 1] && puffs[i] <= puffs[i + 1]).ToArray();
        Assert.True(dips.Length >= 4, $"The top cloud shows {dips.Length} dips.");
        foreach (var dip in dips)
        {
            // The samples span one gap fewer than their number, so sample 25 of 101 on a width of
            // 10 lies at 2.5.
            var along = width * dip / (puffs.Length - 1);
            Press(origin + new Vector2(along, underside.Get<LayeredCurveState>().positions[dip] + puffs[dip] + 0.12f));
            Assert.True(Held == body, $"A press in the dip at {along:0.00} took {Held?.Name ?? "nothing"}.");
            Release();
            RunFor(1);
        }
    }

    /// <summary>The band of the highest cloud, its base, and its origin in the world.</summary>
    private static (SceneObject Body, SceneObject Underside, Vector2 Origin) TopCloud()
    {
        var body = World.FindAll<GrabbableLayer>()[^1].Owner;
        return (body, body.Get<LayeredCurveShape>().surfaceValuesObj!, body.Transform.Position2);
    }

    /// <summary>
    /// Takes a distance from the curve's start and looks it up as a fraction of the width.
    /// </summary>
    private static float Height(SceneObject curve, float along) =>
        NativeArrayFloatUtils.GetValue(curve.Get<LayeredCurveState>().positions, along / curve.Get<LayeredCurveWidth>().width);
}
