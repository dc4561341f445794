namespace Vintermoor.Toys.Charts;

/// <summary>Releases one object at the place of each of its children in turn, starting over whenever it is enabled.</summary>
[Requires<InstanceList>]
public sealed class WaveSpawner : Component
{
    /// <summary>An object still to come, with its delay counted from the start of the wave.</summary>
    public record struct SpawnEvent(float delay, SceneObject prefab, Vector3 position);

    public SceneObject? targetContainer;
    [Transient] public readonly List<SpawnEvent> spawnEvents = [];
    public float waveTime;

    protected override void OnEnable()
    {
        waveTime = 0f;
        spawnEvents.Clear();

        var due = 0f;
        foreach (var child in Owner.Children)
        {
            var settings = child.Get<WaveSpawnSettings>();
            due += settings.delay;
            spawnEvents.Add(new(due, settings.prefab, child.Transform.Position));
        }
    }

    protected override void OnUpdate()
    {
        waveTime += Time.Delta;
        for (var i = spawnEvents.Count - 1; i >= 0; i--)
        {
            var (due, prefab, position) = spawnEvents[i];
            if (due >= waveTime) continue;

            Get<InstanceList>().instances.Add(prefab.Clone(position, Quaternion.Identity, targetContainer));
            spawnEvents.RemoveAt(i);
        }
    }
}

/// <summary>What a child of a <see cref="WaveSpawner"/> releases, and when.</summary>
public sealed class WaveSpawnSettings : Component
{
    public SceneObject prefab = null!;

    /// <summary>Seconds after the child before it.</summary>
    public float delay;
}

/// <summary>Whether the wave on its object has nothing left to release, and nothing left in its instance list.</summary>
[Requires<WaveSpawner>]
public sealed class WaveSpawnerFinishedToBool : BoolNode
{
    protected override bool Evaluate() => Get<WaveSpawner>().spawnEvents.Count == 0 && Get<InstanceList>().instances.Count == 0;
}
