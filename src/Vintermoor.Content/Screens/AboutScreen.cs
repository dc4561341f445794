/*
 * Builds the menu page for UIState.Info from a fixed table: each row of Sections becomes a heading
 * label and a text label, in table order, in one scrolling column under the page's header. To add
 * a section, add a row; the layout code needs no change.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Screens;

/// <summary>What the game is, how it is played and what it stands on.</summary>
public static class AboutScreen
{
    private static readonly (string Heading, string Text)[] Sections =
    [
        ("The almanac", "Vintermoor's almanac goes to print in a week. Vorsk, its keeper, is out in the weather taking the last "
            + "readings. You are the new assistant."),
        ("How to play", "Answer Vorsk's messages. When a figure arrives, open it, then pull, push and prod it until it behaves. "
            + "You cannot break anything. Your place is kept at every figure."),
        ("Made with", CreditsScreen.Libraries),
        ("Typeface", "Inter (SIL Open Font License)."),
    ];

    public static void Build(ScreenSet screens)
    {
        var page = screens.AddMenu("About screen", UIState.Info);
        var column = page.ScrollingColumn(Phone.AddHeader(page, "About"), new Insets(44f, 44f, 36f, 48f), spacing: 8f);
        foreach (var (heading, text) in Sections)
        {
            column.Label(heading, new UIRect(), Widgets.Flush(32f, Font.Bold), Palette.DeepTeal);
            // The 28 below the text comes on top of the column's spacing of 8, so a heading stands
            // closer to its own text than to the section before it.
            column.Label(text, new UIRect(), Widgets.Flush(30f) with { LineSpacing = 1.14f })
                .Get<UILabel>().Margin = new Insets(0f, 0f, 0f, 28f);
        }
    }
}
