namespace Vintermoor.Game.Adapters;

/// <summary>Lets the rigid body on its object be moved by forces while a condition is true.</summary>
public sealed class BoolToDynamic : Component
{
    public BoolValueLogicRef boolValue;

    protected override void OnFixedStep() => Get<RigidBody>().Type = boolValue.GetValue() ? BodyType.Dynamic : BodyType.Kinematic;
}

/// <summary>Leaves a spring joint's far anchor where it was when the joint first became active.</summary>
public sealed class DisableSpringJoint2DAutoOnFirstEnable : Component
{
    public SpringJoint joint = null!;

    protected override void OnFixedStep()
    {
        if (joint.Enabled) joint.AutoConnectedAnchor = false;
    }
}

/// <summary>Sets the radius of the circle collider on its object.</summary>
public sealed class FloatToCircleCollider2DRadius : Component
{
    public SceneObject? floatObj;

    protected override void OnUpdate()
    {
        if (floatObj.FindValue<FloatValue>() is { } radius) Get<CircleCollider>().Radius = radius.value;
    }
}

/// <summary>Walls in the rect that it holds. Each wall runs past both its ends, so that the corners are closed.</summary>
[Requires<RectValue>, Requires<CustomCollider>]
public sealed class RectBoxCollider2D : Component
{
    public float thickness = 1f;
    public bool top = true;
    public bool bottom = true;
    public bool left = true;
    public bool right = true;

    private readonly ShapeGroup inputShapeGroup = new();

    protected override void OnEnable() => OnFixedStep();

    protected override void OnFixedStep()
    {
        var rect = Get<RectValue>().value;
        var reach = (rect.Size + new Vector2(thickness)) * 0.5f;
        var upright = new Vector2(thickness, rect.Height + 2f * thickness);
        var level = new Vector2(rect.Width + 2f * thickness, thickness);

        inputShapeGroup.Clear();
        if (right) inputShapeGroup.AddBox(rect.Center + reach * Vector2.UnitX, upright);
        if (left) inputShapeGroup.AddBox(rect.Center - reach * Vector2.UnitX, upright);
        if (top) inputShapeGroup.AddBox(rect.Center + reach * Vector2.UnitY, level);
        if (bottom) inputShapeGroup.AddBox(rect.Center - reach * Vector2.UnitY, level);
        Get<CustomCollider>().SetShapes(inputShapeGroup);
    }
}

/// <summary>Sets the linear damping of the rigid body on its object, in 1/s.</summary>
public sealed class FloatToLinearDamping : Component
{
    public FloatValueLogicRef damping;

    protected override void OnFixedStep() => Get<RigidBody>().LinearDamping = damping.GetValue();
}
