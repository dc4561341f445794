/*
 * Pulls the fog circle away from the mist circle and checks which of them shows the word "damp"
 * afterwards. Both tests work along the line from mist to fog, so the same steps serve a wide
 * window and a tall one. Words reads a circle's visible texts.
 */
namespace Vintermoor.Desktop.Tests.Toys;

public sealed class FogAndMistTests : ToyTest
{
    // The circles part across a wide window and up a tall one.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void ACirclePulledOutToTheFrameAndHeldThere_TakesTheSharedWord(int width, int height)
    {
        Open("scene_overlap", width, height);
        var (fog, mist) = (Named("Fog")[0], Named("Mist")[0]);
        var outwards = (fog.Transform.Position2 - mist.Transform.Position2).Normalized;
        Assert.InRange(Vector2.Dot(outwards, width > height ? -Vector2.UnitX : Vector2.UnitY), 0.999f, 1.001f);
        // Checked beforehand, so that finding the word later shows that the pull brought it.
        Assert.DoesNotContain("damp", Words(fog));

        var grip = fog.Transform.Position2 + outwards * 1.4f;
        Press(grip);
        Assert.Same(fog, Held);
        Drag(grip, outwards * 5.6f, speed: 4f);
        RunFor(2);
        Release();
        RunFor(1);

        Assert.Contains("damp", Words(fog));
        Assert.DoesNotContain("damp", Words(mist));
    }

    // Held a little short of the frame, a circle did nothing at all however long it was held there.
    [Theory]
    [InlineData(1280, 720, 0.35f, true)]
    [InlineData(560, 1100, 0.35f, true)]
    [InlineData(1280, 720, 1.3f, false)]
    [InlineData(560, 1100, 1.3f, false)]
    public void ACircleHeldShortOfTheFrame_TakesTheWordWithinAFingersWidth_AndIsToldToGoFurtherBeyondIt(
        int width, int height, float short_, bool takes)
    {
        Open("scene_overlap", width, height);
        var (fog, mist) = (Named("Fog")[0], Named("Mist")[0]);
        var outwards = (fog.Transform.Position2 - mist.Transform.Position2).Normalized;
        var grip = fog.Transform.Position2 + outwards * 1.4f;
        const float bank = 5.7f - 2.1f;
        Press(grip);
        // The hand holds the circle 1.4 units outward of its middle, so adding 1.4 aims the middle
        // itself at the bank less the shortfall. For 0.35 the middle is aimed at 3.25 and the hand
        // at 4.65.
        Drag(grip, outwards * (bank - short_ + 1.4f), speed: 4f);
        RunFor(3);
        // The hint and the words are read before the release, so they tell what holding alone
        // brought about.
        var hint = Hint;
        var taken = Words(fog).Contains("damp");
        Release();

        Assert.Equal(takes, taken);
        if (!takes) Assert.StartsWith("Further", hint);
    }

    /// <summary>The words shown in a circle.</summary>
    private static IEnumerable<string> Words(SceneObject circle) =>
        circle.Children.ToArray().Where(child => child.ActiveInHierarchy && child.TryGet<TextRenderer>(out _))
            .Select(child => child.Get<TextRenderer>().Text);
}
