namespace Vintermoor.Toys.Curves;

/// <summary>Opens the fan beside it from one fraction of its spline towards another.</summary>
public sealed class FanShapeOpenProgress : Component
{
    public float progress;
    public float min;
    public float max = 1f;

    public bool IsOpen => progress >= 1f;

    protected override void OnUpdate()
    {
        var fan = Get<FanSpline>();
        (fan.start, fan.end) = (min, Scalar.Lerp(min, max, progress));
    }
}

/// <summary>Opens a fan as far as a one-dimensional body has gone along its spline's control polygon.</summary>
public sealed class FanShapeOpenProgressFromPosition1 : Component
{
    public SceneObject posObject = null!;

    /// <summary>Whether a fan that was once fully open follows the body back.</summary>
    public bool allowClose;
    public SceneObject splineObject = null!;

    /// <summary>The body's place on the spline, in 0..1. A spline of no length has been travelled whole.</summary>
    internal float Travelled
    {
        get
        {
            var ratio = posObject.Get<PhysicsPosition1>().value / splineObject.Get<BSpline>().CalculateLength();
            return float.IsNaN(ratio) ? 1f : Scalar.Clamp01(ratio);
        }
    }

    protected override void OnFixedStep()
    {
        var opening = Get<FanShapeOpenProgress>();
        if (allowClose || !opening.IsOpen) opening.progress = Travelled;
    }
}

/// <summary>What others may ask of a fan.</summary>
public sealed class FanShapeReferences : Component
{
    public BoolValueLogicRef isGrabbed;
}

/// <summary>Throws small bodies off the newest fan as it opens, from the third fan on.</summary>
public sealed class FanShapeOpenProgressFeedback : Component
{
    private const int FirstFanWithFeedback = 3;

    public SceneObject manager = null!;
    public SceneObject prefab = null!;
    public SceneObject? targetContainer;
    public float progressStep = 0.2f;
    public SceneObject? lastActiveInstance;
    public float lastProgressFeedback;

    protected override void OnFixedStep()
    {
        var fans = manager.Get<FanSplineManager>().instances;
        if (fans.Count < FirstFanWithFeedback) return;

        var newest = fans[^1];
        var isNew = newest != lastActiveInstance;
        lastActiveInstance = newest;
        if (isNew) lastProgressFeedback = 0f;
        if (isNew || newest.Get<FanShapeOpenProgress>().progress - lastProgressFeedback > progressStep)
        {
            lastProgressFeedback += progressStep;
            ThrowFrom(newest.Get<FanShapeOpenProgressFromPosition1>());
        }
    }

    private void ThrowFrom(FanShapeOpenProgressFromPosition1 fan)
    {
        var spline = fan.splineObject.Get<BSpline>();
        var position = spline.Transform.TransformPoint(spline.GetPosition(fan.Travelled));
        var along = spline.Transform.TransformDirection(spline.GetTangent(fan.Travelled)).Normalized;

        var thrown = prefab.Clone(position.WithZ(0f), Quaternion.Identity, targetContainer);
        thrown.Get<RigidBody>().Velocity = along * Rng.Range(0.5f, 1.5f) - along.Perpendicular * Rng.Range(-1f, 1f);
        thrown.Get<DestroyTimer>().timeRemaining = Rng.Range(0.5f, 1.5f);
    }
}
