/*
 * Runs the game's own main scene under simulated input and reads the outcome back from the world
 * and the shared game data. StartChat comes first: it restarts the game with a story, passes the
 * title screen and opens the chat. After that the helpers wait for answers, click them, type on
 * the screen keyboard and finish a toy. They find things by object name or by label text, so
 * renaming a button breaks them.
 */
using Vintermoor.Content.Screens;

namespace Vintermoor.Desktop.Tests.Chat;

/// <summary>The real screens with a short story and two empty toys, played by mouse.</summary>
public abstract class ChatTest : GameTest
{
    private static readonly string ShortStory =
        File.ReadAllText(Path.Combine(Repository.Root, "tests", "Vintermoor.Ink.Tests", "Recorded", "phone_chat.json"));

    protected static GameData Data => AssetStore.Shared<GameData>();

    protected static InkDialogPlayerState Dialog => Data.DialogState;

    protected static List<MessageItem> Messages => Data.ChatHistory.activeMessages;

    protected static List<string> Buttons => [.. World.FindAll<UIButton>().Select(button => button.Owner.Name)];

    protected static List<string> Answers => [.. World.FindAll<ChoiceId>().Select(TextOf)];

    protected static string TextOf(Component view) => view.Owner.FindInChildren<UILabel>()!.Text;

    /// <summary>Starts the game afresh over the same saved files, and opens the chat.</summary>
    protected void StartChat(string knot = "", string? story = null)
    {
        string[] toys = ["scene_one", "scene_two"];
        var main = SceneDefinition.From(MainScene.SceneName, () =>
        {
            // The scene list is replaced before MainScene is built, and the story only after,
            // because the player that holds it does not exist until then.
            Data.Scenes.scenes = [.. toys.Select(name => new SceneData { Name = name })];
            Dialog.startKnotOverride = knot;
            new MainScene().Build();
            World.FindAll<InkDialogPlayer>().Single().storyAsset = story ?? ShortStory;
        });
        Restart(scenes: [new StartupScene(null), main, .. toys.Select(name => SceneDefinition.From(name, BuildToy))]);
        RunUntil(() => UIManager.CurrentState == UIState.Title);
        RunFor(2.5);
        Click("Start");
    }

    /// <summary>
    /// Several buttons may share a name, as the links of two cards do; the last one found is
    /// clicked, and none at all throws.
    /// </summary>
    protected void Click(string name) => Click(World.FindAll<UIButton>().Last(button => button.Owner.Name == name));

    /// <summary>
    /// The button stays down for one frame, then four more let the click take effect before the
    /// caller looks.
    /// </summary>
    protected void Click(Component button)
    {
        DeviceInput.MoveMouse(button.Get<UIRect>().WorldBounds.Center);
        DeviceInput.SetMouseButton(true);
        RunFrames();
        DeviceInput.SetMouseButton(false);
        RunFrames(4);
    }

    protected void WaitForAnswer(string text)
    {
        RunUntil(() => Answers.Contains(text), timeout: 30, what: text);
        RunFor(0.4);
    }

    protected void Answer(string text)
    {
        WaitForAnswer(text);
        // Single throws if two answers carry the same text.
        Click(World.FindAll<ChoiceId>().Single(choice => TextOf(choice) == text));
    }

    protected void Type(string text)
    {
        // The letter goes into the name as it is, so "a" clicks "Key a"; a letter without a key of
        // that exact name throws.
        foreach (var letter in text) Click($"Key {letter}");
    }

    protected void WaitForLink()
    {
        RunUntil(() => Messages is [.., { type: MessageItemType.SceneLink }], timeout: 30);
        RunFor(1);
    }

    /// <summary>
    /// The hook is built inactive, so it must be searched for among inactive objects; switching it
    /// on is what finishes the toy.
    /// </summary>
    protected static void FinishToy() =>
        World.FindAll<SetDialogChoiceIfExists>(includeInactive: true).Single(hook => hook.Owner.Name == "Hook").Owner.Active = true;

    private static void BuildToy() =>
        new SceneObject("Hook", active: false).Add(new SetDialogChoiceIfExists { dialogState = Dialog });
}
