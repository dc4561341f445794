namespace Vintermoor.Game.Adapters;

/// <summary>Sets the height of the rectangle or ellipse on its object.</summary>
public sealed class RectShapeHeightFromFloat : Component
{
    public SceneObject? floatSource;

    protected override void OnUpdate()
    {
        if (floatSource.FindValue<FloatValue>() is not { } height) return;
        var shape = Get<Shape>().ShapeData;
        shape.ShapeSize = shape.ShapeSize with { Y = height.value };
    }
}

/// <summary>Sets how much the outline on its object wobbles.</summary>
public sealed class RandomnessFromFloat : Component
{
    public SceneObject floatValue = null!;

    protected override void OnUpdate()
    {
        var amount = floatValue.GetValue<FloatValue>().value;
        Find<NewShapeRandomness>()?.amount = amount;
        Find<ShapeRandomnessPostProcess>()?.amount = amount;
    }
}

/// <summary>Stretches the fill texture of the bar on its object between two heights. Equal heights keep the last stretch.</summary>
public sealed class FloatToBalkenTextureOffset : Component
{
    public FloatValueLogicRef startPos;
    public FloatValueLogicRef endPos;

    protected override void OnUpdate()
    {
        var (shape, start, end) = (Get<Shape>().ShapeData, startPos.GetValue(), endPos.GetValue());
        shape.FillTextureMode = FillTextureMode.AbsoluteNew;
        shape.FillTextureOffset = new Vector2(1f, start);
        if (start != end) shape.FillTextureTiling = new Vector2(0f, 1f / (end - start));
    }
}

/// <summary>Keeps the fill texture of the shape on its object pinned to a point of the world.</summary>
public sealed class Vector2ToShapeTextureOffset : Component
{
    public Vector2ValueLogicRef worldPosition;

    protected override void OnUpdate()
    {
        var shape = Get<Shape>().ShapeData;
        var pin = Transform.InverseTransformDirection(worldPosition.GetValue());
        shape.FillTextureMode = FillTextureMode.Absolute;
        shape.FillTextureOffset = pin * shape.FillTextureTiling - new Vector2(0.5f);
    }
}

/// <summary>Chooses by a number, when enabled, which shape the <see cref="CopyShapeOnEnable"/> on its object copies.</summary>
public sealed class IntToCopyShape : Component
{
    public SceneObject intValue = null!;
    public List<SceneObject> targets = [];

    protected override void OnEnable() =>
        Get<CopyShapeOnEnable>().shapeObj = targets.ElementAtOrDefault(intValue.GetValue<IntValue>().value)!;
}
