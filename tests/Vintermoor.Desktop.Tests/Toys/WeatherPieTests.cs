/*
 * Pulls slices out of the weather pie and watches what the toy does next: which kinds creep back,
 * how fast they grow, what the hint says and where a pulled slice rests. Kinds reads the pie's own
 * segments and Legend the lines shown beside it, and both are held against FirstOrder. PullOut
 * makes a whole pull and checks that the kind has gone, while PullUntilItComesOff stops at the
 * moment the slice turns into a blob, so that the blob can be followed. Each test calls Open
 * before any of these, as they search the open toy.
 */
namespace Vintermoor.Desktop.Tests.Toys;

public sealed class WeatherPieTests : ToyTest
{
    /// <summary>
    /// The order of the pie when it opens. Leaving out the kinds now missing gives the order
    /// expected later, both round the circle and down the legend.
    /// </summary>
    private static readonly string[] FirstOrder = ["Sun", "Fog", "Gale", "Hail", "Sleet", "Rain"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void AfterFourPullsAndAPause_WhatCreepsBackComesOneAtATimeToWhereItWas_AndNotAllOfIt(int width, int height)
    {
        Open("scene_slices", width, height);
        string[] pulled = ["Gale", "Sun", "Hail", "Fog"];
        foreach (var kind in pulled) PullOut(kind);

        var kinds = Kinds();
        // Starting at -10 lets the first return pass at any step: even at step 0 the gap is 10 s,
        // well over the 2 s required.
        var (returns, lastReturn) = (0, -10.0);
        for (var step = 0; step < 100; step++)
        {
            RunFor(0.1);
            var now = Kinds();
            if (now.Count > kinds.Count)
            {
                // One more kind than a tenth of a second ago, and more than 2 s since the last
                // return; two kinds in the same step fail the count.
                Assert.True(now.Count == kinds.Count + 1 && step / 10.0 - lastReturn > 2.0, $"{string.Join(", ", now)} came at once.");
                (returns, lastReturn) = (returns + 1, step / 10.0);
            }
            kinds = now;
            // A slice that came back in the wrong place would break the order here, even with the
            // right kinds present.
            Assert.Equal(FirstOrder.Where(kinds.Contains), InCircle(kinds));
        }
        Assert.True(pulled.Any(kind => !kinds.Contains(kind)), $"After a pause of 10 s all of {string.Join(", ", pulled)} were back.");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void WhatCreepsBackGrowsFromNothingOverAWhile_AndTheLegendKeepsThePiesOrder(int width, int height)
    {
        Open("scene_slices", width, height);
        PullOut("Sun");
        PullOut("Hail");

        var kinds = Kinds();
        var grown = new Dictionary<string, List<float>>();
        for (var step = 0; step < 200; step++)
        {
            RunFor(0.05);
            var now = Kinds();
            // A kind that was not there one step ago has just come back, so its list starts now
            // and spans[0] is its width within 0.05 s of returning.
            foreach (var kind in now.Except(kinds)) grown[kind] = [];
            foreach (var (kind, spans) in grown) spans.Add(Slice(kind).Get<Arc>().GetAngleSpan());
            kinds = now;
            Assert.Equal(FirstOrder.Where(kinds.Contains), Legend());
        }

        // Without this, a pie to which nothing came back would pass, as the loop below would have
        // nothing to check.
        Assert.NotEmpty(grown);
        // Over 60 samples means that the slice has been back for about 3 s, so index 50 exists.
        // One that returns in the last 3 s is left out.
        foreach (var (kind, spans) in grown.Where(pair => pair.Value.Count > 60))
        {
            // The width 2.5 s after the return stands for the full one. If that is 60 degrees, the
            // slice must start under 15 and still be under 54 after half a second.
            var whole = spans[50];
            Assert.True(spans[0] < whole * 0.25f, $"{kind} came back {spans[0]:0} of {whole:0} degrees wide at once.");
            Assert.True(spans[10] < whole * 0.9f, $"{kind} was {spans[10]:0} of {whole:0} degrees wide after half a second.");
        }
    }

    // That changeable weather creeps back was said only once a pull had crept back, 4.5 s after the first pull.
    [Fact]
    public void TheSpellIsToldAsItBegins()
    {
        Open("scene_slices");
        PullOut("Gale");
        Assert.Equal("Changeable weather creeps back, till the cloud settles. Keep pulling", Hint);
    }

    // A pulled slice rests a moment as a blob before it bursts, the last one on the finished screen. It lay on the cloud or
    // the legend in a wide window, and partly out of a tall one beside its larger pie.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void APulledSliceRestsInTheWindowClearOfTheCloudAndTheLegend(int width, int height)
    {
        Open("scene_slices", width, height);
        var window = Rect.FromMinMax(Camera.Main!.ScreenToWorld(Vector2.Zero).XY, Camera.Main.ScreenToWorld(new(width, height)).XY);
        var cloud = Rect.FromCenter(Named("Sky")[0].Transform.Position2, new Vector2(2.3f, 1.3f));

        // The last kind is left in, so the pie is never emptied.
        foreach (var kind in FirstOrder[..^1])
        {
            // Measured before the pull, while the slice about to come off still has its line.
            var legend = LegendRect();
            var blob = PullUntilItComesOff(Slice(kind));
            var rest = blob.Get<RectValue>().value;
            // The blob cannot be read once it is gone, so its rectangle is noted before each frame
            // and the last one noted is checked.
            while (blob.Exists() && blob.ActiveInHierarchy)
            {
                rest = blob.Get<RectValue>().value;
                RunFrames();
            }
            RunFor(0.5);

            Assert.True(window.Contains(rest.Min) && window.Contains(rest.Max), $"{kind} rested at {rest}, out of {window}.");
            Assert.False(rest.Overlaps(cloud), $"{kind} rested at {rest}, on the cloud at {cloud}.");
            Assert.False(rest.Overlaps(legend), $"{kind} rested at {rest}, on the legend at {legend}.");
        }
    }

    /// <summary>Pulls a slice outwards until it comes off, lets go, and returns the blob it has become.</summary>
    private SceneObject PullUntilItComesOff(SceneObject slice)
    {
        var (center, arc) = (slice.Transform.Position2, slice.Get<Arc>());
        // The direction is fixed at the start, so the pointer goes straight out even if the pie
        // turns meanwhile.
        var outwards = MathUtils.AngleToVector(arc.GetAngle(0.5f));
        Press(center + outwards * arc.radius * 0.6f);
        for (var step = 1; step < 200; step++)
        {
            // From 0.6 of the radius, 0.02 more each frame, up to 2.4 at step 90; after that the
            // pointer waits there.
            PointAt(center + outwards * arc.radius * MathF.Min(0.6f + step * 0.02f, 2.4f));
            RunFrames();
            // A polygon with a DestroyTimer is taken for the blob, and the first one found is
            // used. An earlier blob therefore has to be gone before the next pull, which the
            // caller sees to.
            if (Toy.FindAll<VerletPolygonShape>().Find(shape => shape.Has<DestroyTimer>()) is { } blob)
            {
                Release();
                return blob.Owner;
            }
        }
        throw new InvalidOperationException($"{slice.Get<TextLabel>().text} did not come off.");
    }

    /// <summary>Where the legend's lines stand, as wide as the longest of them might be.</summary>
    private Rect LegendRect()
    {
        var corner = Named("Legend")[0].Transform.Position2;
        // The legend hangs down from its corner, 0.58 units a line: six lines reach 3.48 units
        // down.
        return Rect.FromMinMax(corner - new Vector2(0f, 0.58f * Legend().Count), corner + new Vector2(1.6f, 0f));
    }

    private void PullOut(string kind)
    {
        var slice = Slice(kind);
        var (center, arc) = (slice.Transform.Position2, slice.Get<Arc>());
        var outwards = MathUtils.AngleToVector(arc.GetAngle(0.5f));
        var grip = center + outwards * arc.radius * 0.6f;
        Press(grip);
        // Makes sure that the press took this slice and not a neighbour before it is dragged.
        Assert.Same(slice, Held);
        Drag(grip, center + outwards * arc.radius * 2.4f, speed: 3f);
        RunFor(0.3);
        Release();
        RunFor(0.3);
        Assert.DoesNotContain(kind, Kinds());
    }

    private SceneObject Slice(string kind) => Named("Slice").First(slice => slice.Get<TextLabel>().text == kind);

    private List<string> Kinds() => [.. Toy.FindAll<PieSegmentObjects>()[0].segments.Select(segment => segment.Get<TextLabel>().text)];

    /// <summary>
    /// Entries that are not active are skipped, so the lines of kinds pulled out do not count.
    /// </summary>
    private List<string> Legend() =>
    [
        .. Toy.FindAll<PieLabels>()[0].instances.Where(entry => entry.Active)
            .Select(entry => entry.Get<ColorTextLabel>().textObj.Get<UILabel>().Text),
    ];

    /// <summary>The kinds in the order of the circle, from the first one that was there at the start.</summary>
    private static IEnumerable<string> InCircle(List<string> kinds)
    {
        // The list may start anywhere on the circle. Hail, Sleet, Rain, Sun is turned to start at
        // Sun and gives Sun, Hail, Sleet, Rain. At least one kind must be left, or First throws.
        var first = kinds.IndexOf(FirstOrder.First(kinds.Contains));
        return kinds.Skip(first).Concat(kinds.Take(first));
    }
}
