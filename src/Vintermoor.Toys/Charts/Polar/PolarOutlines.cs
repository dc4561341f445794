namespace Vintermoor.Toys.Charts;

/// <summary>Wraps a layered curve round its object as an outline: a point for each sample, counter-clockwise from +x.</summary>
public sealed class PolarAreaShape : Component
{
    /// <summary>Carries the curve; its own object when unset.</summary>
    public SceneObject? polarObj;

    /// <summary>Added to every radius.</summary>
    public float offset;

    protected override void OnEnable() => polarObj = polarObj.Or(Owner);

    protected override void OnUpdate()
    {
        if (LayeredCurveState.On(polarObj) is not { } curve || Find<PolyPointShapeData>() is not { points: var points }) return;

        var corners = curve.Find<LayeredCurveCornersState>()?.corners ?? [];
        points.Clear();
        for (var i = 0; i < curve.Count; i++)
        {
            var position = MathUtils.AngleToVector(curve.RingFraction(i) * 360f) * Scalar.Max(0f, curve.positions[i] + offset);
            points.Add(new PolyPoint(position, i < corners.Length && corners[i] ? ShapePointType.Corner : ShapePointType.Smooth));
        }
    }
}

/// <summary>Wraps a layered curve round its object as a finer, smoothed ring of points.</summary>
/// <remarks>Each stretch leads up to its sample, so the ring runs one sample ahead of a <see cref="PolarAreaShape"/>.</remarks>
public sealed class PolarAreaShapePoints : Component
{
    public SceneObject polarObj = null!;
    public float relaxAmount;

    /// <summary>Points for each sample.</summary>
    public int subdivisionCount = 3;

    protected override void OnUpdate()
    {
        if (LayeredCurveState.On(polarObj) is not { } curve || Find<Points2D>() is not { points: var points }) return;

        points.Clear();
        for (var i = 0; i < curve.Count; i++)
        {
            var previous = curve.positions[i == 0 ? ^1 : i - 1];
            for (var j = 0; j < subdivisionCount; j++)
            {
                var along = (float)j / subdivisionCount;
                var radius = Scalar.Max(0f, Scalar.Lerp(previous, curve.positions[i], along));
                points.Add(MathUtils.AngleToVector((i + along) / curve.Count * 360f) * radius);
            }
        }

        NativeArrayFloat2Utils.Relax(points.AsSpan(), relaxAmount);
    }
}
