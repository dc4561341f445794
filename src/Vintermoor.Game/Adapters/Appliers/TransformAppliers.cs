namespace Vintermoor.Game.Adapters;

/// <summary>Places its object at a distance along an axis that can itself be turned, at depth 0.</summary>
public sealed class FloatToPosition : Component
{
    /// <summary>The space that the position is in.</summary>
    public enum Mode { World, Local }

    public Mode mode;

    /// <summary>Degrees counter-clockwise.</summary>
    public FloatValueLogicRef rotation;
    public Vector3 axis = Vector3.UnitY;
    public FloatValueLogicRef floatValue;

    protected override void OnUpdate()
    {
        var position = Quaternion.FromAngle(rotation.GetValue()).Rotate((axis.XY * floatValue.GetValue()).WithZ(0f));
        switch (mode)
        {
            case Mode.World: Transform.Position = position; break;
            case Mode.Local: Transform.LocalPosition = position; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }
}

/// <summary>Turns its object to an angle in degrees, by default the one it holds itself.</summary>
public sealed class FloatToRotation : RefreshingComponent
{
    public SceneObject? floatObj;

    protected override void Refresh() => Transform.Angle = floatObj.Or(Owner).Get<FloatValue>().value;
}

/// <summary>Places its object at a distance along an axis of its parent.</summary>
public sealed class LocalPositionFromFloat : Component
{
    public Vector3 axis = Vector3.UnitY;
    public SceneObject floatSource = null!;

    protected override void OnUpdate() => Transform.LocalPosition = axis * floatSource.GetValue<FloatValue>().value;
}

/// <summary>Moves its object to a point, by default the one it holds itself, keeping its depth.</summary>
public sealed class Vector2ToPosition : Component
{
    /// <summary>The space that the point is in.</summary>
    public enum Mode { World, Local }

    public SceneObject? vector2Obj;
    public Mode mode;

    protected override void OnUpdate()
    {
        var point = vector2Obj.Or(Owner).Get<Vector2Value>().value;
        if (mode == Mode.World) Transform.Position2 = point;
        else if (mode == Mode.Local) Transform.LocalPosition2 = point;
    }
}

/// <summary>Moves its object to the middle of a rect, at depth 0.</summary>
public sealed class MoveToCenterOfRectangle : Component
{
    public SceneObject container = null!;

    protected override void OnUpdate() => Transform.Position = container.GetValue<RectValue>().value.Center.WithZ(0f);
}

/// <summary>Scales its object by a number. It does so again late in the frame, to catch values written after the first time.</summary>
public sealed class FloatToScale : Component
{
    public Vector3 baseScale = Vector3.One;
    public FloatValueLogicRef value;

    protected override void OnUpdate() => Transform.LocalScale = baseScale * value.GetValue();

    protected override void OnLateUpdate() => OnUpdate();
}

/// <summary>Scales its object by a vector.</summary>
public sealed class Vector3ToScale : Component
{
    public Vector3ValueLogicRef vector3;

    protected override void OnUpdate() => Transform.LocalScale = vector3.GetValue();
}

/// <summary>Sets how fast the shaker on its object shakes.</summary>
public sealed class FloatToShakeFrequency : RefreshingComponent
{
    public FloatValueLogicRef frequency;

    protected override void Refresh() => Get<Shake>().frequency = frequency.GetValue();
}
