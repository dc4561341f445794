namespace Vintermoor.Foundation.Physics;

/// <summary>Keeps a triangle's joints on an object, with the stiffness meant for them.</summary>
public sealed class VerletTriangle : Component
{
    public VerletTriangleInfo triangle;
    public float stiffness = 0.5f;
}

/// <summary>The angle joints at the three corners of a triangle.</summary>
public struct VerletTriangleInfo
{
    public VerletAngleJoint j1;
    public VerletAngleJoint j2;
    public VerletAngleJoint j3;
}

/// <summary>Treats a triangle's joints as one.</summary>
public static class VerletTriangleInfoUtils
{
    public static void SetTriangleStiffness(VerletTriangleInfo triangle, float stiffness) =>
        triangle.j1.settings.stiffness = triangle.j2.settings.stiffness = triangle.j3.settings.stiffness = stiffness;
}
