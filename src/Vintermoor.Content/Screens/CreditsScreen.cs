/*
 * Builds the window for UIState.EndCredits: a paper page over the shared atmospheres, with the
 * pie, the entries, the libraries and two ways out, to the title or to the chat log. Everything on
 * the page is placed by its height above or below the middle, and the entries and the libraries
 * fade in one after another.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Screens;

/// <summary>The almanac's last page, laid on the story's last atmosphere.</summary>
public static class CreditsScreen
{
    /// <summary>
    /// AboutScreen shows this same list under its own heading, so it must read well without the
    /// words "Made with".
    /// </summary>
    public const string Libraries = ".NET, SDL, Silk.NET, ink, SkiaSharp, HarfBuzz, NVorbis, Tmds.DBus and Aether.Physics2D";

    private const float SecondsPerEntry = 0.7f;

    private static readonly (string Role, string Name)[] Entries =
    [
        ("Readings, in all weathers", "Vorsk"),
        ("Figures, made to behave", "You"),
        ("Set in", "Inter"),
    ];

    public static void Build(ScreenSet screens)
    {
        var screen = screens.AddWindow("Credits screen", UIState.EndCredits);
        screen.Backdrop(screens.Atmospheres);
        screen.Shadow(Widgets.Middle(-16f, 560f, 1080f), 36f).FadingIn(seconds: 0.8f);
        var page = screen.Panel("Page", Widgets.Middle(0f, 560f, 1080f), Palette.Paper, 36f).FadingIn(seconds: 0.8f);

        page.Pie(y: 400f, diameter: 160f);
        page.Label("Vintermoor", Widgets.Middle(262f, 520f, 80f), Widgets.Centered(62f, Font.Bold));
        page.Label("has gone to print", Widgets.Middle(204f, 520f, 44f), Widgets.Centered(29f), Palette.SoftInk);
        page.Area("Divider", Widgets.Middle(152f, 120f, 2f)).Hairline();

        for (var i = 0; i < Entries.Length; i++)
        {
            // Three entries stand at 80, -28 and -136 and take the times 0.7, 1.4 and 2.1. A
            // fourth would stand at -244, where the libraries are, so those and the buttons would
            // have to move down.
            var entry = page.Area("Entry", Widgets.Middle(80f - 108f * i, 520f, 80f)).FadingIn(SecondsPerEntry * (i + 1), 0.6f);
            entry.Label(Entries[i].Role, UIRect.TopBand(32f), Widgets.Centered(25f), Palette.SoftInk);
            entry.Label(Entries[i].Name, UIRect.BottomBand(48f), Widgets.Centered(36f, Font.SemiBold));
        }

        // One step after the last entry: with three of them, 0.7 * 4 = 2.8.
        page.Label($"Made with {Libraries}", Widgets.Middle(-246f, 490f, 96f), Widgets.Centered(23f), Palette.SoftInk)
            .FadingIn(SecondsPerEntry * (Entries.Length + 1), 0.6f);
        page.Button("Close", "Thank you", Widgets.Middle(-370f, 372f, Widgets.ButtonHeight)).LeadsTo(UIState.Title);
        page.QuietButton("Messages", "Read it again", Widgets.Middle(-468f, 270f, 72f)).LeadsTo(UIState.ChatLog);
    }
}
