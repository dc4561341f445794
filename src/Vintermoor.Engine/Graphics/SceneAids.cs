namespace Vintermoor.Engine.Graphics;

/// <summary>The pen that components draw their guide lines with; each finds it white and in world space.</summary>
public static class SceneAids
{
    public static Color Color { get; set; } = Color.White;

    /// <summary>From the space that lines are given in to the world's.</summary>
    public static Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    public static void Line(Vector3 from, Vector3 to) =>
        DebugLines.Line(Vector3.Transform(from, Matrix), Vector3.Transform(to, Matrix), Color);

    public static void Ray(Vector3 from, Vector3 direction) => Line(from, from + direction);

    [StartupHook]
    internal static void ResetPen() => (Color, Matrix) = (Color.White, Matrix4x4.Identity);
}
