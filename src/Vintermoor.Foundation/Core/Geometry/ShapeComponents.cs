namespace Vintermoor.Foundation.Core;

/// <summary>A piece of a circle, for other components to read. Angles are in degrees.</summary>
public sealed class Arc : Component
{
    public float radius = 1f;
    public float startAngle;
    public float endAngle;
}

/// <summary>The angles of an <see cref="Arc"/>.</summary>
public static class ArcUtils
{
    /// <summary>The angle at a clamped fraction of the arc, or of its first full turn; above -180 and up to 180.</summary>
    public static float GetAngle(this Arc arc, float lerp) =>
        Scalar.DeltaAngle(0f, Scalar.Lerp(arc.startAngle, Scalar.Min(arc.endAngle, arc.startAngle + 360f), lerp));

    /// <summary>Signed, and not limited to a turn.</summary>
    public static float GetAngleSpan(this Arc arc) => arc.endAngle - arc.startAngle;

    public static void SetAngles(this Arc arc, float start, float end) => (arc.startAngle, arc.endAngle) = (start, end);
}

/// <summary>An upright ellipse in its object's space, for other components to read.</summary>
public sealed class EllipseShape : Component
{
    /// <summary>The two half axes.</summary>
    public Vector2 radius;
    public Vector2 center;

    protected override void OnDrawAids()
    {
        SceneAids.Matrix = Matrix4x4.CreateScale(radius.WithZ(0f)) * Matrix4x4.CreateTranslation(center.WithZ(0f))
            * Transform.LocalToWorld;
        DebugExtension.DrawCircle(Vector3.Zero, Vector3.UnitZ, DebugExtension.GuideColor, 1f);
    }
}

/// <summary>A triangle's size, for other components to read.</summary>
public sealed class Triangle : Component
{
    public float height = 1f;
    public float width = 1f;
}
