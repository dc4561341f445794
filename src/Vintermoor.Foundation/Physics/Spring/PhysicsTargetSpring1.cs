namespace Vintermoor.Foundation.Physics;

/// <summary>Springs a body towards a position, or towards an offset from another body, which feels nothing of it.</summary>
public sealed class PhysicsTargetSpring1 : Component
{
    /// <summary>Which way the spring may push.</summary>
    public enum SpringDirection
    {
        Both,
        Positive,
        Negative,
    }

    /// <summary>The body; its own object when unset.</summary>
    public SceneObject? bodyObject;
    public SceneObject? target;
    public float targetOffset;
    public SpringDirection direction;
    public SpringSettings settings = SpringSettings.Default;

    protected override void OnFixedStep()
    {
        var body = new Body1(bodyObject.Or(Owner));
        var anchor = target.Exists() ? target.Find<PhysicsPosition1>()?.value ?? 0f : 0f;
        var force = body.SpringTowards(anchor + targetOffset, settings);
        if (direction != (force < 0f ? SpringDirection.Positive : SpringDirection.Negative)) body.Acceleration += force;
    }
}

/// <summary>Imposes its settings on another object's target spring while enabled.</summary>
public sealed class SetSpringSettings : Component
{
    public SceneObject physicsObj = null!;
    public SpringSettings settings = new(100f, 0.1f);

    protected override void OnFixedStep() => physicsObj.Get<PhysicsTargetSpring1>().settings = settings;
}
