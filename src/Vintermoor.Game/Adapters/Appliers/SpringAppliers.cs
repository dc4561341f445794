namespace Vintermoor.Game.Adapters;

/// <summary>Moves the one-dimensional limit on its object.</summary>
public sealed class FloatToPhysics1LimitPosition : Component
{
    public FloatValueLogicRef floatValue;

    protected override void OnUpdate() => Get<Physics1Limit>().position = floatValue.GetValue();
}

/// <summary>Drives one setting of a spring between two bodies, by default the one on its own object.</summary>
public sealed class FloatToPhysicsSpring1Settings : Component
{
    /// <summary>The setting to drive.</summary>
    public enum Target { Spring, Damping, TargetDist }

    public Target target;
    public SceneObject floatValue = null!;
    public SceneObject? springObj;

    protected override void OnUpdate()
    {
        if (springObj.Or(Owner).Find<PhysicsSpring1>() is not { } spring) return;

        var value = floatValue.GetValue<FloatValue>().value;
        switch (target)
        {
            case Target.Spring: spring.springSettings.spring = value; break;
            case Target.Damping: spring.springSettings.dampingRatio = value; break;
            case Target.TargetDist: spring.targetDistance = value; break;
        }
    }
}

/// <summary>Drives one setting of a target spring, by default the one on its own object.</summary>
public sealed class FloatToPhysicsTargetSpring1Settings : Component
{
    /// <summary>The setting to drive.</summary>
    public enum Target { Spring, Damping, TargetPosition }

    public Target target;
    public SceneObject floatValue = null!;
    public SceneObject? springObj;

    protected override void OnUpdate()
    {
        if (springObj.Or(Owner).Find<PhysicsTargetSpring1>() is not { } spring) return;

        var value = floatValue.GetValue<FloatValue>().value;
        switch (target)
        {
            case Target.Spring: spring.settings.spring = value; break;
            case Target.Damping: spring.settings.dampingRatio = value; break;
            case Target.TargetPosition: spring.targetOffset = value; break;
        }
    }
}

/// <summary>Moves the target of the spring on its object.</summary>
public sealed class FloatToSpringTarget : Component
{
    public SceneObject floatObj = null!;

    protected override void OnUpdate() => Get<PhysicsTargetSpring1>().targetOffset = floatObj.GetValue<FloatValue>().value;
}

/// <summary>Holds a one-dimensional body still while a condition is true, without fighting the grab that also does.</summary>
public sealed class BoolToSetFixed : Component
{
    public SceneObject boolObj = null!;
    public SceneObject targetObj = null!;

    protected override void OnUpdate()
    {
        var isFixed = boolObj.GetValue<BoolValue>().isTrue;
        if (targetObj.Find<SetFixedFromGrabState>() is { Enabled: true } fromGrab) fromGrab.forceFixed = isFixed;
        else targetObj.Find<IsFixed>()?.value = isFixed;
    }
}
