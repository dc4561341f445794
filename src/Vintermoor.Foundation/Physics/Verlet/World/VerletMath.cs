namespace Vintermoor.Foundation.Physics;

/// <summary>Vector maths at the precision contacts need.</summary>
internal static class VerletMath
{
    private const float SmallestNormalFloat = 1.1754944e-38f;

    /// <summary>The unit vector of even the tiniest offset; the fallback only where there is truly none.</summary>
    public static Vector2 Direction(Vector2 offset, Vector2 fallback = default) =>
        offset.LengthSquared() is var lengthSquared and > SmallestNormalFloat ? offset / MathF.Sqrt(lengthSquared) : fallback;
}
