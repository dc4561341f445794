namespace Vintermoor.Toys.Charts;

/// <summary>Eases a segment's value to a target.</summary>
[Requires<PieValue>]
public sealed class PieTargetValue : Component
{
    private const float SmoothTime = 0.5f;

    public float targetValue;
    public float vel;

    protected override void OnFixedStep()
    {
        var amount = Get<PieValue>();
        amount.value = Smoothing.SmoothDamp(amount.value, targetValue, ref vel, SmoothTime, Time.FixedStep);
    }
}

/// <summary>Eases the segments of its pie, in order, to a list of values.</summary>
[Requires<PieSegmentObjects>]
public sealed class PieMoveToTarget : Component
{
    public List<float> values = [];

    protected override void OnUpdate()
    {
        var segments = Get<PieSegmentObjects>().segments;
        for (var i = 0; i < Math.Min(values.Count, segments.Count); i++)
        {
            segments[i].GetOrAdd<PieTargetValue>().targetValue = values[i];
        }
    }
}

/// <summary>Makes its pie a copy of another while enabled. The first and last segments close the gap that a peel has left.</summary>
[Requires<PieArcInstantiator>]
public sealed class PieReadDataFromOtherPieOnEnable : Component
{
    public SceneObject? otherPieObj;

    protected override void OnEnable()
    {
        if (!otherPieObj.Exists()) return;

        var originals = otherPieObj.Get<PieSegmentObjects>().segments.FindAll(segment => !segment.Has<ArcDragFeedback>());
        PieArcUtils.Clear(Get<PieSegmentObjects>());
        if (originals.Count == 0) return;

        var gap = 360f - originals.Sum(segment => segment.Get<Arc>().GetAngleSpan());
        var sum = originals.Sum(segment => segment.Find<PieValue>()?.value ?? 0f);
        var total = sum > 0f ? sum : 1f;
        foreach (var original in originals)
        {
            var bordersGap = original == originals[0] || original == originals[^1];
            var span = original.Get<Arc>().GetAngleSpan() + (bordersGap ? gap / 2f : 0f);
            PieArcUtils.Instantiate(
                Get<PieArcInstantiator>(), total * span / 360f, original.Get<ColorValue>().color, original.Get<TextLabel>().text, span);
        }

        Find<PieData>()?.fullPieValue = total;
        Find<PieInstantiatePhysicsObjects>()?.baseAngle = originals[0].Get<Arc>().startAngle - gap / 2f;
    }

    protected override void OnDisable()
    {
        if (otherPieObj is not null) PieArcUtils.Clear(Get<PieSegmentObjects>());
    }
}

/// <summary>Allows the angle boost only to the last segment that shares a pie with the labelled one.</summary>
public sealed class PieBoostLastBigElement : Component
{
    public SceneObject pieObject = null!;
    public string labelOfOtherElement = "";

    protected override void OnFixedStep()
    {
        var pie = pieObject.Get<PieSegmentObjects>();
        var isLastPair = pie.segments.Count == 2 && pie.HasLabel(labelOfOtherElement);
        foreach (var segment in pie.segments)
        {
            segment.Get<ArcTargetAngleBoost>().Enabled = isLastPair && segment.Get<TextLabel>().text != labelOfOtherElement;
        }
    }
}

/// <summary>Keeps its pie turning, counter-clockwise for a positive force.</summary>
[Requires<PieInstantiatePhysicsObjects>]
public sealed class PieRotateAuto : Component
{
    public float force = 10f;

    /// <summary>Scales the force, so that a pie can slow down while it is reached for.</summary>
    public FloatValueLogicRef pace = 1f;

    protected override void OnFixedStep()
    {
        var push = force * pace.GetValue();
        foreach (var body in Get<PieInstantiatePhysicsObjects>().container.Children) body.Get<Acceleration1>().value += push;
    }
}
