namespace Vintermoor.Foundation.Core;

/// <summary>Keeps lists of copies in step with a count or with a list of targets.</summary>
/// <remarks>The scratch lists are shared, so a copy must not call the function that made it while it wakes.</remarks>
public static class InstantiationUtils
{
    private static readonly List<PrefabReference> prefabReferences = [];
    private static readonly List<RigidBody> rigidbodies = [];
    private static readonly List<SceneObject> tempTargets = [];

    /// <summary>Destroys the newest instances or appends new ones. A negative count is taken as 0.</summary>
    /// <param name="enable">Activates new instances; otherwise they are as active as the template.</param>
    public static void SetInstanceCount(
        List<SceneObject> instances, SceneObject container, SceneObject template, int targetCount, bool enable = true)
    {
        while (instances.Count > Math.Max(targetCount, 0)) Discard(instances, instances.Count - 1);
        while (instances.Count < targetCount) Append(instances, template.Clone(container), enable);
    }

    /// <summary>Keeps one instance per target, linked by a <see cref="ConnectedInstance"/>. New ones go to the end.</summary>
    /// <param name="enable">Activates new instances; otherwise they are as active as the template.</param>
    public static void MatchInstances(
        List<SceneObject> instances, List<SceneObject> targets, SceneObject container, SceneObject template, bool enable = true)
    {
        tempTargets.Clear();
        tempTargets.AddRange(targets);

        for (var i = instances.Count - 1; i >= 0; i--)
        {
            var target = instances[i].Exists() ? instances[i].Find<ConnectedInstance>()?.target : null;
            if (!target.Exists() || !tempTargets.Remove(target)) Discard(instances, i);
        }

        foreach (var target in tempTargets)
        {
            var instance = template.Clone(container);
            instance.GetOrAdd<ConnectedInstance>().target = target;
            Append(instances, instance, enable);
        }
    }

    /// <summary>Clones a template and points the copy's <see cref="PrefabReference"/>s at it rather than at the copy.</summary>
    public static SceneObject InstantiateAndKeepOriginalPrefabReferences(
        SceneObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var instance = template.Clone(position, rotation, parent?.Owner);
        instance.FindAllInChildren(prefabReferences);
        foreach (var reference in prefabReferences) reference.prefab = template;
        return instance;
    }

    /// <summary>Clones a template in another object's place, moving and spinning as that object's body does.</summary>
    public static SceneObject InstantiateAndMatch(SceneObject template, SceneObject targetToMatch, Transform? parent)
    {
        var place = targetToMatch.Transform;
        var instance = InstantiateAndKeepOriginalPrefabReferences(template, place.Position, place.Rotation, parent);
        if (!targetToMatch.TryGet<RigidBody>(out var source)) return instance;

        instance.FindAllInChildren(rigidbodies);
        foreach (var body in rigidbodies) (body.Velocity, body.AngularVelocity) = (source.Velocity, source.AngularVelocity);
        return instance;
    }

    private static void Append(List<SceneObject> instances, SceneObject instance, bool enable)
    {
        if (enable) instance.Active = true;
        instances.Add(instance);
    }

    private static void Discard(List<SceneObject> instances, int index)
    {
        var instance = instances[index];
        instances.RemoveAt(index);
        if (!instance.Exists()) return;

        // Destruction waits for the end of the frame, and the instance must stop taking part now.
        instance.Active = false;
        instance.Destroy();
    }

    [StartupHook]
    private static void Reset()
    {
        prefabReferences.Clear();
        rigidbodies.Clear();
        tempTargets.Clear();
    }
}

/// <summary>Instantiation for generators, which run both while a scene is built and while it plays.</summary>
public static class EditorInstantiationUtils
{
    public static void SetEditorInstanceCount(
        List<SceneObject> instances, SceneObject container, SceneObject template, int targetCount) =>
        InstantiationUtils.SetInstanceCount(instances, container, template, targetCount, enable: true);

    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? container) =>
        template.Clone(position, rotation, container?.Owner);
}
