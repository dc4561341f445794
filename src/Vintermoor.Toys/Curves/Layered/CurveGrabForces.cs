namespace Vintermoor.Toys.Curves;

/// <summary>A force by which fingers move the samples near them.</summary>
public abstract class LayeredCurveGrabForce : Component
{
    /// <summary>The distance within which a finger acts fully.</summary>
    public float maxInfluence = 0.2f;

    /// <summary>The distance from which a finger does not act.</summary>
    public float minInfluence = 0.3f;

    public SpringSettings springSettings = new(100f, 0.8f);

    /// <summary>The smooth falloff over a signed distance; 0 everywhere when the two influences are equal.</summary>
    protected float Weight(float distance) =>
        Scalar.SmoothStep(0f, 1f, Scalar.InverseLerp(minInfluence, maxInfluence, MathF.Abs(distance)));
}

/// <summary>Makes a straight curve follow the fingers on its <see cref="GrabbableLayer"/>, at the offsets they took hold.</summary>
public sealed class LayeredCurveStateForce_GrabbingPositionOffset : LayeredCurveGrabForce
{
    /// <summary>The world height of the highest finger in the last step, at least 0.</summary>
    [Transient] public float maxGrabPosY;

    protected override void OnFixedStep()
    {
        if (!TryGet<GrabbableLayer>(out var layer) || !layer.curveShape.Exists()) return;

        var surface = layer.curveShape.Get<LayeredCurveShape>().surfaceValuesObj;
        if (LayeredCurveState.On(surface) is not { } state || !state.TryGet<LayeredCurveWidth>(out var extent)) return;

        maxGrabPosY = 0f;
        foreach (var (offset, handle) in layer.grabbingHandles)
        {
            var finger = handle.position;
            var along = finger.X - layer.curveShape.Transform.Position.X;
            maxGrabPosY = Scalar.Max(finger.Y, maxGrabPosY);
            for (var i = 0; i < state.Count; i++)
            {
                var weight = Weight(along - state.Fraction(i) * extent.width);
                state.accelerations[i] += weight * state.Spring(i, springSettings, finger.Y + offset);
            }
        }
    }
}

/// <summary>While something is held, springs its curve to a reference curve with a bump at the finger.</summary>
public sealed class LayeredCurveStateForce_GrabbingPosition : LayeredCurveGrabForce
{
    /// <summary>Carries the <see cref="GenericGrabbable"/>.</summary>
    public SceneObject? positionObject;
    public SceneObject? referenceState;

    /// <summary>The bump's height.</summary>
    public float offset = 0.5f;

    protected override void OnFixedStep()
    {
        if (!positionObject.Exists() || positionObject.Find<GenericGrabbable>() is not { isGrabbed: true } held) return;
        if (Find<LayeredCurveReference>()?.curve is not { } curve || !curve.TryGet<LayeredCurveWidth>(out var extent)) return;
        if (!TryGet<LayeredCurveState>(out var state) || LayeredCurveState.On(referenceState) is not { } reference) return;
        if (!state.PairsWith(reference)) return;

        var along = held.grabbingHandles[0].position.X - Transform.Position.X;
        for (var i = 0; i < state.Count; i++)
        {
            var bump = Weight(along - state.Fraction(i) * extent.width) * offset;
            state.accelerations[i] += state.Spring(i, springSettings, reference.positions[i] + bump);
        }
    }
}

/// <summary>Lets the fingers on its <see cref="GrabbableLayerPolar"/> press, rub or pull a curve of radii.</summary>
/// <remarks>The influence distances are in degrees.</remarks>
public sealed class LayeredCurveStateForce_GrabbingPositionOffsetPolar : LayeredCurveGrabForce
{
    /// <summary>Which way the spring may push.</summary>
    [Flags]
    public enum GrabDir { In = 1, Out = 2, Both = In | Out }

    /// <summary>The outward push per unit of the finger's speed along the circle.</summary>
    public float rubForce = 50f;
    public float touchForce;

    /// <summary>Also springs the radius towards the finger.</summary>
    public bool doGrab;

    /// <summary>The own object when unset.</summary>
    public SceneObject? targetCurveObj;
    public GrabDir grabDir = GrabDir.Both;

    protected override void OnFixedStep()
    {
        var state = LayeredCurveState.On(targetCurveObj.Exists() ? targetCurveObj : Owner);
        if (state is null || !TryGet<GrabbableLayerPolar>(out var layer)) return;

        foreach (var (offset, handle) in layer.grabbingHandles)
        {
            var spoke = handle.position.XY - Transform.Position2;
            var (angle, radius) = (MathUtils.VectorToAngle(spoke), spoke.Length());
            var push = touchForce + rubForce * MathF.Abs(MathUtils.Cross(spoke.Normalized, handle.velocity.XY));
            for (var i = 0; i < state.Count; i++)
            {
                var pull = doGrab ? Limit(state.Spring(i, springSettings, radius + offset)) : 0f;
                state.accelerations[i] += Weight(Scalar.DeltaAngle(state.RingFraction(i) * 360f, angle)) * (push + pull);
            }
        }
    }

    private float Limit(float pull) => (grabDir & (pull < 0f ? GrabDir.In : GrabDir.Out)) != 0 ? pull : 0f;
}

/// <summary>The world height of the highest finger that holds a straight curve.</summary>
public sealed class LayeredCurveStateGrab_MaxGrabTargetPosToFloat : FloatNode
{
    public SceneObject grabObj = null!;

    protected override float Evaluate() => grabObj.Get<LayeredCurveStateForce_GrabbingPositionOffset>().maxGrabPosY;
}
