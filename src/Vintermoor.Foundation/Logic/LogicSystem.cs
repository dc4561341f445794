namespace Vintermoor.Foundation.Logic;

/// <summary>Applies every registered node once a frame, each after the nodes it reads.</summary>
public sealed class LogicSystem : Component
{
    /// <summary>How far the current pass has come with a node.</summary>
    public enum State
    {
        NotUpdated,
        Updating,
        Updated,
    }

    public static LogicSystem? instance { get; private set; }

    private readonly List<ILogicNode> deps = [];

    // The dependencies of every visit in progress, innermost last: deeper visits refill deps.
    private readonly List<LogicNodeBase> pending = [];

    // A pass walks a copy, because applying a node may switch other nodes on or off.
    private readonly List<LogicNodeBase> passNodes = [];

    /// <summary>In order of registration, which is also the order of nodes that do not depend on each other.</summary>
    public List<LogicNodeBase> nodes { get; } = [];

    /// <summary>Runs one pass. A node that fails is logged, and the others are applied all the same.</summary>
    public void UpdateAll()
    {
        if (passNodes.Count > 0) throw new InvalidOperationException("A logic pass cannot be started from inside a logic pass.");

        passNodes.AddRange(nodes);
        try
        {
            foreach (var node in passNodes) node.PassState = State.NotUpdated;
            foreach (var node in passNodes) UpdateRecursive(node);
        }
        finally
        {
            passNodes.Clear();
            pending.Clear();
        }
    }

    protected override void OnEnable() => instance = this;

    protected override void OnDisable()
    {
        if (instance == this) instance = null;
    }

    protected override void OnUpdate() => UpdateAll();

    [StartupHook]
    private static void Init() => instance = null;

    private void UpdateRecursive(LogicNodeBase node)
    {
        if (node.PassState == State.Updated || node.sys != this) return;
        if (node.PassState == State.Updating)
        {
            Log.Error($"infinite math loop found, already updating {node}");
            return;
        }

        node.PassState = State.Updating;
        UpdateDependencies(node);
        try
        {
            // One of its dependencies may just have switched it off.
            if (node.sys == this) node.Apply();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, node);
        }
        node.PassState = State.Updated;
    }

    private void UpdateDependencies(LogicNodeBase node)
    {
        deps.Clear();
        try
        {
            node.GetDependencies(deps);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, node);
        }

        var first = pending.Count;
        foreach (var dependency in deps)
        {
            if (dependency is not LogicNodeBase input || input.sys != this) Log.Warning($"Node not registered{dependency}");
            else if (input == node) Log.Warning($"Node loops are not supported: {node}");
            else if (input.PassState != State.Updated) pending.Add(input);
        }

        var end = pending.Count;
        for (var i = first; i < end; i++) UpdateRecursive(pending[i]);
        pending.RemoveRange(first, end - first);
    }
}
