/*
 * Plays through the real game's screens by mouse, from the logos to the title and on to chat,
 * archive, credits, debug menu and toys. StartGame restarts on a headless host, WaitForPhone lets
 * the phone arrive, and Click and Go press buttons by the names of their objects. Go also checks
 * that the new screen allocates nothing once it rests. Saved state that a test needs is set before
 * StartGame, and the chord for developer mode must be held before the debug button works.
 */
using System.Text.RegularExpressions;
using Vintermoor.Content;
using Vintermoor.Content.Kit;
using Vintermoor.Content.Screens;

namespace Vintermoor.Desktop.Tests.Screens;

public sealed class ScreenTourTests : GameTest
{
    [Fact]
    public void EveryScreenIsReachedAndLeftByMouse_AndRestsWithoutAllocating()
    {
        StartGame();
        // Two seconds in, the opening pages are still showing and there is no UIManager yet.
        RunFor(2);
        Assert.NotNull(World.FindAll<AutoPageChange>().Single().currentPage);
        Assert.Null(UIManager.instance);

        WaitForPhone(UIState.Title);
        Assert.Empty(World.FindAll<FadeOutIfPreloaded>(includeInactive: true));
        var pie = World.FindAll<Shake>().Single().Get<UIRect>();
        var pieHeight = pie.WorldBounds.Center.Y;
        Go("About", UIState.Info);
        Go("Back", UIState.Title);
        Assert.Equal(pieHeight, pie.WorldBounds.Center.Y, tolerance: 10f);
        Go("Start", UIState.Chat);
        Go("Back", UIState.Title);

        // Without developer mode the button must do nothing, so the same click is tried before and
        // after unlocking.
        Click("Debug");
        Assert.Equal(UIState.Title, UIManager.CurrentState);
        UnlockDeveloperMode();
        Go("Debug", UIState.Debug);
        Go("Ask to remind", UIState.NotificationAuth);
        Go("Not now", UIState.Title);
        Go("Debug", UIState.Debug);
        Go("Credits", UIState.EndCredits);
        Go("Messages", UIState.ChatLog);

        UIManager.Current.RequestState(UIState.EndCredits);
        RunFor(1);
        Go("Close", UIState.Title);
        Click("Quit");
        Assert.False(AppInfo.IsQuitRequested);
        // Quitting waits a moment after the click: not yet at the first check, but within the next
        // 0.3 seconds.
        RunFor(0.3);
        Assert.True(AppInfo.IsQuitRequested);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(300, 1000)]
    public void ThePhoneIsLargeAndWhollyInTheWindow_AndLeavesAToyAllButTheBackButton(int width, int height)
    {
        StartGame(new ScreenMetrics(width, height));
        WaitForPhone(UIState.Title);
        var frame = World.FindAll<UIRect>().Single(rect => rect.Owner.Name == "Frame").WorldBounds;
        Assert.InRange(frame.Height / height, 0.9f, 0.98f);
        Assert.True(frame is { X: > 0f, Y: > 0f } && frame.XMax < width && frame.YMax < height, $"The phone is at {frame}.");

        UIManager.Current.RequestState(UIState.Game);
        RunFrames();
        // Samples the window every ten pixels. ObjectAt gives null where no interface lies, and
        // OfType drops the nulls, so only the names of covering objects remain.
        var covering = from x in Enumerable.Range(0, width / 10)
                       from y in Enumerable.Range(0, height / 10)
                       select UIInput.ObjectAt(new Vector2(x, y) * 10f)?.Name;
        Assert.Equal(["Back"], covering.OfType<string>().Distinct());
        Go("Back", UIState.Chat);
    }

    // After the credits the title still said the almanac was in the making.
    [Theory]
    [InlineData(false, "An almanac in the making")]
    [InlineData(true, "This year's almanac is in print")]
    public void TheTitleSaysWhetherTheAlmanacIsStillInTheMaking(bool isFinished, string subtitle)
    {
        var session = AssetStore.Shared<SessionSaveData>();
        session.Set(new() { isFinished = isFinished, messages = [new MessageItem { content = "Hello." }] });
        StartGame();
        WaitForPhone(UIState.Title);

        var shown = World.FindAll<UILabel>().Select(label => label.Text).ToList();
        Assert.Contains(subtitle, shown);
        // Only one label may mention the almanac, so the other subtitle cannot be showing as well.
        Assert.Single(shown, text => text.Contains("almanac"));
    }

    [Fact]
    public void AFinishedStoryContinuesInTheArchive_AndIsDeletedOnlyAfterAsking()
    {
        var session = AssetStore.Shared<SessionSaveData>();
        session.Set(new() { isFinished = true, messages = [new MessageItem { content = "Goodbye." }] });
        StartGame();
        WaitForPhone(UIState.Title);
        // Asked for again, so that the checks below read the session of the game now running and
        // not the one filled before the start.
        session = AssetStore.Shared<SessionSaveData>();

        Assert.Equal("Continue", Button("Start").FindInChildren<UILabel>()!.Text);
        Go("Start", UIState.ChatLog);
        Go("Back", UIState.Title);
        Click("Start over");
        Click("Cancel");
        // Neither opening the question nor cancelling it may touch the saved story.
        Assert.True(session.Get().isFinished);

        Click("Start over");
        Go("Delete", UIState.Title);
        Assert.False(session.Get().isFinished);
        Assert.Equal("Start", Button("Start").FindInChildren<UILabel>()!.Text);
        Go("Start", UIState.Chat);
    }

    [Fact]
    public void AnAbandonedExhibitionCountsDownAndReturnsToTheTitle()
    {
        StartGame();
        WaitForPhone(UIState.Title);
        UnlockDeveloperMode();
        Go("Debug", UIState.Debug);
        Click("Exhibition");
        Assert.Empty(World.FindAll<UIAutoresetText>());

        // Jumps close to the end instead of waiting for minutes: at 175.5 idle seconds the label
        // counts 5, and five seconds later the title must be back.
        ExhibitionModeReset.Current.currentIdleTime = 175.5f;
        RunFrames(2);
        Assert.Equal("Starting over in 5", World.FindAll<UIAutoresetText>().Single().Get<UILabel>().Text);
        Assert.Equal(0, BytesAllocatedByFrames(count: 8));
        RunFor(5);
        Assert.Equal(UIState.Title, UIManager.CurrentState);
        Assert.Empty(World.FindAll<UIAutoresetText>());
    }

    [Fact]
    public void TheMenusStayAtDusk_WhateverWeatherTheStoryIsIn()
    {
        StartGame();
        WaitForPhone(UIState.Title);
        var shown = World.FindAll<AtmoFade>().Single().Get<AtmoTypeComp>();
        // The story's weather stays at rain for the rest of the test, so the changes that follow
        // come from the screen alone.
        AssetStore.Shared<GameData>().DialogState.atmo = AtmoType.Rain;
        RunFor(1);
        Assert.Equal(AtmoType.Dusk, shown.type);

        UIManager.Current.RequestState(UIState.EndCredits);
        RunUntil(() => shown.type == AtmoType.Rain, timeout: 1);
        UIManager.Current.RequestState(UIState.Title);
        RunUntil(() => shown.type == AtmoType.Dusk, timeout: 1);
    }

    [Fact]
    public void ADevelopmentStartOpensItsToyAtOnce()
    {
        // With no toys in the catalogue an empty scene stands in, so the start can still be
        // checked.
        var toy = Catalogue.Toys is [var first, ..] ? first : SceneDefinition.From("scene_empty", () => { });
        Restart(scenes: [new StartupScene(toy.Name), new MainScene(startsInToy: true), toy]);
        RunFrames(3);

        Assert.Equal(UIState.Game, UIManager.CurrentState);
        Assert.Equal(toy.Name, SceneSwitcher.Current.loadedSceneName);
        Assert.Equal(toy.Name, AssetStore.Shared<GameData>().DialogState.startKnotOverride);
        Assert.Equal(Layers.All, Camera.Main!.CullingMask);
    }

    [Fact]
    public void TheSceneGridStartsTheStoryAtTheChosenToy()
    {
        StartGame();
        WaitForPhone(UIState.Title);
        UIManager.Current.RequestState(UIState.Debug);
        RunFor(0.5);

        var cell = World.FindAll<SetSceneOnClick>()[1].Owner;
        // Click finds its button by a name that must be unique, so the second cell is given one of
        // its own.
        cell.Name = "Second toy";
        Click(cell.Name);
        Assert.Equal(UIState.Chat, UIManager.CurrentState);
        RunUntil(() => AssetStore.Shared<SessionSaveData>().Get().activeKnot == Catalogue.Toys[1].Name);
    }

    // The tiles were named by kind ("split", "pair"), and new players could not find the reservoirs or the barometer.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void EveryTileOfTheSceneGridShowsItsToysWholeTitle(int width, int height)
    {
        StartGame(new(width, height));
        WaitForPhone(UIState.Title);
        UIManager.Current.RequestState(UIState.Debug);
        RunFor(0.5);

        var labels = World.FindAll<UITextFromSceneData>().Select(text => text.Get<UILabel>()).ToList();
        Assert.Equal(Catalogue.Toys.Select(toy => toy.Heading), labels.Select(label => label.Text));
        Assert.All(labels, label =>
        {
            var room = label.Get<UIRect>().Size;
            // Lays the text out again in the label's own format and room, to learn whether it is
            // cut short or runs over the bottom.
            var set = new TextLayout { Text = label.Text, Format = label.Format, Box = new Rect(Vector2.Zero, room) };
            Assert.False(set.IsTruncated || set.RenderedSize.Y > room.Y, $"\"{label.Text}\" is cut off.");
        });
    }

    [Fact]
    public void EveryKnotOfTheStoryHasAReminderOfItsOwn()
    {
        // Matches only keys, since the closing quote must be followed by a colon; a knot's name
        // used as a value is passed over.
        var knots = Regex.Matches(File.ReadAllText(AssetStore.PathOf("story.json")), "\"(scene_\\w+)\":");

        // Both lists are sorted but keep duplicates, so a missing reminder, a surplus one and a
        // second one for the same knot all fail.
        Assert.Equal(
            knots.Select(knot => knot.Groups[1].Value).Order(),
            ReminderTexts.Create().items.Select(item => item.scene).Order());
    }

    /// <summary>
    /// Single throws when no button or more than one has the name, so a click cannot go to the
    /// wrong one unnoticed.
    /// </summary>
    private static SceneObject Button(string name) => World.FindAll<UIButton>().Single(button => button.Owner.Name == name).Owner;

    /// <summary>
    /// The size is given to the host before the start, so the first layout is already made for it.
    /// </summary>
    private void StartGame(ScreenMetrics? screen = null) => RestartOn(
        new HeadlessHost(DefaultFacts) { InitialScreen = screen ?? new(1280, 720) }, seed: 1, [.. GameContent.CreateSetup(1).Scenes]);

    private void WaitForPhone(UIState state)
    {
        RunUntil(() => UIManager.CurrentState == state);
        // The state changes before the phone has come to rest, and positions read or clicked
        // earlier would be off.
        RunFor(2.5);
    }

    // The developer's chord, held as long as the game asks.
    private void UnlockDeveloperMode()
    {
        Key[] chord = [Key.Control, Key.Shift, Key.D];
        foreach (var key in chord) DeviceInput.SetKey(key, true);
        RunFor(UnlockDebug.HoldSeconds + 0.2);
        foreach (var key in chord) DeviceInput.SetKey(key, false);
        RunFrames();
        // Checked after the keys are up: the mode must outlast the chord.
        Assert.True(AppDebug.IsOn);
    }

    private void Click(string name)
    {
        DeviceInput.MoveMouse(Button(name).Get<UIRect>().WorldBounds.Center);
        // The button is down for a frame of its own, so that press and release are seen apart; the
        // frames after the release let the click take effect.
        DeviceInput.SetMouseButton(true);
        RunFrames();
        DeviceInput.SetMouseButton(false);
        RunFrames(3);
    }

    private void Go(string button, UIState expected)
    {
        Click(button);
        Assert.Equal(expected, UIManager.CurrentState);
        // The manager's state and the one held by the scene's component must agree.
        Assert.Equal(expected, World.FindAll<UIStateComp>().Single().state);
        // Lets the change of screens finish, since only a screen at rest has to be free of
        // allocations.
        RunFor(0.6);
        Assert.Equal(0, BytesAllocatedByFrames());
    }
}
