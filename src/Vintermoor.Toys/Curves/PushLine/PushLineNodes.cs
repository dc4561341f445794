namespace Vintermoor.Toys.Curves;

/// <summary>Whether a push line's input is held.</summary>
public sealed class PushLineInputToBoolean : BoolNode
{
    public SceneObject lineObj = null!;

    protected override bool Evaluate() => lineObj.Get<PushLine2>().inputActive;
}

/// <summary>Whether a push line is in a state.</summary>
public sealed class PushLineStateToBoolean : BoolNode
{
    public SceneObject lineObj = null!;
    public PushLine2.State state;

    protected override bool Evaluate() => lineObj.Get<PushLine2>().fsm.currentState == state;
}

/// <summary>Whether any line has ever hit a body.</summary>
public sealed class LineEventTriggerToBool : BoolNode
{
    public SceneObject triggerObj = null!;

    protected override bool Evaluate() => triggerObj.Get<LineEventTriggerCheck>().isTriggered;
}

/// <summary>Whether something is in a hole.</summary>
public sealed class HoleOpenToBool : BoolNode
{
    public SceneObject holeObj = null!;

    protected override bool Evaluate() => holeObj.Get<Hole>().isOpen;
}

/// <summary>Whether a hole is the last that a body entered; with no hole given, whether it has entered none.</summary>
public sealed class HoleEntererToBool : BoolNode
{
    public SceneObject? holeToCheck;
    public SceneObject holeEnterer = null!;

    protected override bool Evaluate()
    {
        var entered = holeEnterer.Get<HoleEnterer>().activeHole;
        return entered.Exists() ? entered == holeToCheck : !holeToCheck.Exists();
    }
}

/// <summary>One point of a list; unchanged while the list is empty.</summary>
public sealed class SelectPointToVector2 : Vector2Node
{
    public SceneObject pointsObject = null!;

    /// <summary>Negative numbers count from the end.</summary>
    public int pointId = -1;

    protected override Vector2 Evaluate()
    {
        var points = pointsObject.Get<Points2D>().points;
        return points.Count == 0 ? Output.value : points[pointId < 0 ? pointId + points.Count : pointId];
    }
}

/// <summary>Takes a point from this object's space into the world.</summary>
public sealed class TransformVector2ToWorld : Vector2Node
{
    public SceneObject vector2Object = null!;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(vector2Object, result);

    protected override Vector2 Evaluate() => Transform.TransformPoint(vector2Object.GetValue<Vector2Value>().value);
}
