namespace Vintermoor.Desktop.Tests.Toys;

public sealed class WeatherPieTests : ToyTest
{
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
        var (returns, lastReturn) = (0, -10.0);
        for (var step = 0; step < 100; step++)
        {
            RunFor(0.1);
            var now = Kinds();
            if (now.Count > kinds.Count)
            {
                Assert.True(now.Count == kinds.Count + 1 && step / 10.0 - lastReturn > 2.0, $"{string.Join(", ", now)} came at once.");
                (returns, lastReturn) = (returns + 1, step / 10.0);
            }
            kinds = now;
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
            foreach (var kind in now.Except(kinds)) grown[kind] = [];
            foreach (var (kind, spans) in grown) spans.Add(Slice(kind).Get<Arc>().GetAngleSpan());
            kinds = now;
            Assert.Equal(FirstOrder.Where(kinds.Contains), Legend());
        }

        Assert.NotEmpty(grown);
        foreach (var (kind, spans) in grown.Where(pair => pair.Value.Count > 60))
        {
            var whole = spans[50];
            Assert.True(spans[0] < whole * 0.25f, $"{kind} came back {spans[0]:0} of {whole:0} degrees wide at once.");
            Assert.True(spans[10] < whole * 0.9f, $"{kind} was {spans[10]:0} of {whole:0} degrees wide after half a second.");
        }
    }

    private void PullOut(string kind)
    {
        var slice = Slice(kind);
        var (center, arc) = (slice.Transform.Position2, slice.Get<Arc>());
        var outwards = MathUtils.AngleToVector(arc.GetAngle(0.5f));
        var grip = center + outwards * arc.radius * 0.6f;
        Press(grip);
        Assert.Same(slice, Held);
        Drag(grip, center + outwards * arc.radius * 2.4f, speed: 3f);
        RunFor(0.3);
        Release();
        RunFor(0.3);
        Assert.DoesNotContain(kind, Kinds());
    }

    private SceneObject Slice(string kind) => Named("Slice").First(slice => slice.Get<TextLabel>().text == kind);

    private List<string> Kinds() => [.. Toy.FindAll<PieSegmentObjects>()[0].segments.Select(segment => segment.Get<TextLabel>().text)];

    private List<string> Legend() =>
    [
        .. Toy.FindAll<PieLabels>()[0].instances.Where(entry => entry.Active)
            .Select(entry => entry.Get<ColorTextLabel>().textObj.Get<UILabel>().Text),
    ];

    /// <summary>The kinds in the order of the circle, from the first one that was there at the start.</summary>
    private static IEnumerable<string> InCircle(List<string> kinds)
    {
        var first = kinds.IndexOf(FirstOrder.First(kinds.Contains));
        return kinds.Skip(first).Concat(kinds.Take(first));
    }
}
