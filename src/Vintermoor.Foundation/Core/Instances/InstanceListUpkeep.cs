namespace Vintermoor.Foundation.Core;

/// <summary>Adds one instance a frame, as its own child and at its own place, until there are enough.</summary>
public sealed class AutoInstantiate : Component
{
    public SceneObject prefab = null!;

    protected override void OnUpdate()
    {
        var instances = InstanceList.For(Owner).instances;
        if (instances.Count >= Get<InstanceTargetCount>().targetCount) return;

        var instance = prefab.Clone(Transform.Position, Transform.Rotation, Owner);
        instance.Active = true;
        instances.Add(instance);
    }
}

/// <summary>Destroys the newest instances while there are too many.</summary>
public sealed class InstanceRemoveToReachTargetCount : Component
{
    protected override void OnUpdate()
    {
        var instances = Get<InstanceList>().instances;
        var wanted = Math.Max(Get<InstanceTargetCount>().targetCount, 0);
        while (instances.Count > wanted)
        {
            if (instances[^1].Exists()) instances[^1].Destroy();
            instances.RemoveAt(instances.Count - 1);
        }
    }
}

/// <summary>Drops destroyed instances from the list.</summary>
public sealed class InstanceListCleanEmpty : Component
{
    protected override void OnUpdate() => Get<InstanceList>().instances.RemoveAll(static instance => !instance.Exists());
}

/// <summary>Destroys all instances when it is disabled.</summary>
public sealed class InstanceListClearOnDisable : Component
{
    protected override void OnDisable()
    {
        var instances = Get<InstanceList>().instances;
        foreach (var instance in instances)
        {
            if (instance.Exists()) instance.Destroy();
        }

        instances.Clear();
    }
}
