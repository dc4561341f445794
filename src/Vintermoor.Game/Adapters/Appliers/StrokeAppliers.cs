namespace Vintermoor.Game.Adapters;

/// <summary>Sets the stroke width of the shape on its object.</summary>
public sealed class FloatToStrokeWidth : Component
{
    public SceneObject? floatObj;

    protected override void OnUpdate()
    {
        if (floatObj.FindValue<FloatValue>() is { } width) Find<Shape>()?.ShapeData.StrokeWidth = width.value;
    }
}

/// <summary>Slides the texture along the stroke of the shape on its object.</summary>
public sealed class FloatToStrokeOffset : Component
{
    public FloatValueLogicRef floatValue;

    protected override void OnUpdate() => Get<Shape>().ShapeData.StrokeTextureOffset = floatValue.GetValue();
}

/// <summary>The forerunner of <see cref="FloatToStrokeOffset"/>, which takes no constant.</summary>
public sealed class FloatToStrokeOffsetOld : Component, IUpgradeable
{
    public SceneObject floatObj = null!;

    public void OnUpgrade() =>
        UpgradeComponentHelper<FloatToStrokeOffset>.ReplaceComponentWithUndo(this, successor => successor.floatValue = floatObj);

    protected override void OnUpdate() => Get<Shape>().ShapeData.StrokeTextureOffset = floatObj.GetValue<FloatValue>().value;
}

/// <summary>A stroke width that many shapes share.</summary>
public sealed class StrokeSettings : DataAsset
{
    public float strokeWidth = 0.02f;
}

/// <summary>Gives the shape on its object a shared stroke width, in the shape's own units.</summary>
public sealed class StrokeWidthFromSettings : RefreshingComponent
{
    public StrokeSettings settings = null!;

    protected override void Refresh()
    {
        var shape = Get<Shape>().ShapeData;
        (shape.StrokeRenderType, shape.StrokeWidth) = (StrokeRenderType.ShapeSpace, settings.strokeWidth);
    }
}
