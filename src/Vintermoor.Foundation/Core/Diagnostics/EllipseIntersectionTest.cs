namespace Vintermoor.Foundation.Core;

/// <summary>Marks, in the development host, where two ellipses meet. Their half axes are two objects' scales.</summary>
public sealed class EllipseIntersectionTest : Component
{
    private const float MarkRadius = 0.1f;

    public SceneObject obj1 = null!;

    /// <summary>Its local x is the distance between the centres.</summary>
    public SceneObject obj2 = null!;

    private readonly List<Vector2> crossings = [];

    protected override void OnDrawAids()
    {
        var (a, b) = (obj1.Transform, obj2.Transform);
        crossings.Clear();
        EllipseUtils.IntersectEllipses(a.LocalScale.XY, b.LocalScale.XY, b.LocalPosition.X, crossings);

        var (up, right) = (Vector3.UnitY * MarkRadius, Vector3.UnitX * MarkRadius);
        foreach (var crossing in crossings)
        {
            var point = Transform.TransformPoint(crossing.WithZ(0f));
            DebugLines.Line(point + up, point - up, DebugExtension.GuideColor);
            DebugLines.Line(point + right, point - right, DebugExtension.GuideColor);
        }
    }
}
