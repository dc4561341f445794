namespace Vintermoor.Foundation.Core;

/// <summary>Hit testing of triangles.</summary>
public static class TriangleUtils
{
    /// <summary>True strictly inside, for either winding: edges and corners are outside.</summary>
    public static bool IsPointInTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var (ab, bc, ca) = (MathUtils.Cross(b - a, p - a), MathUtils.Cross(c - b, p - b), MathUtils.Cross(a - c, p - c));
        return (ab > 0f && bc > 0f && ca > 0f) || (ab < 0f && bc < 0f && ca < 0f);
    }
}
