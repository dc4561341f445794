namespace Vintermoor.Game.Adapters;

/// <summary>Counts the true conditions of a list, or finds the place of one (-1 for none). Writes an int, a float or both.</summary>
public sealed class BoolGroupToInt : LogicNodeBase
{
    /// <summary>What to report of the true entries.</summary>
    public enum Mode { LastActive, FirstActive, SingleActive, Count }

    public List<SceneObject> boolValues = [];
    public Mode mode;
    public bool ignoreInactiveObjects = true;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(boolValues, result);

    public override void Apply()
    {
        var (first, last, count) = (-1, -1, 0);
        for (var index = 0; index < boolValues.Count; index++)
        {
            var entry = boolValues[index];
            if ((ignoreInactiveObjects && !entry.Active) || !entry.GetValue<BoolValue>().isTrue) continue;
            if (count++ == 0) first = index;
            last = index;
        }

        LogicSystemNumberUtils.SetNumber(Owner, mode switch
        {
            Mode.LastActive => last,
            Mode.FirstActive => first,
            Mode.SingleActive when count == 1 => first,
            Mode.Count => count,
            _ => -1,
        });
    }
}

/// <summary>Counts the children of an object, by default its own. Writes an int, a float or both.</summary>
public sealed class ChildCountToNumber : LogicNodeBase
{
    /// <summary>Which children count.</summary>
    public enum Mode { All, OnlyActive }

    public SceneObject? targetObj;
    public Mode mode;

    public override void Apply()
    {
        if (mode is not (Mode.All or Mode.OnlyActive)) throw new ArgumentOutOfRangeException(nameof(mode), mode, null);

        var count = 0;
        foreach (var child in targetObj.Or(Owner).Children)
        {
            if (mode == Mode.All || child.Active) count++;
        }
        LogicSystemNumberUtils.SetNumber(Owner, count);
    }
}

/// <summary>Copies the length of an object's instance list into its own int, each frame.</summary>
[Requires<IntValue>]
public sealed class InstanceListCountToInt : Component
{
    public SceneObject instanceListObj = null!;

    protected override void OnUpdate() => Get<IntValue>().value = instanceListObj.Get<InstanceList>().instances.Count;
}
