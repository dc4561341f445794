namespace Vintermoor.Toys.Adapters;

/// <summary>Whether a plug is fastened, or a slot taken.</summary>
public sealed class ConnectedToBool : BoolNode
{
    public SceneObject? plugOrSlotObj;

    protected override bool Evaluate() => plugOrSlotObj.Exists()
        && ((plugOrSlotObj.Find<ConnectionPlug>()?.targetSlot).Exists()
        || (plugOrSlotObj.Find<ConnectionSlot>()?.connectedObj).Exists());
}

/// <summary>How far away the nearest magnet is that pulls at one; about 1.8e19 when none does.</summary>
public sealed class MagnetClosestDistanceToFloat : FloatNode
{
    public SceneObject magnetObj = null!;

    internal static float ClosestSquared(SceneObject magnetObj)
    {
        var least = float.MaxValue;
        foreach (var other in magnetObj.Get<Magnet>().attractingMagnets)
        {
            if (other.Exists())
                least = Scalar.Min(least, Vector2.DistanceSquared(magnetObj.Transform.Position2, other.Transform.Position2));
        }
        return least;
    }

    protected override float Evaluate() => MathF.Sqrt(ClosestSquared(magnetObj));
}

/// <summary>Whether a magnet has come up against one that pulls at it.</summary>
public sealed class MagnetsTouchingToBool : BoolNode
{
    public float touchThreshold = 0.01f;
    public SceneObject magnetObj = null!;

    protected override bool Evaluate() => MagnetClosestDistanceToFloat.ClosestSquared(magnetObj) < touchThreshold * touchThreshold;
}
