using Vintermoor.Ink;
using Vintermoor.Content.Screens;

namespace Vintermoor.Content.Chat;

/// <summary>Hangs the story and everything that shows it into the main scene.</summary>
public static class ChatSetup
{
    /// <summary>The compiled story, in the assets folder.</summary>
    public const string StoryFile = "story.json";

    public static void Build(ScreenSet screens)
    {
        new SceneObject("Dark mode").With(
            new AtmoTypeToBool { atmoObj = screens.Atmospheres.Switcher.targetAtmoObj, type = AtmoType.Night }, new DarkModeBool());

        ChatScreen.Build(screens);
        ArchiveScreen.Build(screens);
        AddDialog(Banner.Build(screens));
    }

    private static void AddDialog(SceneObject banner)
    {
        var data = AssetStore.Shared<GameData>();
        new SceneObject("Dialog").With(
            new ChatHistoryLoader { chatHistory = data.ChatHistory, sessionSaveData = data.Session },
            new InkDialogPauseManager
            {
                // The story goes on behind a toy, so that the toy can finish its step and messages can reach the banner.
                unpausedStates = [UIState.Chat, UIState.Game],
                notificationDisplay = banner,
                dialogState = data.DialogState,
                skipInput = data.SkipKey,
            },
            new InkDialogPlayer
            {
                storyAsset = AssetStore.ReadText(StoryFile, Story.MostLength),
                chatHistory = data.ChatHistory,
                sessionSaveData = data.Session,
                gameSaveData = data.Game,
                state = data.DialogState,
                skipInput = data.SkipKey,
                clearSound = AssetStore.Shared<Sounds>().Clear,
            },
            new InkDialogPlayerDebugInput { state = data.DialogState },
            new InkStorySaver { saveData = data.Session, dialogState = data.DialogState, chatHistory = data.ChatHistory });
    }
}
