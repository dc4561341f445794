/*
 * Builds the menu page for UIState.Debug as one scrolling column with two grids. The first holds a
 * button for each developer action, wired here one by one. The second gets a single inactive tile
 * as a template, and CreateSceneGrid is given that tile together with the scene database, so a toy
 * added to the catalogue needs no change here.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Screens;

/// <summary>The developer's page: resets, exhibition mode, screens that are hard to reach, and a way into every toy.</summary>
public static class DebugScreen
{
    private const float Margin = 28f;
    private const float Gap = 14f;

    public static void Build(ScreenSet screens)
    {
        var page = screens.AddMenu("Debug screen", UIState.Debug).With(new KeepDebugActive());
        // The column is inset along one axis only; each grid pads the other by the same Margin.
        var column = page.ScrollingColumn(Phone.AddHeader(page, "Debug"), new Insets(0f, Margin), spacing: Margin);
        AddActions(Grid(column, "Actions", columns: 2, cellAspect: 3.6f));
        AddToys(Grid(column, "Toys", columns: 3, cellAspect: 1.02f));
    }

    private static void AddActions(SceneObject grid)
    {
        var settings = AssetStore.Shared<GameData>().Settings;
        Action(grid, "Reset story", Palette.DeepCoral).Add<UIButtonStateResetSession>();
        Action(grid, "Reset everything", Palette.DeepCoral).Add<UIButtonStateResetEverything>();
        Action(grid, "Test reminder", Palette.Ink).Add<UIButtonStateTestNotification>();
        Action(grid, "Ask to remind", Palette.Ink).LeadsTo(UIState.NotificationAuth);
        Action(grid, "Credits", Palette.Ink).LeadsTo(UIState.EndCredits);

        var exhibition = Action(grid, "Exhibition", Palette.Ink).With(new UIButtonStateToggleExhibitionMode { settings = settings });
        // The button itself reads "off". The panel added next fills it and reads "on", and is
        // shown or hidden with the mode, so neither text is rewritten when the mode changes.
        exhibition.GetChild(0).Get<UILabel>().Text = "Exhibition: off";
        exhibition.Panel("On", UIRect.Fill(), Palette.DeepTeal, Corners.Round)
            .With(new UIGroup(), new ExhibitionModeActiveToVisible { settings = settings })
            .Label("Exhibition: on", UIRect.Fill(), Widgets.Centered(26f, Font.SemiBold), Color.White);
    }

    // A tile is named by its toy's title, which may take two lines.
    private static void AddToys(SceneObject grid)
    {
        // Used twice: as the space left free below the preview and as the height of the title's
        // band, so that the two meet without overlapping.
        const float titleBand = 56f;
        // The preview and the title both refer to this cell, whose SceneDataRef says which toy the
        // tile stands for.
        var cell = grid.Panel("Toy", new UIRect(), Color.White, 18f).Clickable().With(new SceneDataRef(), new SetSceneOnClick());
        cell.Area("Preview", UIRect.Fill(new Insets(6f, 6f, 6f, titleBand)))
            .With(new UIRawImage { Corners = 13f, Crops = true }, new UIImageFromSceneData { sceneDataRefObj = cell });
        var twoLines = Widgets.Centered(20f, Font.Medium) with { Ellipsis = true, LineSpacing = 0.95f };
        cell.Label("", UIRect.BottomBand(titleBand, sideInset: 8f), twoLines).Add(new UITextFromSceneData { sceneDataRefObj = cell });
        // The cell is only the pattern for the tiles, so it must not show as an empty tile itself.
        cell.Active = false;
        grid.Add(new CreateSceneGrid { sceneList = AssetStore.Shared<GameData>().Scenes, prefab = cell });
    }

    private static SceneObject Grid(SceneObject column, string name, int columns, float cellAspect) =>
        column.Area(name, new UIRect()).With(
            new UIGridLayout { Columns = columns, Spacing = new Vector2(Gap), Padding = new Insets(Margin, 0f) },
            new GridLayoutControl { aspectRatio = cellAspect });

    private static SceneObject Action(SceneObject grid, string name, Color fill)
    {
        var button = grid.Button(name, name, new UIRect(), fill);
        // Relies on the button's label being its first child, as the exhibition button above does
        // when it changes its text.
        button.GetChild(0).Get<UILabel>().Format = Widgets.Centered(26f, Font.SemiBold);
        return button;
    }
}
