namespace Vintermoor.Foundation.Core;

/// <summary>Adds one instance of its <see cref="PrefabReference"/> a frame, at a random point, until there are enough.</summary>
public sealed class TargetCountInstantiator : Component
{
    /// <summary>Objects with a <see cref="RectPointGenerator"/>, each as likely to be asked as the others.</summary>
    public List<SceneObject> pointGenerators = [];

    protected override void OnUpdate()
    {
        var list = InstanceList.For(Owner);
        if (list.instances.Count >= Get<InstanceTargetCount>().targetCount) return;
        if (pointGenerators.Count == 0) throw new InvalidOperationException($"{this} has no point generators.");

        var point = pointGenerators[Rng.Range(0, pointGenerators.Count)].Get<RectPointGenerator>().GetPoint();
        list.instances.Add(Get<PrefabReference>().prefab.Clone(point.WithZ(0f), Transform.Rotation, list.Owner));
    }
}

/// <summary>Picks random points in its object's <see cref="RectValue"/>.</summary>
public sealed class RectPointGenerator : Component
{
    public Vector2 GetPoint() => Get<RectValue>().value.PointAt(new(Rng.Value, Rng.Value));
}
