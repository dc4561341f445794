namespace Vintermoor.Game.Adapters;

/// <summary>Shows only the child whose place is a given number; none if there is no such child.</summary>
public sealed class IntToActivateChildWithId : Component
{
    public SceneObject intValue = null!;

    protected override void OnUpdate()
    {
        var chosen = intValue.GetValue<IntValue>().value;
        for (var index = 0; index < Owner.ChildCount; index++) Owner.GetChild(index).Active = index == chosen;
    }
}

/// <summary>Shows the first so many children, or only the last of those.</summary>
public sealed class IntToActiveChildCount : Component
{
    /// <summary>Whether the earlier children show too.</summary>
    public enum Mode { AllActive, OneActive }

    public SceneObject intValueObj = null!;
    public Mode mode;

    protected override void OnUpdate()
    {
        var count = intValueObj.GetValue<IntValue>().value;
        for (var index = 0; index < Owner.ChildCount; index++)
            Owner.GetChild(index).Active = mode == Mode.AllActive ? index < count : index == count - 1;
    }
}

/// <summary>Lets the <see cref="IntToActiveChildCount"/> on its object show the earlier children while a condition is true.</summary>
public sealed class BoolToIntToActiveChildCountMode : Component
{
    public SceneObject boolValue = null!;

    protected override void OnUpdate() => Get<IntToActiveChildCount>().mode =
        boolValue.GetValue<BoolValue>().isTrue ? IntToActiveChildCount.Mode.AllActive : IntToActiveChildCount.Mode.OneActive;
}

/// <summary>Feeds a container's children, as they come and go, to the node on its object that takes a list of conditions.</summary>
public sealed class ChildrenToBoolGroup : Component
{
    public SceneObject containerObj = null!;

    protected override void OnUpdate()
    {
        Refill(Find<BoolGroupToInt>()?.boolValues);
        Refill(Find<MathOperationBool>()?.inputs!);
    }

    private void Refill(List<SceneObject>? inputs)
    {
        inputs?.Clear();
        inputs?.AddRange(containerObj.Children);
    }
}

/// <summary>Sets how many instances its object should keep.</summary>
public sealed class IntToInstanceTargetCount : Component
{
    public SceneObject intValue = null!;

    protected override void OnUpdate() => Get<InstanceTargetCount>().targetCount = intValue.GetValue<IntValue>().value;
}
