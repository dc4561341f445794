namespace Vintermoor.Foundation.Physics;

/// <summary>Slides its object along an axis through the origin by a one-dimensional position.</summary>
public sealed class Position1AsTranslation : Component
{
    /// <summary>The object whose position is shown; becomes its own when it is enabled without one.</summary>
    public SceneObject positionSource = null!;
    public Vector3 localAxis = Vector3.UnitX;
    public bool useLocalPosition = true;

    // Starts the source, and its body if it is one, from where this object has been placed.
    public bool initFromTranformOnEnable;

    protected override void OnEnable()
    {
        if (!positionSource.Exists()) positionSource = Owner;
        if (!initFromTranformOnEnable) return;

        var placement = useLocalPosition ? Transform.LocalPosition : Transform.Position;
        var start = Position1AsTranslationUtils.LocalPosToPosition1(localAxis, placement);
        positionSource.Find<Position1>()?.value = start;
        positionSource.Find<PhysicsPosition1>()?.ResetAtPosition(start);
    }

    protected override void OnUpdate()
    {
        var placement = Position1AsTranslationUtils.Position1ToLocalPos(localAxis, positionSource.Get<Position1>().value);
        if (useLocalPosition) Transform.LocalPosition = placement;
        else Transform.Position = placement;
    }

    protected override void OnDrawAids()
    {
        (SceneAids.Color, SceneAids.Matrix) = (Color.Blue, Transform.LocalToWorld);
        SceneAids.Line(-Vector3.UnitX, Vector3.UnitX);
    }
}

/// <summary>Converts between points and positions along an axis. The two undo each other only for an axis of length 1.</summary>
public static class Position1AsTranslationUtils
{
    public static float LocalPosToPosition1(Vector3 axis, Vector3 localPos) => Vector3.Dot(axis, localPos);

    public static Vector3 Position1ToLocalPos(Vector3 axis, float translation) => axis * translation;
}
