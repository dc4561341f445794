/*
 * Checks how screens and toy scenes steer each other: which screen follows a load, what a failed
 * or overlapping load leaves behind, and how buttons, fades and the toy grid react. The
 * constructor starts the shell without running a frame, so a test can still change records,
 * settings or scenes before the first one. After that, Show, Load and Click each make a request
 * and run the frames it needs, and the tests compare UIManager, SceneSwitcher and the world's
 * scene list.
 */
namespace Vintermoor.Game.Tests.App;

public sealed class ScreenAndSceneTests : ShellTest
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one gets its own start.
    /// </summary>
    public ScreenAndSceneTests() => Start();

    private static IEnumerable<string> LoadedScenes => World.Scenes.Select(scene => scene.Name);

    [Fact]
    public void OneScreenShowsAtATimeAndEveryRequestClosesDialogs()
    {
        var dialog = new SceneObject("Dialog");
        UI.dialogs.Add(dialog);
        RunFrames();
        Assert.Equal("Title", Assert.Single(UI.stateObjects, screen => screen.Active).Name);

        dialog.Active = true;
        // Title is already showing, so this proves that even a request that changes no screen
        // closes the dialogs.
        Show(UIState.Title);
        Assert.False(dialog.Active);

        Click(new UISetStateOnClick { targetState = UIState.EndCredits });
        Assert.Equal("EndCredits", Assert.Single(UI.stateObjects, screen => screen.Active).Name);
        Assert.False(UIManager.showPhone);

        Click(new UISetPrevStateOnClick());
        RunFrames(3);
        Assert.Equal((UIState.Title, true), (UIManager.CurrentState, UIManager.showPhone));

        Session.Set(new() { isFinished = true });
        Click(new UISetChatOnClick { saveData = Session });
        Assert.Equal(UIState.ChatLog, UIManager.CurrentState);
    }

    /// <summary>
    /// A path is reduced to its bare scene name. The wish to stay is used up only when a toy
    /// finishes loading on the Chat screen: an empty request, which just unloads, and a load behind
    /// EndCredits both leave it set.
    /// </summary>
    [Theory]
    [InlineData(UIState.Chat, ToyA, false, UIState.Game, false)]
    [InlineData(UIState.Title, "folder/sub/scene_a.scene", false, UIState.Game, false)]
    [InlineData(UIState.Chat, ToyA, true, UIState.Chat, false)]
    [InlineData(UIState.Chat, "", true, UIState.Chat, true)]
    [InlineData(UIState.EndCredits, ToyA, true, UIState.EndCredits, true)]
    public void TheEndOfALoadOpensTheToyUnlessToldToStay(UIState before, string request, bool stay, UIState after, bool stayIsKept)
    {
        // This load comes before the flag is set, or it could use the flag up. It also gives the
        // second load a scene to replace.
        Load(ToyB);
        Show(before);
        UI.nextLoadStaysInChat = stay;
        Load(request);

        Assert.Equal((after, stayIsKept), (UIManager.CurrentState, UI.nextLoadStaysInChat));
        Assert.Equal(request == "" ? ["base"] : ["base", ToyA], LoadedScenes);
        Assert.Equal(request == "" ? null : ToyA, Switcher.loadedSceneName);
        Assert.Equal(LoadedScenes.Last(), World.ActiveScene.Name);
    }

    [Fact]
    public void AnUnknownSceneIsAnErrorAndLoadsNothing()
    {
        Load(ToyA);
        Show(UIState.Chat);
        UI.nextLoadStaysInChat = true;
        Load("scene_nowhere");

        Assert.Contains("scene_nowhere", Assert.Single(TakeLogged(Severity.Error)));
        // The failed request has still unloaded the earlier toy and used up the flag, while the
        // screen stays on Chat.
        Assert.Equal((null, false, UIState.Chat), (Switcher.loadedSceneName, UI.nextLoadStaysInChat, UIManager.CurrentState));
    }

    [Fact]
    public void AnOverlappingRequestFailsAndTheRunningLoadGoesOn()
    {
        // Requested directly, because Load would run enough frames to finish and leave nothing to
        // overlap with.
        Switcher.Request(ToyA);
        RunFrames();
        Load(ToyB);

        Assert.Contains("Can't load scene_b, already loading", Assert.Single(TakeLogged(Severity.Error)));
        Assert.Equal(["base", ToyA], LoadedScenes);
    }

    [Fact]
    public void AToyThatIsOpenAtTheStartIsAdoptedAndTheStoryBeginsThere()
    {
        // The saved knot names one toy and the open scene is the other. The open scene wins, and
        // the saved knot is emptied.
        Session.Set(new() { activeKnot = ToyA });
        World.LoadNow(SceneDefinition.From(ToyB, () => { }));
        RunFrames();

        Assert.Equal((UIState.Game, ToyB, ""), (UIManager.CurrentState, Dialog.startKnotOverride, Session.Get().activeKnot));
    }

    /// <summary>
    /// In the second case the two extra scenes and the base make the three that are found.
    /// </summary>
    [Theory]
    [InlineData("other", 0, "Loaded scene 0 with name base doesn't match expected base scene other")]
    [InlineData("base", 2, "Wrong scene count, expected 2, found 3")]
    public void UnexpectedScenesAtTheStartAreReported(string expectedBase, int extraScenes, string message)
    {
        Switcher.sceneManagerSettings.baseScenes = [expectedBase];
        for (var count = 0; count < extraScenes; count++) Build(() => { });
        RunFrames();

        Assert.Contains(message, Assert.Single(TakeLogged(Severity.Error)));
    }

    [Fact]
    public void AToyCountsAsSeenFromItsFirstShowingUntilAnotherLoads()
    {
        var group = Shell.AddChild("Way back").With(new UIEnableIfSceneLoaded()).Get<UIGroup>();
        RunFrames();
        // Staying in the chat keeps the toy loaded but unshown, which is the state in which the
        // way back must be disabled.
        UI.nextLoadStaysInChat = true;
        Load(ToyA);
        Assert.False(group.Interactable);

        Show(UIState.Game);
        Show(UIState.Chat);
        Assert.Equal((true, 1f), (group.Interactable, group.Alpha));

        UI.nextLoadStaysInChat = true;
        Load(ToyB);
        Assert.Equal((false, 0f), (group.Interactable, group.Alpha));
    }

    [Fact]
    public void TheGridHasANamedCellForEachToy()
    {
        // The grid stays inactive until its prefab is complete, so it cannot build cells from a
        // half-made one. The template must add no label of its own, or the list below would have a
        // third entry.
        var grid = Shell.AddChild("Grid", active: false);
        var cell = grid.AddChild("Cell").With(new SceneDataRef());
        cell.Add(new UITextFromSceneData { sceneDataRefObj = cell });
        grid.Add(new CreateSceneGrid { sceneList = SceneDataManager.Current.sceneDatabase, prefab = cell });
        grid.Active = true;
        RunFrames(2);

        Assert.Equal(["a", "b"], World.FindAll<UILabel>().Select(label => label.Text));
    }

    [Fact]
    public void ADelayedRequestComesOnceAndAScreenFadesWithIt()
    {
        var fading = Shell.AddChild("Fading").With(new FadeInIfStateIsActive { uiState = UIState.Title }).Get<UIGroup>();
        Shell.Add(new UISetStateWithDelay { state = UIState.Info });
        RunFor(0.9);
        Assert.Equal((UIState.Title, true), (UIManager.CurrentState, fading.Interactable));

        RunFor(2);
        Assert.Equal((UIState.Info, false), (UIManager.CurrentState, fading.Interactable));

        // By now the delayed request has been made, so a second one would pull the screen back
        // from Chat to Info.
        Show(UIState.Chat);
        RunFor(2);
        Assert.Equal(UIState.Chat, UIManager.CurrentState);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        Session.Set(new() { activeKnot = ToyA, messages = [new() { content = "Hi" }] });
        Settings.Set(new() { exhibitionModeActive = true });
        Shell.AddChild("Link").With(new CurrentSceneToSceneDataRef(), new UIImageFromSceneData { sceneDataRefObj = Shell });
        // Loading comes before the measurement, so that its own allocations are not counted.
        Load(ToyA);

        Assert.Equal(0, BytesAllocatedByFrames());
    }
}
