namespace Vintermoor.Toys.Curves;

/// <summary>One layer of a stack: the curve it lies on, its own thickness, and the sum of the two.</summary>
public sealed class LayeredCurve : Component
{
    public SceneObject baseState = null!;
    public SceneObject contentState = null!;
    public SceneObject surfaceState = null!;
}

/// <summary>A layer's neighbours in its group.</summary>
public sealed class LayeredCurveGroupItem : Component
{
    public SceneObject? previousCurve;
    public SceneObject? nextCurve;
}

/// <summary>Asks the group above to remove this object.</summary>
public sealed class MarkedForDestroy : Component;

/// <summary>Keeps the layers below it listed and linked in hierarchy order, and removes the marked ones.</summary>
public sealed class LayeredCurveGroup : Component
{
    [Transient] public readonly List<LayeredCurve> curves = [];
    [Transient] public readonly List<MarkedForDestroy> destroyable = [];

    protected override void OnEnable() => OnFixedStep();

    protected override void OnFixedStep()
    {
        destroyable.Clear();
        Owner.FindAllInChildren(destroyable);
        foreach (var marked in destroyable)
        {
            // Destruction waits for the end of the frame, but the layer must leave the stack in this step.
            marked.Owner.SetParent(null);
            marked.Owner.Destroy();
        }

        curves.Clear();
        Owner.FindAllInChildren(curves);
        for (var i = 0; i < curves.Count; i++)
        {
            var item = curves[i].Get<LayeredCurveGroupItem>();
            item.previousCurve = i > 0 ? curves[i - 1].Owner : null;
            item.nextCurve = i + 1 < curves.Count ? curves[i + 1].Owner : null;
        }
    }
}

/// <summary>Marks a layer that has been given its colour.</summary>
public sealed class LayeredCurveColorTag : Component;

/// <summary>Fills each new layer of its group with the next colour of a palette.</summary>
[Requires<LayeredCurveGroup>]
public sealed class LayeredCurveGroupColors : Component
{
    public ColorList colorList = null!;
    [Transient] public LoopableQueue<Color> colorsQueue = null!;

    protected override void OnFirstFrame() => colorsQueue = new(colorList.colors);

    protected override void OnFixedStep()
    {
        foreach (var layer in Get<LayeredCurveGroup>().curves)
        {
            if (layer.Has<LayeredCurveColorTag>()) continue;

            var shape = layer.Owner.FindInChildren<Shape>() ?? throw new InvalidOperationException($"{layer} has no shape to colour");
            shape.ShapeData.FillColor = colorsQueue.GetNext();
            layer.Owner.Add<LayeredCurveColorTag>();
        }
    }
}
