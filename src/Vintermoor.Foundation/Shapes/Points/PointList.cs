namespace Vintermoor.Foundation.Shapes;

/// <summary>Carries a list of points between the components that write it and those that read it.</summary>
public abstract class PointList<T> : Component
{
    /// <summary>Starts empty each time the component is enabled; meaningful only while <see cref="IsCreated"/>.</summary>
    [Transient] public readonly List<T> points = [];

    /// <summary>False while the component is disabled: readers and writers then leave the list alone.</summary>
    public bool IsCreated { get; private set; }

    /// <summary>A view of <see cref="points"/>, valid until its length changes.</summary>
    public Span<T> Span => points.AsSpan();

    /// <summary>Takes over another list's points, provided that both lists exist.</summary>
    public void CopyFrom(PointList<T> source)
    {
        if (IsCreated && source.IsCreated && source != this)
        {
            points.Clear();
            points.AddRange(source.Span);
        }
    }

    protected override void OnEnable()
    {
        points.Clear();
        IsCreated = true;
    }

    protected override void OnDisable()
    {
        points.Clear();
        IsCreated = false;
    }
}

/// <summary>A list of plain 2D points.</summary>
public sealed class Points2D : PointList<Vector2>;

/// <summary>A list of outline points with handles, on its way into a shape.</summary>
public sealed class PolyPointShapeData : PointList<PolyPoint>;

/// <summary>Mirrors another object's <see cref="Points2D"/> into its own.</summary>
public sealed class CopyPoints2D : Component
{
    public SceneObject source = null!;

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate() => Get<Points2D>().CopyFrom(source.Get<Points2D>());
}

/// <summary>Mirrors another object's <see cref="PolyPointShapeData"/> into its own.</summary>
public sealed class CopyPolyPointShapeData : Component
{
    public SceneObject source = null!;

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate() => Get<PolyPointShapeData>().CopyFrom(source.Get<PolyPointShapeData>());
}
