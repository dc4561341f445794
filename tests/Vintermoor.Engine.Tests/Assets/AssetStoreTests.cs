/*
 * Checks how long assets live in the store. Requests are answered on the next frame, and a key
 * that nobody registered ends as done with a null result and a logged error. Keyed assets are
 * counted by their users, while shared ones last until the game restarts.
 */
namespace Vintermoor.Engine.Tests.Assets;

public sealed class AssetStoreTests : GameTest
{
    [Fact]
    public void Assets_load_by_key_on_the_next_frame_and_go_with_their_last_user()
    {
        AssetStore.Register("notes", () => new MemoryStream());
        var (request, missing) = (AssetStore.Request<Stream>("notes"), AssetStore.Request<Stream>("gone"));
        Assert.False(request.IsDone);

        RunFrames();
        Assert.True(missing is { IsDone: true, Result: null });
        Assert.Contains("\"gone\"", Assert.Single(TakeLogged(Severity.Error)));

        // The request already counts as one user and this load as a second, so the stream closes
        // at the second release.
        var stream = AssetStore.Load<Stream>("notes");
        Assert.Same(stream, request.Result);
        AssetStore.Release(stream);
        Assert.True(stream.CanRead);
        AssetStore.Release(stream);
        Assert.False(stream.CanRead);
    }

    [Fact]
    public void A_missing_file_is_named() =>
        Assert.Contains("nowhere.png", Assert.Throws<AssetException>(() => AssetStore.PathOf("nowhere.png")).Message);

    [Fact]
    public void A_shared_asset_lasts_for_one_run()
    {
        var first = AssetStore.Shared<Counter>();
        Assert.Same(first, AssetStore.Shared<Counter>());

        Restart();
        Assert.NotSame(first, AssetStore.Shared<Counter>());
        // The restart disabled the old instance, which had been enabled once however often it was
        // asked for.
        Assert.Equal((1, 1), (first.enables, first.disables));
    }

    private sealed class Counter : DataAsset
    {
        public int enables, disables;

        protected override void OnEnable() => enables++;

        protected override void OnDisable() => disables++;
    }
}
