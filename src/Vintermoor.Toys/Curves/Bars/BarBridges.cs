namespace Vintermoor.Toys.Curves;

/// <summary>Gives its bar the height of a one-dimensional position.</summary>
public sealed class Position1ToBalkenHeight : Component
{
    public SceneObject positionObj = null!;

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate() => Get<BalkenHeight>().height = positionObj.Get<Position1>().value;
}

/// <summary>Keeps its bar's bulge at a one-dimensional position.</summary>
public sealed class Position1ToBalkenBulgePos : Component
{
    public SceneObject positionObj = null!;

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate() => Get<BalkenBulge>().position = positionObj.Get<Position1>().value;
}

/// <summary>Starts its bar's bend at a one-dimensional position.</summary>
public sealed class Position1AsBalkenBendStart : Component
{
    public SceneObject positionSource = null!;

    protected override void OnUpdate() => Get<BalkenBendAngle>().bendStartPos = positionSource.Get<Position1>().value;
}

/// <summary>Bends its bar by a one-dimensional position.</summary>
public sealed class BalkenBendAngleFromPosition1 : Component
{
    public SceneObject positionObj = null!;

    protected override void OnUpdate() => Get<BalkenBendAngle>().angle = positionObj.Get<Position1>().value;
}

/// <summary>Puts the body that carries its bar's top at rest at the bar's height, whenever it is enabled.</summary>
public sealed class BalkenStateInit : Component
{
    public SceneObject physicsObject = null!;

    protected override void OnEnable()
    {
        var height = Get<BalkenHeight>().height;
        physicsObject.Find<PhysicsPosition1>()?.ResetAtPosition(height);
        physicsObject.Find<Position1>()?.value = height;
        physicsObject.Find<PhysicsTargetSpring1>()?.targetOffset = height;
    }
}

/// <summary>Aims the spring on its object at a bar's value.</summary>
public sealed class SpringTargetFromBalkenValue : Component
{
    public SceneObject balkenObj = null!;

    protected override void OnEnable() => OnFixedStep();

    protected override void OnFixedStep() => Get<PhysicsTargetSpring1>().targetOffset = balkenObj.Get<BalkenValue>().value;
}

/// <summary>Gives its rectangular bar the height of a one-dimensional position.</summary>
public sealed class Position1ToBalkenBasic : Component
{
    public SceneObject? mainObj;
    public float offset;

    protected override void OnUpdate()
    {
        if (mainObj.Exists()) Get<BalkenShapeBasic>().height = offset + mainObj.Get<Position1>().value;
    }
}

/// <summary>Gives its hard-cored bar the heights of two one-dimensional positions.</summary>
public sealed class Position1ToBalkenHardInside : Component
{
    public SceneObject? mainObj;
    public SceneObject? innerObj;

    protected override void OnUpdate()
    {
        var bar = Get<BalkenShapeHardInside>();
        if (innerObj.Exists()) bar.activeHeight = Scalar.Max(innerObj.Get<Position1>().value, 0f);
        if (mainObj.Exists()) bar.inputHeight = Scalar.Max(mainObj.Get<Position1>().value, 0f);
    }
}
