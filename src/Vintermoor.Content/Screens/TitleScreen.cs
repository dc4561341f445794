/*
 * Builds the page for UIState.Title. Whatever depends on the state of the game is built in full
 * here, and components that mostly share one session object then show, hide or reword it. The
 * buttons likewise act through components added to them. The question about starting over is made
 * last, so that it lies over the rest of the page, and is handed to ScreenSet as a dialog.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Screens;

/// <summary>The first thing in the phone: the name, and the ways in and out.</summary>
public static class TitleScreen
{
    public static void Build(ScreenSet screens)
    {
        var session = AssetStore.Shared<GameData>().Session;
        var page = screens.AddMenu("Title screen", UIState.Title);

        page.Pie(y: 215f, diameter: 276f);
        page.Label("Vintermoor", Widgets.Middle(-10f, 560f, 100f), Widgets.Centered(76f, Font.Bold));
        // Once the story is over the almanac is no longer in the making.
        var making = Subtitle(page, "An almanac in the making");
        var printed = Subtitle(page, "This year's almanac is in print");
        // Both subtitles occupy the same rect, so just one may show at a time; invert on the first
        // keeps them opposite. The components sit on the page, which stays active when they hide a
        // label.
        page.With(
            new SetObjectActiveIfGameWasFinished { targetObj = making, sessionData = session, invert = true },
            new SetObjectActiveIfGameWasFinished { targetObj = printed, sessionData = session });

        // GetChild(0) is the button's text, the only child that Widgets.Button adds. If a child
        // were put before it there, GameSessionInProgressToText would land on the wrong object.
        page.Button("Start", "Start", Widgets.Middle(-230f, 372f, 92f))
            .With(new UISetChatOnClick { saveData = session })
            .GetChild(0).Add(new GameSessionInProgressToText { saveData = session });

        // The layout places the buttons side by side and keeps their own sizes, so widths have to
        // fit the row: 204 + 168 + 168 = 540 of 560 units.
        var row = page.Area("More", Widgets.Middle(-345f, 560f, 72f)).With(new UIStackLayout
        {
            Direction = UIAxis.Horizontal,
            Alignment = Anchor.Center,
            ChildWidth = ChildSizing.Keep,
            ChildHeight = ChildSizing.Keep,
        });
        var startOver = row.QuietButton("Start over", "Start over", Widgets.Middle(0f, 204f, 72f));
        row.QuietButton("About", "About", Widgets.Middle(0f, 168f, 72f)).LeadsTo(UIState.Info);
        var quit = row.QuietButton("Quit", "Quit", Widgets.Middle(0f, 168f, 72f)).With(new UIQuitButton());
        row.With(
            new SetObjectActiveIfGameWasFinished { targetObj = startOver, sessionData = session },
            new QuitButtonActivator { quitButtonObj = quit });

        page.Label("", UIRect.BottomBand(32f, distance: 40f), Widgets.Centered(21f), Palette.SoftInk).Add<VersionText>();
        page.Area("Developer", UIRect.At(Anchor.BottomRight, new(-36f, 24f), new(64f)))
            .With(new UIGroup(), new AppDebuggingToCanvasGroupActive())
            .RoundButton("Debug", Icons.Sliders, Widgets.Middle(0f, 64f, 64f), Palette.Paper, Palette.Ink).LeadsTo(UIState.Debug);

        // AsDialog hides the question now and has it hidden again at each change of screen, so it
        // isn't still open when the player comes back to the title.
        startOver.Add(new ToggleObjectOnClick { target = screens.AsDialog(StartOverQuestion(page)) });
    }

    private static SceneObject Subtitle(SceneObject page, string text) =>
        page.Label(text, Widgets.Middle(-80f, 560f, 44f), Widgets.Centered(29f), Palette.SoftInk);

    private static SceneObject StartOverQuestion(SceneObject page)
    {
        // A plain UIImage is used instead of Panel, which would let the pointer through to the
        // title's buttons behind the question.
        var dialog = page.Area("Start over question", UIRect.Fill()).With(new UIImage { Color = Palette.Ink.WithAlpha(0.55f) });
        // Of the 440 units, the texts take the top 106 + 84 = 190 and the buttons the bottom 124 +
        // 88 = 212, which leaves 38 between them. Longer text or taller buttons need a taller
        // sheet.
        var sheet = dialog.Panel("Sheet", UIRect.BottomBand(440f, distance: 20f, sideInset: 20f), Palette.Paper, 52f);
        sheet.Label("Start a new edition?", UIRect.TopBand(56f, distance: 44f), Widgets.Centered(40f, Font.Bold));
        sheet.Label("Your messages with Vorsk will be deleted.",
            UIRect.TopBand(84f, distance: 106f, sideInset: 70f), Widgets.Centered(30f), Palette.SoftInk);
        sheet.Button("Delete", "Delete and restart", UIRect.BottomBand(Widgets.ButtonHeight, 124f, 70f), Palette.DeepCoral)
            .Add<UIButtonStateResetSession>();
        // The same toggle that opens the question closes it here, because this button can be
        // clicked only while the question is shown.
        sheet.QuietButton("Cancel", "Keep them", UIRect.BottomBand(72f, 36f, 150f)).Add(new ToggleObjectOnClick { target = dialog });
        return dialog;
    }
}
