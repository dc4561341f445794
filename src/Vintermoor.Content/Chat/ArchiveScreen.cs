using Vintermoor.Content.Screens;
using Hue = Vintermoor.Game.Chat.ColorFromTheme.Type;

namespace Vintermoor.Content.Chat;

/// <summary>Every message so far, cleared ones too. Once the story is over it takes the chat's place.</summary>
internal static class ArchiveScreen
{
    public static void Build(ScreenSet screens)
    {
        var page = screens.AddPage("Archive screen", UIState.ChatLog);
        var header = page.Header();
        header.BackButton().Add(new LeaveArchiveOnClick { saveData = AssetStore.Shared<GameData>().Session });
        header.Label("All messages", UIRect.Fill(new Insets(100f, 0f)), Widgets.Centered(34f, Font.Bold)).Themed(Hue.TopbarText);
        MessageColumn.Build(page, Phone.BelowHeader, isLive: false);
    }
}
