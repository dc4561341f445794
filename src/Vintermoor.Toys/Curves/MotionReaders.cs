namespace Vintermoor.Toys.Curves;

/// <summary>The speed of a soft blob's fastest body.</summary>
public sealed class BlobMovementToFloat : FloatNode
{
    /// <summary>Relative to the mean velocity only wobbling counts; in the world, travel does too.</summary>
    public enum Mode { RelativeToAvgSpeed, World }

    public SceneObject blobObj = null!;
    public Mode mode;

    protected override float Evaluate()
    {
        var bodies = blobObj.Get<VerletPolygonShape>().bodies;
        if (bodies.Count == 0) return 0f;

        var reference = mode == Mode.RelativeToAvgSpeed ? BlobUtils.GetAvgVel(blobObj) : Vector2.Zero;
        var fastest = 0f;
        foreach (var body in bodies) fastest = Scalar.Max(Vector2.Distance(body.GetVelocity(), reference), fastest);
        return fastest;
    }
}

/// <summary>The speed of a curve's fastest sample.</summary>
public sealed class LayeredCurveActivityToFloat : FloatNode
{
    public SceneObject curveObj = null!;

    protected override float Evaluate() =>
        NativeArrayFloatUtils.GetRange(curveObj.Get<LayeredCurveState>().velocities, out var range)
            ? Scalar.Max(MathF.Abs(range.min), range.max)
            : 0f;
}

/// <summary>Keeps its object at the centre of a soft blob.</summary>
public sealed class FollowBlobCenter : Component
{
    public SceneObject blobObj = null!;

    protected override void OnUpdate() => Transform.Position = BlobUtils.GetCenter(blobObj).WithZ(0f);
}

/// <summary>The smoothed boost of a pulled pie segment.</summary>
public sealed class PieArcBoostToFloat : FloatNode
{
    public SceneObject arcObj = null!;

    protected override float Evaluate() => arcObj.Get<ArcTargetAngleBoost>().smoothBoostAmount;
}

/// <summary>How fast a pushed line advances; 0 unless it is being played.</summary>
public sealed class LineSpeedXToFloat : FloatNode
{
    public SceneObject arcObj = null!;

    protected override float Evaluate() => arcObj.Get<PushLine2>() is { fsm.currentState: PushLine2.State.Playing } line ? line.speed : 0f;
}

/// <summary>How fast the head of a smoothly pushed line rises.</summary>
public sealed class LineSpeedYToFloat : FloatNode
{
    public SceneObject arcObj = null!;

    protected override float Evaluate() => arcObj.Get<PushLinePhysicsSmooth>().velY;
}
