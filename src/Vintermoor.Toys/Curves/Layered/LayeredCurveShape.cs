namespace Vintermoor.Toys.Curves;

/// <summary>Outlines the band between a base curve and a surface curve, wherever the surface is above zero.</summary>
[Requires<PolyPointShapeData>]
public sealed class LayeredCurveShape : Component
{
    public SceneObject widthObj = null!;
    public SceneObject surfaceValuesObj = null!;

    /// <summary>Without one the bottom edge is flat, at zero.</summary>
    public SceneObject? baseValuesObj;

    /// <summary>A curve that is added to the surface, unless the shape is seen through a projection camera.</summary>
    public SceneObject? offsetsObj;
    public bool smooth = true;

    protected override void OnUpdate()
    {
        var outline = Get<PolyPointShapeData>();
        if (!outline.IsCreated || LayeredCurveState.On(surfaceValuesObj) is not { Count: > 0 } surface) return;

        using var top = Scratch<float>.CopyOf(surface.positions);
        using var bottom = new Scratch<float>(surface.Count);
        bottom.Span.Clear();
        AddHeights(bottom.Span, surface, baseValuesObj);

        if (TryGet<LayeredCurveShapeProjectionCameraRef>(out var view))
        {
            if (!view.cameraObject.Exists()) return;

            var camera = view.cameraObject.Get<LayeredCurveShapeProjectionCamera>();
            if (!Horizon3DProjectionUtils.Project(top.Span, top.Span, camera, Transform)) return;
            Horizon3DProjectionUtils.Project(bottom.Span, bottom.Span, camera, Transform);
        }
        else
        {
            AddHeights(top.Span, surface, offsetsObj);
        }

        PolyPointUtils.SetLayeredShapePoints(top.Span, bottom.Span, widthObj.Get<LayeredCurveWidth>().width, outline.points, smooth);
        foreach (ref var point in outline.Span)
        {
            if (point.position.Y <= 0f) point = new PolyPoint(new Vector2(point.position.X, 0f), ShapePointType.Corner);
        }
    }

    private static void AddHeights(Span<float> heights, LayeredCurveState surface, SceneObject? curve)
    {
        if (LayeredCurveState.On(curve) is { } added && surface.PairsWith(added)) NativeArrayFloatUtils.Add(heights, added.positions);
    }
}
