namespace Vintermoor.Desktop.Tests.Toys;

public sealed class AppleHarvestTests : ToyTest
{
    // A slice pulled briskly to the basket pops just as it gets there, and the ball that it becomes came to rest above the
    // basket's handle, out of reach of the basket, until it was carried in a second time.
    [Theory]
    [InlineData(1280, 720, 0f, 0.8f)]
    [InlineData(1280, 720, 0f, -0.8f)]
    [InlineData(1280, 720, -1.2f, 0.4f)]
    [InlineData(560, 1100, 0f, 0.8f)]
    [InlineData(560, 1100, 1.2f, -0.4f)]
    public void ASliceCarriedBrisklyToTheBasketAndLetGoThere_EndsInIt(int width, int height, float across, float up)
    {
        Open("scene_peel", width, height);
        Peel();
        var (basket, mouth) = (Toy.FindAll<DropZoneOverlapCollector>()[0], Toy.FindAll<DropZone>()[0].Transform.Position2);

        var slice = Named("Slice")[1];
        var arc = slice.Get<Arc>();
        var grip = slice.Transform.Position2 + MathUtils.AngleToVector(arc.GetAngle(0.5f)) * arc.radius * 0.6f;
        Press(grip);
        Assert.Same(slice, Held);
        Drag(grip, mouth + new Vector2(across, up), speed: 8f);
        Release();
        RunFor(3);

        var balls = Named("Piece").Select(piece => $"a ball at {piece.Transform.Position2 - mouth} from its mouth");
        Assert.True(basket.collectedAmount > 10f, $"The basket holds {basket.collectedAmount:0.#}, with {string.Join(", ", balls)}.");
    }

    // In a tall window the apple and its basket stood left of the middle, at about 210 of 560 pixels.
    [Fact]
    public void InATallWindowTheAppleAndItsBasketStandInTheMiddle_WithTheArrowsWordInside()
    {
        Open("scene_peel", 560, 1100);
        var camera = Camera.Main!;
        float Across(Vector2 at) => camera.WorldToScreen(at.WithZ(0f)).X;
        Assert.InRange(Across(Named("Whole")[0].Transform.Position2), 275f, 285f);
        Assert.InRange(Across(Toy.FindAll<DropZone>()[0].Transform.Position2), 275f, 285f);

        var word = Toy.FindAll<TextRenderer>().Single(text => text.Text == "Pull");
        var bounds = new TextLayout { Text = word.Text, Format = word.Format }.RenderedBounds;
        var (left, right) = (word.Transform.TransformPoint(bounds.Min), word.Transform.TransformPoint(bounds.Max));
        Assert.InRange(Across(left), 10f, 550f);
        Assert.InRange(Across(right), 10f, 550f);
    }

    private void Peel()
    {
        var stalk = Named("Stalk")[0];
        Press(stalk.Transform.Position2);
        Drag(stalk.Transform.Position2, stalk.Transform.Position2 + new Vector2(5f, -0.5f), speed: 3f);
        RunUntil(() => !stalk.ActiveInHierarchy, timeout: 5);
        Release();
        RunFor(1.5);
    }
}
