namespace Vintermoor.Foundation.Core;

/// <summary>Crosses, ellipses and arrows that show in the development host only.</summary>
/// <remarks>
/// The <c>Draw</c> functions use the <see cref="SceneAids"/> pen and belong in <c>OnDrawAids</c>. The <c>Debug</c> functions
/// may be called at any time, work in world space and stay for a duration in seconds.
/// </remarks>
public static class DebugExtension
{
    /// <summary>The yellow in which geometry components outline themselves.</summary>
    public static readonly Color GuideColor = new(1f, 0.92156863f, 0.015686275f);

    private const int DegreesPerLine = 4;
    private const float Negligible = 1e-10f;

    private static readonly Vector3[] Axes = [Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ];

    /// <summary>Whether the current camera shows aids; there is none that does not.</summary>
    public static bool CheckIfGizmoCamera() => true;

    /// <summary>Leaves the pen in this colour.</summary>
    public static void DrawLine(Vector3 p1, Vector3 p2, Color c)
    {
        SceneAids.Color = c;
        SceneAids.Line(p1, p2);
    }

    public static void DrawPoint(Vector3 position, Color color, float scale = 1f)
    {
        var previous = SceneAids.Color;
        SceneAids.Color = color;
        DrawPoint(position, scale);
        SceneAids.Color = previous;
    }

    public static void DrawPoint(Vector3 position, float scale = 1f)
    {
        if (!AppInfo.IsEditor) return;
        foreach (var axis in Axes) SceneAids.Ray(position + axis * (scale * 0.5f), -axis * scale);
    }

    public static void DrawCircle(Vector3 position, Vector3 up, Color color, float radius = 1f) =>
        DrawEllipse(position, up, color, new Vector2(radius));

    /// <summary>Draws around the axis <paramref name="up"/>, or around y if that is zero.</summary>
    public static void DrawEllipse(Vector3 position, Vector3 up, Color color, Vector2 radius) =>
        TraceEllipse(position, up, color, radius, SceneAids.Matrix, duration: 0f);

    /// <inheritdoc cref="DrawEllipse"/>
    public static void DebugEllipse(Vector3 position, Vector3 up, Color color, Vector2 radius, float duration = 0f) =>
        TraceEllipse(position, up, color, radius, Matrix4x4.Identity, duration);

    /// <param name="depthTest">Makes no difference: debug lines are drawn over everything.</param>
    public static void DebugPoint(Vector3 position, Color color, float scale = 1f, float duration = 0f, bool depthTest = true)
    {
        if (!AppInfo.IsEditor) return;
        foreach (var axis in Axes) DebugLines.Ray(position + axis * (scale * 0.5f), -axis * scale, OrWhite(color), duration);
    }

    public static void DebugArrow2D(Vector3 position, Vector3 direction, Color color, float endSize = 0.4f, float duration = 0f)
    {
        if (!AppInfo.IsEditor) return;

        var along = direction.Normalized;
        var across = MathUtils.normal2D_cw(along);
        DebugLines.Ray(position, direction, color, duration);
        DebugLines.Ray(position + direction, (across - along) * endSize, color, duration);
        DebugLines.Ray(position + direction, (-across - along) * endSize, color, duration);
    }

    private static void TraceEllipse(Vector3 position, Vector3 up, Color color, Vector2 radius, in Matrix4x4 toWorld, float duration)
    {
        if (!AppInfo.IsEditor) return;

        up = up.LengthSquared() < Negligible ? Vector3.UnitY : up.Normalized;
        var side = Vector3.Cross(up, MathF.Abs(up.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ).Normalized;
        var forward = Vector3.Cross(side, up);

        var previous = position + side * radius.Y;
        for (var angle = 0; angle <= 360; angle += DegreesPerLine)
        {
            var turn = MathUtils.AngleToVector(angle);
            var next = position + side * (radius.Y * turn.X) + forward * (radius.X * turn.Y);
            DebugLines.Line(Vector3.Transform(previous, toWorld), Vector3.Transform(next, toWorld), OrWhite(color), duration);
            previous = next;
        }
    }

    private static Color OrWhite(Color color) => color.ToVector4().LengthSquared() < Negligible ? Color.White : color;
}
