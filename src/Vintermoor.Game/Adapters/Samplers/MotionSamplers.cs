namespace Vintermoor.Game.Adapters;

/// <summary>Whether a rigid body is at rest.</summary>
public sealed class NotMovingToBool : BoolNode
{
    /// <summary>Degrees a second.</summary>
    public float maxAngularSpeed = 0.01f;
    public float maxLinearSpeed = 0.01f;
    public SceneObject rigidbodyObj = null!;

    protected override bool Evaluate()
    {
        var body = rigidbodyObj.Get<RigidBody>();
        return body.Velocity.Length() <= maxLinearSpeed && MathF.Abs(body.AngularVelocity) <= maxAngularSpeed;
    }
}

/// <summary>Whether the body at the other end of an object's spring joint lies below it.</summary>
public sealed class ConnectedRelativeGoesUpToBool : BoolNode
{
    public SceneObject bodyObj = null!;

    protected override bool Evaluate()
    {
        var other = bodyObj.Get<SpringJoint>().ConnectedBody
            ?? throw new InvalidOperationException($"The spring of {bodyObj} holds no body.");
        return other.Transform.Position.Y < bodyObj.Transform.Position.Y;
    }
}

/// <summary>The speed of a one-dimensional body, in either direction or in one only.</summary>
public sealed class Velocity1ToFloat : FloatNode
{
    /// <summary>The motion that counts.</summary>
    public enum Direction { Both, Positive, Negative }

    public SceneObject? velocitySource;
    public Direction direction;

    protected override float Evaluate()
    {
        if (velocitySource.FindValue<PhysicsVelocity1>() is not { value: var velocity }) return Output.value;

        return direction switch
        {
            Direction.Both => MathF.Abs(velocity),
            Direction.Positive => Scalar.Max(velocity, 0f),
            Direction.Negative => Scalar.Max(-velocity, 0f),
            _ => velocity,
        };
    }
}

/// <summary>The position of a one-dimensional body.</summary>
public sealed class Position1ToFloat : FloatNode
{
    public SceneObject? positionSource;

    protected override float Evaluate() => positionSource.FindValue<PhysicsPosition1>()?.value ?? Output.value;
}

/// <summary>Whether a one-dimensional body is against one of the given ends of its bounds.</summary>
public sealed class Body1CollisionStateToBool : BoolNode
{
    public SceneObject bodyObj = null!;
    public CollisionState state;

    protected override bool Evaluate() => bodyObj.Find<PhysicsBounds1>() is { } bounds && (bounds.collisionState & state) != 0;
}

/// <summary>Whether a one-dimensional limit is holding its body back.</summary>
public sealed class Limit1CollisionStateToBool : BoolNode
{
    public SceneObject? bodyObj;

    protected override bool Evaluate() => bodyObj.FindValue<Physics1Limit>()?.isColliding ?? Output.isTrue;
}
