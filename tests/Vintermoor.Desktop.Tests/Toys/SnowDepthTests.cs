namespace Vintermoor.Desktop.Tests.Toys;

public sealed class SnowDepthTests : ToyTest
{
    private const float SnowLevel = 2f;
    private const string Lift = "Hold the snow under the hare to lift it to the berry";
    private const string Home = "Now slide the hare home on a drift";
    private const string HoldOn = "Hold the snow just behind the hare until it is in the door";

    /// <summary>How old, in seconds, what a person sees is; they let go as soon as they see the hare reach a berry.</summary>
    private const float Sight = 0.3f;

    /// <param name="behind">How far behind the hare the snow is held; the farther, the gentler the slope.</param>
    /// <param name="width">A tall window stands the snow twice as high, and heaves it twice as far.</param>
    [Theory]
    [InlineData(1.6f, 1280, 720)]
    [InlineData(2.4f, 1280, 720)]
    [InlineData(1.6f, 560, 1100)]
    [InlineData(2.4f, 560, 1100)]
    public void AHareHerdedAlongAndLetGoLateAtABerry_PassesNoBerryItHasNotEaten_AndIsToldToLiftItOnlyWhereItStops(
        float behind, int width, int height)
    {
        Open("scene_layers", width, height);
        var hare = Named("Hare")[0].Transform;
        var berries = Named("Fruit").Count;
        Press(new Vector2(hare.Position.X, SnowLevel));
        RunUntil(() => Named("Fruit").Count == berries - 1, timeout: 5);
        Release();
        RunFor(1.5);

        List<(string? Hint, int Berries)> hints = [(Hint, Named("Fruit").Count)];
        var seen = new Queue<float>();
        Press(new Vector2(MathF.Max(hare.Position.X - behind, 0.15f), SnowLevel));
        for (var time = 0f; time < 8f; time += 0.02f)
        {
            seen.Enqueue(hare.Position.X);
            var late = seen.Count > Sight / 0.02f ? seen.Dequeue() : float.NegativeInfinity;
            if (NextBerry(late) is { } ahead && late >= ahead - 0.3f) break;

            PointAt(new Vector2(MathF.Max(hare.Position.X - behind, 0.15f), SnowLevel));
            RunFrames();
            Note(hints);
        }
        Release();
        for (var frame = 0; frame < 200; frame++, RunFrames()) Note(hints);

        var stop = hare.Position.X;
        var passed = NextBerry(0f);
        Assert.True(passed is null || passed > stop - 0.45f, $"The hare passed a berry at {passed} and stopped at {stop:0.00}.");
        var flips = hints.Zip(hints.Skip(1)).Where(pair => pair.First.Hint == Lift && pair.Second.Berries == pair.First.Berries);
        Assert.False(flips.Any(), $"The hint turned to lifting and back with no berry eaten, {flips.Count()} times.");
    }

    // Held still behind the hare, the drift slid it only so far before its own grip on the snow stopped it, short of the berry.
    [Theory]
    [InlineData(0.8f, 1280, 720)]
    [InlineData(1.6f, 1280, 720)]
    [InlineData(1.2f, 560, 1100)]
    [InlineData(1.6f, 560, 1100)]
    public void SnowHeldStillBehindTheHare_SlidesItOnUnderEachBerryInTurn(float behind, int width, int height)
    {
        Open("scene_layers", width, height);
        Feed(behind);
    }

    // Once fed, the hare came to rest in a hollow just short of the door. Held on a drift it slid into the doorway, and
    // rolled back out when let go; snow held further back, at Top field, lifted it above the house and let it fall short.
    /// <param name="behind">How far behind the hare the snow is held still, from just behind it to the last berry's place.</param>
    [Theory]
    [InlineData(0.5f, 1280, 720)]
    [InlineData(1.3f, 1280, 720)]
    [InlineData(0.5f, 560, 1100)]
    [InlineData(1.3f, 560, 1100)]
    public void AFedHareHeldOnADriftUntilItIsSeenInTheDoorway_GoesHome_AndOneLetGoShortIsToldToHoldOn(
        float behind, int width, int height)
    {
        Open("scene_layers", width, height);
        Feed(1.6f);
        RunFor(2);
        var hare = Named("Hare")[0].Transform;
        var door = Named("Home")[0].Transform.Position.X;
        Assert.Equal((Home, false), (Hint, IsFinished));

        // A tap just behind it, let go before the hare has gone anywhere.
        Press(new Vector2(hare.Position.X - 0.5f, SnowLevel));
        Release();
        RunFor(1);
        var (told, tapped) = (Hint, IsFinished);

        var seen = new Queue<float>();
        Press(new Vector2(hare.Position.X - behind, SnowLevel));
        for (var time = 0f; time < 4f; time += 0.02f)
        {
            seen.Enqueue(hare.Position.X);
            if (seen.Count > Sight / 0.02f && seen.Dequeue() >= door - 0.4f) break;
            RunFrames();
        }
        Release();
        RunFor(1.5);
        Assert.True(IsFinished, $"Let go when seen at the door, the hare stopped at {hare.Position.X:0.00}, the door being at {door}.");
        Assert.Equal((HoldOn, false), (told, tapped));
    }

    // On a slow display a drift held on under the hare passed through it, and the hare was put back at the start: the
    // player's whole slide was lost, with nothing said.
    [Theory]
    [InlineData(560, 1100)]
    [InlineData(1280, 720)]
    public void ADriftHeldOnUnderTheHareAtFrameRatesOfASlowDisplay_NeverSendsItBackToTheStart(int width, int height)
    {
        Open("scene_layers", width, height);
        var hare = Named("Hare")[0].Transform;
        Press(new Vector2(hare.Position.X, SnowLevel));
        RunUntil(() => Named("Fruit").Count == 3, timeout: 5);
        Release();
        RunFor(1.5);
        var next = NextBerry(hare.Position.X + 0.3f)!.Value;
        Press(new Vector2(hare.Position.X - 1.6f, SnowLevel));
        RunUntil(() => MathF.Abs(hare.Position.X - next) < 0.25f, timeout: 4);
        Release();
        RunFor(1);

        Host.FrameTime = 0.05;
        Press(new Vector2(hare.Position.X, SnowLevel));
        var least = hare.Position.X;
        for (var time = 0.0; time < 3.0; time += Host.FrameTime, RunFrames()) least = MathF.Min(least, hare.Position.X);
        Release();
        Assert.True(least > next - 0.5f, $"Held on under the hare at {next}, the drift sent it back to {least:0.00}.");
    }

    /// <summary>Herds the hare under each berry with snow held still behind it, and lifts it there.</summary>
    private void Feed(float behind)
    {
        var hare = Named("Hare")[0].Transform;
        for (var berries = Named("Fruit").Count; berries > 0; berries--)
        {
            var before = hare.Position.X;
            if (berries < 4)
            {
                var next = NextBerry(before + 0.3f)!.Value;
                Press(new Vector2(MathF.Max(before - behind, 0.15f), SnowLevel));
                var seconds = 0f;
                for (; seconds < 4f && MathF.Abs(hare.Position.X - next) > 0.25f; seconds += 0.02f) RunFrames();
                Release();
                Assert.True(seconds < 4f,
                    $"Held {behind} behind it, the hare slid from {before:0.00} to {hare.Position.X:0.00}, short of {next}.");
            }

            Press(new Vector2(hare.Position.X, SnowLevel));
            RunUntil(() => Named("Fruit").Count < berries, timeout: 5);
            Release();
            RunFor(1.5);
        }
    }

    private bool IsFinished => Named("Confetti").Count > 0;

    /// <summary>Across, the nearest berry still hanging to the right of a place.</summary>
    private float? NextBerry(float from) =>
        Named("Fruit").Select(fruit => (float?)fruit.Transform.Position.X).Where(x => x > from).Order().FirstOrDefault();

    /// <summary>Keeps each hint as it is first shown, with the berries left then; a moment without one does not count.</summary>
    private void Note(List<(string? Hint, int Berries)> hints)
    {
        if (Hint is { } hint && hint != hints[^1].Hint) hints.Add((hint, Named("Fruit").Count));
    }
}
