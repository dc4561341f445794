namespace Vintermoor.Game.App;

/// <summary>A colour that several objects share.</summary>
public sealed class PresetColor : Asset
{
    public Color color = Color.White;
}

/// <summary>Keeps its colour value at a preset.</summary>
[Requires<ColorValue>]
public sealed class ColorFromPreset : RefreshingComponent
{
    public PresetColor? preset;

    protected override void Refresh()
    {
        if (preset is not null) Get<ColorValue>().color = preset.color;
    }
}

/// <summary>Picks a colour from a palette by an object's place among its siblings, wrapping round.</summary>
public sealed class ColorValueFromSiblingIndex : ColorNode
{
    public SceneObject? siblingIndexSource;
    public ColorList colors = null!;

    protected override Color Evaluate() =>
        colors.colors[(siblingIndexSource.Exists() ? siblingIndexSource : Owner).SiblingIndex % colors.colors.Count];
}
