namespace Vintermoor.Desktop.Tests.Toys;

public sealed class HighTidesTests : ToyTest
{
    /// <summary>Between the posts, so that no ring is pressed instead.</summary>
    private static readonly float[] Places = [0.8f, 3.3f, 4.2f, 6.6f, 7.3f, 9.3f];

    // A person aims at the sea's edge, the drawn line, and a press on a line that keeps moving lands as often just over it as
    // just under: the sea took only those under, and those over it only where the swell behind happened to stand higher.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void APressOnTheMovingEdgeOfTheSeaTakesIt_AndOneWellAboveDoesNot(int width, int height)
    {
        Open("scene_spikes", width, height);
        var sea = Sea();
        var pixel = 1f / Vector2.Distance(Camera.Main!.WorldToScreen(Vector3.UnitY), Camera.Main.WorldToScreen(Vector3.Zero));
        List<string> missed = [];
        foreach (var x in Places)
        {
            foreach (var above in (ReadOnlySpan<float>)[-3f, 0f, 2f, 4f, 6f])
            {
                // Where it was drawn a moment before the press, as a person sees it.
                RunFor(0.3);
                var seen = EdgeAt(sea, x);
                RunFor(0.1);
                Press(new Vector2(x, seen + above * pixel));
                if (Held is null) missed.Add($"{above} px over the line at {x}");
                Release();
            }
        }
        Assert.Empty(missed);

        foreach (var x in Places)
        {
            Press(new Vector2(x, EdgeAt(sea, x) + 1.2f));
            Assert.Null(Held);
            Release();
        }
    }

    /// <summary>The water, as it is drawn and taken.</summary>
    private SceneObject Sea() => Named("Band").Single(band => band.Has<GrabbableLayer>());

    /// <summary>The height of the drawn top edge of a band at a place.</summary>
    private static float EdgeAt(SceneObject band, float x)
    {
        var outline = band.Get<Shape>().ShapeData.GetVertexInfoList();
        var top = float.NegativeInfinity;
        for (var i = 1; i < outline.Count; i++)
        {
            var (a, b) = (band.Transform.TransformPoint(outline[i - 1].position).XY,
                band.Transform.TransformPoint(outline[i].position).XY);
            if (a.X != b.X && (a.X - x) * (b.X - x) <= 0f) top = MathF.Max(top, Scalar.Lerp(a.Y, b.Y, (x - a.X) / (b.X - a.X)));
        }
        return top;
    }
}
