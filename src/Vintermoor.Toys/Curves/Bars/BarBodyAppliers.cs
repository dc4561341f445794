namespace Vintermoor.Toys.Curves;

/// <summary>Drives a body's drag.</summary>
public sealed class FloatToDrag : Component
{
    public SceneObject target = null!;
    public FloatValueLogicRef floatValue;

    protected override void OnFixedStep() => target.Get<Drag>().value = floatValue.GetValue();
}

/// <summary>Drives the speed limit of the body on its object.</summary>
public sealed class FloatToMaxSpeed : Component
{
    public FloatValueLogicRef floatValue;

    protected override void OnUpdate() => Get<MaxSpeed>().value = floatValue.GetValue();
}

/// <summary>Moves a one-dimensional body somewhere whenever it is enabled.</summary>
public sealed class SetPosition1OnEnable : Component
{
    public SceneObject target = null!;
    public FloatValueLogicRef position;

    protected override void OnEnable()
    {
        var value = position.GetValue();
        target.Get<PhysicsPosition1>().ResetAtPosition(value);
        target.Get<Position1>().value = value;
    }
}
