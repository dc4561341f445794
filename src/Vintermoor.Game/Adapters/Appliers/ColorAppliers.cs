namespace Vintermoor.Game.Adapters;

/// <summary>Colours the shape on its object with a colour, by default the one it holds itself.</summary>
public sealed class ShapeColorFromColorValue : RefreshingComponent
{
    public SceneObject? colorValueObj;
    public bool applyStroke = true;
    public bool applyFill = true;

    protected override void Refresh()
    {
        if (colorValueObj.Or(Owner).Find<ColorValue>() is not { } value || Find<Shape>() is not { } shape) return;
        if (applyStroke) shape.ShapeData.StrokeColor = value.color;
        if (applyFill) shape.ShapeData.FillColor = value.color;
    }
}

/// <summary>
/// Fades the fill of the shape on its object while an active child of another object lies within a distance of it, so that
/// what lies under the shape shows through; and back as none does.
/// </summary>
public sealed class FillFadesOverChildren : Component
{
    public SceneObject container = null!;
    public float distance = 1f;

    /// <summary>The share of its own opacity that the fill keeps while faded.</summary>
    public float fadedOpacity = 0.5f;

    public float fadeSeconds = 0.2f;

    private float opacity = 1f;
    private float ownAlpha = float.NaN;

    protected override void OnUpdate()
    {
        var shape = Get<Shape>().ShapeData;
        if (float.IsNaN(ownAlpha)) ownAlpha = shape.FillColor.A;
        var target = IsOverAChild() ? fadedOpacity : 1f;
        if (opacity == target) return;
        opacity = Scalar.MoveTowards(opacity, target, (1f - fadedOpacity) * Time.Delta / fadeSeconds);
        shape.FillColor = shape.FillColor.WithAlpha(ownAlpha * opacity);
    }

    private bool IsOverAChild()
    {
        var at = Transform.Position2;
        foreach (var child in container.Children)
        {
            if (child.Active && Vector2.DistanceSquared(child.Transform.Position2, at) <= distance * distance) return true;
        }
        return false;
    }
}

/// <summary>Tints the sprite on its object with a colour, by default the one it holds itself.</summary>
public sealed class SpriteColorFromColorValue : RefreshingComponent
{
    public SceneObject? colorValueObj;
    public Color baseColor = Color.White;

    protected override void Refresh() => Get<SpriteRenderer>().Color = colorValueObj.Or(Owner).Get<ColorValue>().color * baseColor;
}

/// <summary>Gives new particles of its object the colour it holds.</summary>
public sealed class ColorValueToParticleColor : RefreshingComponent
{
    protected override void OnFirstFrame() => Refresh();

    protected override void Refresh() => Get<ParticleEmitter>().StartColor = Get<ColorValue>().color;
}

/// <summary>Colours the stroke of the shape on its object as <see cref="ValueToColor"/> would.</summary>
public sealed class ValueToColorOld : Component
{
    public SceneObject? valueObj;
    public Color activeColor = Color.White;
    public Color inactiveColor = Color.Black;

    protected override void OnUpdate()
    {
        if (ValueToColor.ColorOf(valueObj, inactiveColor, activeColor) is { } color) Get<Shape>().ShapeData.StrokeColor = color;
    }
}

/// <summary>Chooses the stroke material of the renderer on its object by a condition.</summary>
public sealed class BoolToShapeRendererMaterialSelect : RefreshingComponent
{
    public SceneObject boolObj = null!;
    public Material? offMaterial;
    public Material? onMaterial;

    protected override void Refresh() =>
        Get<ShapeRenderer>().strokeMaterial = boolObj.GetValue<BoolValue>().isTrue ? onMaterial : offMaterial;
}

/// <summary>Flashes its colour each time its condition turns true, and lets it fade back.</summary>
[Requires<BoolValue>, Requires<ColorValue>]
public sealed class Flash : Component
{
    public ColorValueLogicRef flashColor;
    public ColorValueLogicRef baseColor;
    public float lerpSpeed = 4f;
    public bool waitForRelease;

    protected override void OnUpdate()
    {
        var (own, isTrue) = (Get<ColorValue>(), Get<BoolValue>().isTrue);
        own.color = isTrue && !waitForRelease
            ? flashColor.GetValue()
            : Color.Lerp(own.color, baseColor.GetValue(), Time.Delta * lerpSpeed);
        waitForRelease = isTrue;
    }
}
