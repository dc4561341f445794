namespace Vintermoor.Desktop.Tests.Toys;

public sealed class SheepTests : ToyTest
{
    private const float SheepRadius = 0.23f;

    // A flock let go with a stray half under its edge had drunk half of it, and the elbow room that it keeps at rest pushed
    // the rest away: the last stray of a field was left as a sheep of about 15 pixels in a tall window, easily missed.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void AFlockLetGoOverTheEdgeOfAStray_LeavesItWholeOrTakesItAll(int width, int height)
    {
        Open("scene_dots", width, height);
        var flock = Named("Flock")[0];
        var stray = flock.Parent!.Children.ToArray().First(child => child.Name == "Stray");
        var (from, to) = (flock.Transform.Position2, stray.Transform.Position2);
        Press(from);
        for (var step = 1; step <= 200 && stray.Exists() && stray.Get<CircleCollider>().Radius > SheepRadius * 0.6f; step++)
        {
            PointAt(Vector2.Lerp(from, to, step / 200f));
            RunFrames();
        }
        Release();
        RunFor(2);

        if (!stray.Exists() || !stray.ActiveInHierarchy) return;
        var camera = Camera.Main!;
        var radius = stray.Get<CircleCollider>().Radius;
        var pixels = camera.WorldToScreen(new Vector3(radius * 2f, 0f, 0f)).X - camera.WorldToScreen(Vector3.Zero).X;
        Assert.True(radius >= SheepRadius * 0.8f, $"The stray is left {pixels:0} pixels across, at {radius / SheepRadius:P0} of its size.");
    }
}
