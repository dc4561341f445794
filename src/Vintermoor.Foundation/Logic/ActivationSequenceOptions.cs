namespace Vintermoor.Foundation.Logic;

/// <summary>Names the stage that follows this one, in place of its next sibling.</summary>
public sealed class ActivationSequenceNext : Component
{
    public SceneObject? target;
}

/// <summary>A branch of a sequence: the stage to go to while a condition holds.</summary>
public record struct ActivationSequenceTargetCondition(SceneObject boolObj, SceneObject? targetObj);

/// <summary>Chooses the stage that follows this one by the first condition that holds.</summary>
[Requires<ActivationSequenceNext>]
public sealed class ActivationSequenceNextFromBool : Component
{
    public List<ActivationSequenceTargetCondition> targets = [];

    protected override void OnUpdate()
    {
        var next = Get<ActivationSequenceNext>();
        next.target = null;
        foreach (var branch in targets)
        {
            if (!branch.boolObj.GetValue<BoolValue>().isTrue) continue;

            next.target = branch.targetObj;
            return;
        }
    }
}

/// <summary>Marks a stage that stays active after its sequence has moved on.</summary>
public sealed class ActivationSequenceKeepActive : Component;

/// <summary>Rewinds the sequence on its object whenever it is disabled.</summary>
[Requires<ActivationSequence>]
public sealed class ActivationSequenceResetOnDisable : Component
{
    protected override void OnDisable() => Get<ActivationSequence>().ResetNow();
}

/// <summary>Records the key meant for skipping a stage during development. It has no effect on play.</summary>
public sealed class DebugEnableBoolWhenKeyPressed : Component
{
    public Key key = Key.X;
}
