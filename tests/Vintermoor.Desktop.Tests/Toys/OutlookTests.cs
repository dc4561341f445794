namespace Vintermoor.Desktop.Tests.Toys;

public sealed class OutlookTests : ToyTest
{
    // A tall window gives a taller page of the same width. The same strokes, drawn over the same share of it, must count
    // for as much of the ink it wants: otherwise a few lines fill the tall page.
    [Fact]
    public void TheSameStrokesOverTheSameShareOfThePageCountAlikeInATallWindow()
    {
        var (wide, tall) = InWideAndTall(InkShareOfSweeps);
        Assert.InRange(wide, 0.3f, 0.9f);
        Assert.InRange(tall / wide, 0.85f, 1.15f);
    }

    /// <summary>Sweeps up and down the page across the year, and returns how much of the ink it wants that was.</summary>
    private float InkShareOfSweeps(int width, int height)
    {
        Open("scene_draw", width, height);
        var paper = Named("Paper")[0].Get<BoxCollider>();
        var page = Rect.FromCenter(paper.Transform.Position2, paper.Size);
        Vector2 At(float across, float up) => page.PointAt(new Vector2(across, up));

        Press(At(0.02f, 0.15f));
        for (var sweep = 0; sweep < 2; sweep++)
        {
            var (from, to) = (sweep / 2f + 0.02f, (sweep + 1) / 2f - 0.02f);
            Drag(At(from, 0.15f), At((from + to) / 2f, 0.85f), speed: 6f);
            Drag(At((from + to) / 2f, 0.85f), At(to, 0.15f), speed: 6f);
        }
        Release();

        // The progress is the mean of the months inked, all of them by now, and the share of the ink.
        var progress = Toy.FindAll<FloatValuesToAverage>().Single().Get<FloatValue>().value;
        return 2f * progress - 1f;
    }
}
