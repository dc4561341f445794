namespace Vintermoor.Foundation.Input;

/// <summary>How a finger takes hold of a blob.</summary>
public struct VerletPolygonDragSettings
{
    /// <summary>The finger's reach, in world units.</summary>
    public float radius;

    /// <summary>How quickly bodies beyond the reach stop being carried along.</summary>
    public float areaFalloff;

    /// <summary>The share of the difference from the finger's velocity that a body of mass 1 loses in a step.</summary>
    public float areaSpeedLerp;

    /// <summary>The stiffness of the spring that holds the outline ahead of the finger.</summary>
    public float targetForce;

    /// <summary>The most that spring pulls on one body.</summary>
    public float maxForce;

    public float targetDampingRatio;

    public static VerletPolygonDragSettings Default => new()
    {
        radius = 0.5f,
        areaFalloff = 3f,
        areaSpeedLerp = 0.3f,
        targetForce = 1200f,
        maxForce = 400f,
        targetDampingRatio = 0f,
    };
}

/// <summary>Drag settings that several blobs share.</summary>
public sealed class VerletPolygonDragSettingsAsset : Asset
{
    public VerletPolygonDragSettings settings = VerletPolygonDragSettings.Default;
}
