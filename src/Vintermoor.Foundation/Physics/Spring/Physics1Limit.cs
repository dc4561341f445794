namespace Vintermoor.Foundation.Physics;

/// <summary>What a limit is to its body: a floor, a ceiling or both.</summary>
[Flags]
public enum PhysicsBoundConstraint
{
    Min = 1,
    Max = 2,
    Both = Min | Max,
}

/// <summary>A movable stop for a one-dimensional body. A hard or a springy response beside it enforces it.</summary>
public sealed class Physics1Limit : Component
{
    public SceneObject targetObj = null!;
    public float position;
    public PhysicsBoundConstraint constraint = PhysicsBoundConstraint.Max;
    [Transient] public bool isColliding;

    internal bool StopsFromBelow(Body1 body) => (constraint & PhysicsBoundConstraint.Min) != 0 && body.Position <= position;

    internal bool StopsFromAbove(Body1 body) => (constraint & PhysicsBoundConstraint.Max) != 0 && body.Position >= position;
}

/// <summary>Bounces the body off the limit on its object.</summary>
[Requires<Physics1Limit>]
public sealed class PhysicsLimitHard : Component
{
    public float bounciness = 1f;

    protected override void OnEnable() => Constrain();

    protected override void OnFixedStep() => Constrain();

    private void Constrain()
    {
        var limit = Get<Physics1Limit>();
        var body = new Body1(limit.targetObj);
        limit.isColliding = false;
        if (limit.StopsFromBelow(body)) Bounce(limit, body, direction: 1f);
        if (limit.StopsFromAbove(body)) Bounce(limit, body, direction: -1f);
    }

    private void Bounce(Physics1Limit limit, Body1 body, float direction)
    {
        limit.isColliding = true;
        body.ResetAtPosition(limit.position);
        body.Velocity = direction * MathF.Abs(body.Velocity) * bounciness;
    }
}

/// <summary>Lets the body sink past the limit on its object and springs it back.</summary>
[Requires<Physics1Limit>]
public sealed class PhysicsLimitSpring : Component
{
    public SpringSettings springSettings = SpringSettings.Default;

    protected override void OnEnable() => Constrain();

    protected override void OnFixedStep() => Constrain();

    private void Constrain()
    {
        var limit = Get<Physics1Limit>();
        var body = new Body1(limit.targetObj);
        limit.isColliding = limit.StopsFromBelow(body) || limit.StopsFromAbove(body);
        if (limit.isColliding) body.Velocity += body.SpringTowards(limit.position, springSettings) * Time.FixedStep;
    }
}
