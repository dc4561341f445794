namespace Vintermoor.Toys.Curves;

/// <summary>Samples a spline and gives each sample a width that tapers to nothing at both ends of the open part.</summary>
public sealed class FanSpline : Component
{
    public float width = 1f;
    public int subdivisions = 10;

    /// <summary>The open part, in fractions of the sampled length.</summary>
    public float start, end = 1f;

    /// <summary>How the width rises from either end, over half the whole length.</summary>
    public KeyframeCurve fadeCurve = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);
    public SceneObject? splineObject;

    // One entry a sample, in the spline's space; empty while disabled.
    [Transient] public readonly List<float> distances = [];
    [Transient] public readonly List<Vector2> normals = [];
    [Transient] public readonly List<Vector2> positions = [];
    [Transient] public readonly List<Vector2> tangents = [];
    [Transient] public readonly List<float> widths = [];

    /// <summary>Where on a spline, in 0..1, one of some evenly spread samples lies.</summary>
    internal static float ParameterOf(int sample, int count) => count > 1 ? sample / (count - 1f) : 0f;

    protected override void OnFirstFrame() => OnUpdate();

    protected override void OnUpdate()
    {
        if (!splineObject.Exists() || !splineObject.TryGet(out BSpline? spline)) return;

        Resize(subdivisions);
        for (var i = 0; i < subdivisions; i++)
        {
            var u = ParameterOf(i, subdivisions);
            positions[i] = spline.GetPosition(u);
            tangents[i] = spline.GetTangent(u).Normalized;
            normals[i] = tangents[i].Perpendicular;
        }

        var length = LineSubdivisionUtils.CreateDistancesList(positions.AsSpan(), distances.AsSpan());
        for (var i = 0; i < subdivisions; i++)
            widths[i] = length > 0f ? Taper(distances[i] / length - start) * Taper(end - distances[i] / length) * width : 0f;
    }

    protected override void OnDisable() => Resize(0);

    private float Taper(float fractionFromEnd) => fadeCurve.Evaluate(2f * Scalar.Max(fractionFromEnd, 0f));

    private void Resize(int count)
    {
        distances.Resize(count);
        normals.Resize(count);
        positions.Resize(count);
        tangents.Resize(count);
        widths.Resize(count);
    }
}

/// <summary>Springs a fan's width towards the one its manager wants.</summary>
public sealed class FanSplineTargetWidth : Component
{
    public float width;
    public SpringSettings settings = new(100f, 0.5f);
    public SpringState1D springState;

    protected override void OnEnable() => SpringStateUtils.ResetAtPosition(ref springState, Get<FanSpline>().width);

    protected override void OnFixedStep()
    {
        springState.targetPos = width;
        SpringStateUtils.Step(ref springState, settings, Time.Delta);
    }

    protected override void OnUpdate() => Get<FanSpline>().width = SpringStateUtils.Interpolate(springState, InterpolationTime.lerp);
}
