/*
 * Builds the page on which the player allows or declines a reminder, shown for
 * UIState.NotificationAuth. Build only assembles objects on the page that ScreenSet.AddMenu
 * returns; the answer is handled by a NotificationAuthButton on each button, and the two differ
 * only in their mode and share one Settings object.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Screens;

/// <summary>Asks once, before the title, whether Vorsk may send a reminder.</summary>
public static class NotificationScreen
{
    private const string Explanation = "If you minimise the game and forget it, Vorsk can send one reminder the next day.";

    public static void Build(ScreenSet screens)
    {
        var settings = AssetStore.Shared<GameData>().Settings;
        var page = screens.AddMenu("Notification screen", UIState.NotificationAuth);

        var disc = page.Panel("Disc", Widgets.Middle(235f, 236f, 236f), Palette.Ochre, Corners.Round);
        disc.Panel("Rim", UIRect.Fill(), Palette.Ink, Corners.Round).Get<UIImage>().Outline = 5f;
        // Insets of 46 leave the bell 236 - 2 × 46 = 144 units across, so it has room to swing
        // inside the rim; with useTranslation off it rotates without leaving the middle.
        disc.Icon(Icons.Bell, UIRect.Fill(new Insets(46f)), Palette.Ink)
            .Add(new Shake { useTranslation = false, rotationAmplitude = 30f, frequency = 1.2f });
        page.Label("May Vorsk nudge you?", Widgets.Middle(40f, 560f, 64f), Widgets.Centered(44f, Font.Bold));
        page.Label(Explanation, Widgets.Middle(-68f, 480f, 130f), Widgets.Centered(30f) with { LineSpacing = 1.14f }, Palette.SoftInk);

        page.Button("Allow", "Allow", Widgets.Middle(-230f, 372f, 92f))
            .Add(new NotificationAuthButton { settings = settings, mode = NotificationAuthButton.Mode.Agree });
        page.QuietButton("Not now", "Not now", Widgets.Middle(-345f, 220f, 72f))
            .Add(new NotificationAuthButton { settings = settings, mode = NotificationAuthButton.Mode.Disagree });
    }
}
