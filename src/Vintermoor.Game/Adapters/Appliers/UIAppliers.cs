namespace Vintermoor.Game.Adapters;

/// <summary>Colours the UI graphic on its object with the colour it holds.</summary>
[Requires<ColorValue>]
public sealed class ColorToUIGraphic : RefreshingComponent
{
    protected override void Refresh() => Get<UIGraphic>().Color = Get<ColorValue>().color;
}

/// <summary>Fades the UI group on its object.</summary>
public sealed class FloatToCanvasGroupAlpha : RefreshingComponent
{
    public FloatValueLogicRef floatValue;

    protected override void Refresh() => Get<UIGroup>().Alpha = floatValue.GetValue();
}

/// <summary>Sets how much of the UI image on its object shows.</summary>
public sealed class FloatToUIFill : Component
{
    public SceneObject? floatObj;

    protected override void OnUpdate()
    {
        if (floatObj.FindValue<FloatValue>() is { } amount) Get<UIImage>().FillAmount = amount.value;
    }
}
