namespace Vintermoor.Toys.Charts;

/// <summary>One side of a merger: its own pie's active segment and the other's, as the merger has last chosen them.</summary>
public sealed class MergeArc : Component
{
    /// <summary>Carries the <see cref="PieMergerConnectionState"/>.</summary>
    public SceneObject pieMerger = null!;

    public SceneObject? arc;
    public SceneObject? otherArc;
}

/// <summary>Once there is any connection, turns and stretches a segment to meet the tip of the other.</summary>
[Requires<MergeArc>]
public sealed class PieMergerArcForces : Component
{
    public SpringSettings springSettings = new(100f, 0.5f);
    public SpringSettings radiusSpringSettings = new(100f, 0.5f);

    /// <summary>How far past the other tip it stretches.</summary>
    public float targetRadiusOffset;

    /// <summary>How far beyond the other tip it aims.</summary>
    public float angleTargetRadiusOffset;

    protected override void OnFixedStep()
    {
        var side = Get<MergeArc>();
        if (side.pieMerger.Get<PieMergerConnectionState>().connectionStrength <= 0f) return;
        if (!side.arc.Exists() || !side.otherArc.Exists()) return;

        var (own, other) = (side.arc.Get<ArcPhysicsObjects>(), side.otherArc.Get<ArcPhysicsObjects>());
        var otherWay = MathUtils.AngleToVector(new Body1(other.midObj).Position);
        var toTip = other.Transform.Position2 + otherWay * new Body1(other.radiusObject).Position - own.Transform.Position2;

        var (middle, radius) = (new Body1(own.midObj), new Body1(own.radiusObject));
        var aim = MathUtils.VectorToAngle(toTip + otherWay * angleTargetRadiusOffset);
        middle.Acceleration += SpringUtils.GetAcceleration1Angle(springSettings, middle.Position, middle.Velocity, aim);
        radius.Acceleration += radius.SpringTowards(toTip.Length() + targetRadiusOffset, radiusSpringSettings);
    }
}

/// <summary>Lets a finger on its object turn the active segment, more weakly as a progress value grows.</summary>
[Requires<MergeArc>]
public sealed class PieMergerGrab : Component, ICustomPointerGrabEvent
{
    /// <summary>From the finger to the segment's middle, as the grab began.</summary>
    public float offsetAngle;

    /// <summary>Carries a <see cref="FloatValue"/>; at 1 the finger no longer pulls.</summary>
    public SceneObject moveProgress = null!;

    public SpringSettings springSettings = SpringSettings.Default;

    public bool grabEnabled => Enabled;

    public void OnStartGrab(InputHandle handle)
    {
        if (ArcOrLetGo(handle) is { } arc) offsetAngle = Scalar.DeltaAngle(AngleOf(handle, arc), arc.Get<Arc>().GetAngle(0.5f));
    }

    public void OnUpdateGrab(InputHandle handle)
    {
        if (ArcOrLetGo(handle) is not { } arc) return;

        var middle = new Body1(arc.Get<ArcPhysicsObjects>().midObj);
        var turn = Scalar.DeltaAngle(middle.Position, AngleOf(handle, arc) + offsetAngle);
        var weight = 1f - Scalar.Clamp01(moveProgress.Get<FloatValue>().value);
        middle.Acceleration += middle.SpringTowards(middle.Position + turn * weight, springSettings);
    }

    public void OnEndGrab(InputHandle handle) { }

    private static float AngleOf(InputHandle handle, SceneObject arc) =>
        MathUtils.VectorToAngle(handle.position.XY - arc.Transform.Position2);

    private SceneObject? ArcOrLetGo(InputHandle handle)
    {
        var arc = Get<MergeArc>().arc;
        if (arc.Exists()) return arc;

        TouchInputManager.Release(handle);
        return null;
    }
}

/// <summary>Puts the active segment behind the rest of its pie, so that a bridge can be drawn between the two.</summary>
[Requires<MergeArc>]
public sealed class PieMergerLayers : Component
{
    public const float ActiveDepth = 1f;

    protected override void OnFixedStep()
    {
        var arc = Get<MergeArc>().arc;
        if (arc.Exists()) arc.Transform.Position = arc.Transform.Position with { Z = ActiveDepth };
    }
}

/// <summary>Points the angle reader beside it at a side's active segment.</summary>
[Requires<ArcAngleToFloat>]
public sealed class MergeArcToArcAngleToFloat : Component
{
    public SceneObject mergeArcObj = null!;

    protected override void OnUpdate() => Get<ArcAngleToFloat>().arcObject = mergeArcObj.Get<MergeArc>().arc;
}
