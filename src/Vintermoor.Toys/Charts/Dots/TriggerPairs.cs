namespace Vintermoor.Toys.Charts;

/// <summary>Reports itself and another responder that it touches to the collector above it, once a step at most.</summary>
public sealed class TriggerResponder : Component, ITriggerListener
{
    /// <summary>The dot as a whole.</summary>
    public SceneObject mainObject = null!;

    public bool wasTriggered;

    public void OnTriggerEnter(Collider other)
    {
        if (wasTriggered || other.Owner.FindInParents<TriggerResponder>() is not { wasTriggered: false } partner) return;
        if (Owner.IsDoomed || partner.Owner.IsDoomed) return;

        var collector = Owner.FindInParents<TriggerPairCollector>()
            ?? throw new InvalidOperationException($"{Owner} has no {nameof(TriggerPairCollector)} above it.");
        wasTriggered = partner.wasTriggered = true;
        collector.pairs.Add(new TriggerPairCollector.TriggerPair(Owner, partner.Owner));
    }

    protected override void OnFixedStep() => wasTriggered = false;
}

/// <summary>Lists the responders below it that have met since the last step.</summary>
public sealed class TriggerPairCollector : Component
{
    /// <summary>The objects of two responders.</summary>
    public readonly record struct TriggerPair(SceneObject obj1, SceneObject obj2);

    [Transient] public readonly List<TriggerPair> pairs = [];

    protected override void OnFixedStep() => pairs.Clear();
}

/// <summary>Replaces each collected pair of dots with one dot of their joint area.</summary>
public sealed class TriggerPairMerger : Component
{
    public SceneObject feedbackPrefab = null!;
    public SceneObject prefab = null!;
    public SceneObject? feedbackContainer;

    protected override void OnUpdate() => OnFixedStep();

    protected override void OnFixedStep()
    {
        if (Owner.FindInParents<TriggerPairCollector>() is not { pairs: var pairs }) return;

        foreach (var (first, second) in pairs)
        {
            if (!first.IsDoomed && !second.IsDoomed) Merge(first.Get<TriggerResponder>(), second.Get<TriggerResponder>());
        }
        pairs.Clear();
    }

    private void Merge(TriggerResponder first, TriggerResponder second)
    {
        var (r1, r2) = (first.mainObject.Get<MergedScatterDot>().Radius, second.mainObject.Get<MergedScatterDot>().Radius);
        var radius = CircleUtils.GetRadiusFromArea(CircleUtils.GetArea(r1) + CircleUtils.GetArea(r2));
        var position = (r1 > r2 ? first : second).Transform.Position;
        var (parent, color) = (first.mainObject.Parent, first.mainObject.Get<ColorValue>().color);
        Remove(first.mainObject);
        Remove(second.mainObject);

        var merged = prefab.Clone(position, Quaternion.Identity, parent).FindInChildren<MergedScatterDot>()
            ?? throw new InvalidOperationException($"{prefab} has no {nameof(MergedScatterDot)}.");
        (merged.Get<ColorValue>().color, merged.Radius) = (color, radius);
        merged.PopFrom(radius > 0f ? Scalar.Max(r1, r2) / radius : 1f);
        feedbackPrefab.Clone(position, Quaternion.Identity, feedbackContainer);
    }

    // Detached first, so that the group's count of children is right at once.
    private static void Remove(SceneObject dot)
    {
        dot.SetParent(null);
        dot.Destroy();
    }
}

/// <summary>Marks something that a <see cref="DestroyOthersOnTrigger"/> eats.</summary>
public sealed class TriggerDestroyable : Component;

/// <summary>Eats the marked objects that it touches, and counts them.</summary>
public sealed class DestroyOthersOnTrigger : Component, ITriggerListener
{
    public SceneObject mainObject = null!;
    public bool destroyMainOnTrigger;

    /// <summary>Copied at each meal, in the colour of the main object.</summary>
    public SceneObject? feedbackPrefab;

    public SceneObject? counterObj;

    public void OnTriggerEnter(Collider other)
    {
        if (Owner.IsDoomed || other.Owner.FindInParents<TriggerDestroyable>() is not { Owner: { IsDoomed: false } prey }) return;

        prey.Destroy();
        if (feedbackPrefab.Exists())
        {
            var feedback = feedbackPrefab.Clone(Transform.Position, Quaternion.Identity, mainObject.Parent);
            feedback.Get<ColorValue>().color = mainObject.Get<ColorValue>().color;
        }
        if (destroyMainOnTrigger) mainObject.Destroy();
        if (counterObj.Exists()) counterObj.Get<IntValue>().value++;
    }
}
