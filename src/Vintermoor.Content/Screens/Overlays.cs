/*
 * Builds two things that take the whole window instead of the phone's glass. The game screen is
 * registered through ScreenSet.AddWindow and belongs to UIState.Game, while the countdown hangs
 * straight on the window and belongs to no state. What is added to the window later lies on top,
 * so BuildCountdown has to run after whatever it should cover.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Screens;

/// <summary>What lies over the whole window: the way back from a toy, and the exhibition's countdown.</summary>
public static class Overlays
{
    public static void BuildGameScreen(ScreenSet screens)
    {
        var sounds = AssetStore.Shared<Sounds>();
        var screen = screens.AddWindow("Game screen", UIState.Game, sounds.ToyMix);
        var corner = UIRect.At(Anchor.TopLeft, Vector2.Zero, new(88f));
        screen.Area("Safe zone", UIRect.Fill()).With(new UISafeZone { minPadding = new Insets(36f) })
            .RoundButton("Back", Icons.Back, corner, Palette.Ink, Palette.Paper, sounds.Close)
            .Add(new UISetChatOnClick { saveData = AssetStore.Shared<GameData>().Session });
    }

    public static void BuildCountdown(ScreenSet screens)
    {
        var holder = screens.Window.Area("Exhibition", UIRect.Fill());
        var veil = holder.Panel("Countdown", UIRect.Fill(), Palette.Ink.WithAlpha(0.6f)).FadingIn(seconds: 0.4f);
        var card = veil.Panel("Card", Widgets.Middle(0f, 500f, 290f), Palette.Paper, 44f);
        card.Label("Still there?", Widgets.Middle(72f, 460f, 64f), Widgets.Centered(48f, Font.Bold));
        // The label starts empty because UIAutoresetText holds the wording; the format {0:0} gives
        // a whole number, so 4.7 would read as 5.
        card.Label("", Widgets.Middle(0f, 460f, 48f), Widgets.Centered(34f, Font.SemiBold), Palette.DeepCoral)
            .Add(new UIAutoresetText { text = "Starting over in {0:0}" });
        card.Label("Move the mouse to keep playing", Widgets.Middle(-76f, 460f, 40f), Widgets.Centered(27f), Palette.SoftInk);

        // Only the veil is hidden. ShowResetOverlay sits on the holder, which stays active, and
        // not on the object it has to bring back.
        veil.Active = false;
        holder.Add(new ShowResetOverlay { target = veil });
    }
}
