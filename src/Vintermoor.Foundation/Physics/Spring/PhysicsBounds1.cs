namespace Vintermoor.Foundation.Physics;

/// <summary>The ends of its interval that a body touches.</summary>
[Flags]
public enum CollisionState
{
    NotColliding = 0,
    CollidingAtMax = 1,
    CollidingAtMin = 2,
    All = -1,
}

/// <summary>Tests on <see cref="CollisionState"/>.</summary>
public static class CollisionStateExtensions
{
    /// <summary>Whether any of the given flags is set.</summary>
    public static bool HasFlagFast(this CollisionState value, CollisionState flag) => (value & flag) != 0;
}

/// <summary>What happens to a body that reaches a bound.</summary>
public enum PhysicsBoundsMode
{
    Collide,
    Spring,
    None,
}

/// <summary>Keeps a one-dimensional body inside an interval.</summary>
public sealed class PhysicsBounds1 : Component
{
    public SceneObject targetObj = null!;
    public float min;
    public float max = 360f;
    public float bounciness = 1f;
    [Transient] public CollisionState collisionState;
    public PhysicsBoundsMode minMode;
    public PhysicsBoundsMode maxMode;

    // Has no stiffness until it is set, so the Spring mode needs it.
    public SpringSettings springSettings;

    protected override void OnEnable() => Constrain();

    protected override void OnFixedStep() => Constrain();

    private void Constrain()
    {
        var body = new Body1(targetObj);
        collisionState = CollisionState.NotColliding;
        if (body.Position <= min && minMode != PhysicsBoundsMode.None)
        {
            collisionState |= CollisionState.CollidingAtMin;
            Respond(body, minMode, min, inward: 1f);
        }

        if (body.Position >= max && maxMode != PhysicsBoundsMode.None)
        {
            collisionState |= CollisionState.CollidingAtMax;
            Respond(body, maxMode, max, inward: -1f);
        }
    }

    private void Respond(Body1 body, PhysicsBoundsMode mode, float bound, float inward)
    {
        switch (mode)
        {
            case PhysicsBoundsMode.Collide:
                body.Position = bound;
                body.Velocity = inward * MathF.Abs(body.Velocity) * bounciness;
                break;
            case PhysicsBoundsMode.Spring:
                body.Velocity += body.SpringTowards(bound, springSettings) * Time.FixedStep;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }
}
