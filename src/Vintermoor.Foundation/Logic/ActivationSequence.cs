namespace Vintermoor.Foundation.Logic;

/// <summary>Plays its children as stages: one is active, and hands over to the next when its bool turns true.</summary>
/// <remarks>The sequence's own bool turns true when it runs out of stages, so a stage may itself be a sequence.</remarks>
[Requires<BoolValue>]
public sealed class ActivationSequence : Component
{
    // Switches every stage on and off again at a reset, so that all have woken before the first one plays.
    public bool prewarmActive = true;

    /// <summary>The stage that is playing; none once the sequence has finished.</summary>
    [Transient] public SceneObject? activeChild;

    /// <summary>Goes back to the first stage. No bool is cleared, neither the stages' nor the sequence's own.</summary>
    public void ResetNow()
    {
        if (Owner.ChildCount == 0) throw new InvalidOperationException($"{this} has no children to play as stages.");

        for (var i = 0; i < Owner.ChildCount; i++)
        {
            var stage = Owner.GetChild(i);
            if (prewarmActive) stage.Active = true;
            stage.Active = false;
        }
        SetActive(Owner.GetChild(0));
    }

    public void SetActive(SceneObject? nextActive)
    {
        if (activeChild.Exists() && !activeChild.Has<ActivationSequenceKeepActive>()) activeChild.Active = false;

        activeChild = nextActive;
        if (activeChild.Exists()) activeChild.Active = true;
    }

    /// <summary>Moves on by one stage at most, after doing the same for a sequence nested in the current stage.</summary>
    public void UpdateFinishedRecursive()
    {
        if (activeChild is var stage && stage.Exists())
        {
            stage.Find<ActivationSequence>()?.UpdateFinishedRecursive();
            if (stage.Find<BoolValue>() is { isTrue: true }) SetActive(StageAfter(stage));
        }

        if (!activeChild.Exists()) Get<BoolValue>().isTrue = true;
    }

    protected override void OnWake() => ResetNow();

    protected override void OnFixedStep()
    {
        // A nested sequence is stepped by the one above it.
        if (Owner.Parent?.Find<ActivationSequence>() is null) UpdateFinishedRecursive();
    }

    private SceneObject? StageAfter(SceneObject stage)
    {
        var target = stage.Find<ActivationSequenceNext>()?.target;
        if (target.Exists()) return target;

        var next = stage.SiblingIndex + 1;
        return next < Owner.ChildCount ? Owner.Children[next] : null;
    }
}
