/*
 * Passes the drawing calls of the verlet components on to SceneAids and DebugExtension. The
 * coloured DrawLine puts the pen colour back afterwards, and DrawArrow2D is built from three such
 * lines.
 */
namespace Vintermoor.Foundation.Physics;

/// <summary>The guide lines of the verlet components, shown in the development host only. The pen keeps its colour.</summary>
public static class VerletDebugExtension
{
    public static bool CheckIfGizmoCamera() => DebugExtension.CheckIfGizmoCamera();

    public static void DrawLine(Vector3 p1, Vector3 p2) => SceneAids.Line(p1, p2);

    public static void DrawLine(Vector3 p1, Vector3 p2, Color color)
    {
        // Read before the call, which may change the pen; the DrawLine without a colour depends on
        // it.
        var previous = SceneAids.Color;
        DebugExtension.DrawLine(p1, p2, color);
        SceneAids.Color = previous;
    }

    public static void DrawPoint(Vector3 position, Color color, float scale) => DebugExtension.DrawPoint(position, color, scale);

    public static void DrawArrow2D(Vector3 position, Vector3 direction, Color color, float endSize)
    {
        var (tip, along) = (position + direction, direction.Normalized);
        // Perpendicular to the arrow in the XY plane, so the barbs of a flat arrow run back at 45
        // degrees: direction (2, 0, 0) from the origin with endSize 0.1 ends them at (1.9, -0.1,
        // 0) and (1.9, 0.1, 0).
        var across = Vector3.Cross(along, Vector3.UnitZ);
        DrawLine(position, tip, color);
        DrawLine(tip, tip + (across - along) * endSize, color);
        DrawLine(tip, tip + (-across - along) * endSize, color);
    }

    public static void DrawCircle(Vector3 position, Vector3 up, Color color, float radius) =>
        DebugExtension.DrawCircle(position, up, color, radius);

    public static void DebugPoint(Vector3 position, Color color, float scale, float duration = 0f, bool depthTest = true) =>
        DebugExtension.DebugPoint(position, color, scale, duration, depthTest);

    /// <summary>
    /// The same radius on both axes makes the ellipse a circle.
    /// </summary>
    public static void DebugCircle(Vector3 position, Vector3 up, Color color, float radius, float duration = 0f) =>
        DebugExtension.DebugEllipse(position, up, color, new Vector2(radius), duration);
}
