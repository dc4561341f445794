namespace Vintermoor.Game.Adapters;

/// <summary>The distance in the plane between two objects; while either is missing it keeps the last.</summary>
public sealed class DistanceToFloat : FloatNode
{
    public SceneObject? obj1;
    public SceneObject? obj2;

    protected override float Evaluate() =>
        obj1.Exists() && obj2.Exists() ? Vector2.Distance(obj1.Transform.Position2, obj2.Transform.Position2) : Output.value;
}

/// <summary>Where an object is, in the world unless asked for its parent's space; by default the node's own.</summary>
public sealed class PositionToVector2 : Vector2Node
{
    public SceneObject? positionObj;

    /// <summary>In the space of the object's parent, so that a toy can compare it with its own layout.</summary>
    public bool local;

    protected override Vector2 Evaluate() =>
        local ? positionObj.Or(Owner).Transform.LocalPosition2 : positionObj.Or(Owner).Transform.Position2;
}

/// <summary>Whether two objects are near each other in the plane.</summary>
public sealed class ObjectsAreCloseToBool : BoolNode
{
    public float reachThreshold = 0.01f;
    public SceneObject objA = null!;
    public SceneObject objB = null!;

    protected override bool Evaluate() => Vector2.Distance(objA.Transform.Position2, objB.Transform.Position2) < reachThreshold;
}

/// <summary>Whether an object exists and is active.</summary>
public sealed class ObjectActiveToBool : BoolNode
{
    public bool checkActiveInHierarchy;
    public SceneObject? targetObj;

    protected override bool Evaluate() =>
        targetObj.Exists() && (checkActiveInHierarchy ? targetObj.ActiveInHierarchy : targetObj.Active);
}

/// <summary>Whether a component exists and its own switch is on.</summary>
public sealed class ComponentActiveToBool : BoolNode
{
    public Component? targetObj;

    protected override bool Evaluate() => targetObj.Exists() && targetObj.Enabled;
}
