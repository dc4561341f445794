namespace Vintermoor.Foundation.Physics;

/// <summary>Shapes, sizes, moves and measures a blob, given as the object that carries its <see cref="VerletPolygonShape"/>.</summary>
public static class BlobUtils
{
    private static readonly List<VerletBody> bodies = [];
    private static readonly List<ShapeVertexInfo> outline = [];
    private static readonly List<InterpolatedArrayItemInfo> samples = [];

    /// <summary>Lays the bodies, at rest, evenly along a shape's outline and takes its fill colour.</summary>
    /// <remarks>A shape without an outline changes nothing. Reverse one that runs clockwise.</remarks>
    public static void MatchBlobShape(SceneObject blobObj, Shape targetShape, bool reverse)
    {
        var ring = Ring(blobObj);
        using var scratch = new Scratch<Vector2>(ring.Count);
        var points = scratch.Span;
        if (!ResubdivideShape(targetShape.ShapeData, points)) return;

        if (reverse) points.Reverse();
        NativeArrayFloat2Utils.MultiplyPoint(points, targetShape.Transform.LocalToWorld);
        for (var i = 0; i < ring.Count; i++) ring[i].ResetPosition(points[i]);

        // Pressure would otherwise push along the old outline's normals for a step.
        blobObj.Get<VerletPolygonShape>().Refresh();
        blobObj.FindInChildren<Shape>(includeInactive: true)?.ShapeData.FillColor = targetShape.ShapeData.FillColor;
    }

    /// <summary>Fills the span with points equally far apart along an outline; false, leaving it alone, when there is none.</summary>
    public static bool ResubdivideShape(ShapeData shape, Span<Vector2> points)
    {
        shape.GetVertexInfoListWithoutExtensions(outline, loop: true);
        if (outline.Count < 2) return false;

        using var positions = new Scratch<Vector2>(outline.Count);
        using var distances = new Scratch<float>(outline.Count);
        for (var i = 0; i < outline.Count; i++) (positions.Span[i], distances.Span[i]) = (outline[i].position.XY, outline[i].posOnLine);

        samples.Clear();
        LineSubdivisionUtils.SpaceEqually(distances.Span, samples, points.Length);
        for (var i = 0; i < points.Length; i++) points[i] = NativeArrayLerpUtils.LerpUnclamped(positions.Span, samples[i]);
        return true;
    }

    public static float CalculateArea(SceneObject blobObj) => VerletPolygonShapeUtils.GetArea(blobObj.Get<VerletPolygonShape>());

    /// <summary>Gives the skin the length of a circle's rim and, in a circle blob, the pressure that circle's area.</summary>
    public static void SetBlobRadius(SceneObject blobObj, float radius)
    {
        if (blobObj.Find<VerletPolygonDistanceJoints>() is { joints: var joints })
        {
            foreach (var joint in joints) joint.SetLength(MathF.Tau * radius / joints.Count);
        }

        if (blobObj.Find<VerletPolygonCircleBlob>() != null)
            blobObj.Find<VerletPolygonPressure>()?.SetRestArea(MathF.PI * radius * radius);
    }

    /// <summary>Scales the blob about its centre, along with its skin and cross joints. Velocities stay.</summary>
    public static void ScaleFullyConnectedBlob(SceneObject blobObj, float scale)
    {
        if (blobObj.Find<VerletPolygonShape>() is { } polygon)
        {
            var center = VerletPolygonShapeUtils.GetAveragePosition(polygon);
            DebugExtension.DebugPoint(center.WithZ(0f), Color.White);
            foreach (var body in polygon.bodies) body.SetPosition(center + (body.GetPosition() - center) * scale);
            polygon.Refresh();
        }

        if (blobObj.Find<VerletPolygonDistanceJoints>() is { } skin) Scale(skin.joints, scale);
        if (blobObj.Find<VerletFullyConnectedBlobJoints>() is { } web) Scale(web.joints, scale);
    }

    public static void SetVelocity(SceneObject blobObj, Vector2 velocity)
    {
        foreach (var body in Ring(blobObj)) body.SetVelocity(velocity);
    }

    public static void SetDrag(SceneObject blobObj, float drag)
    {
        foreach (var body in Ring(blobObj)) body.drag = drag;
    }

    /// <summary>Pulls every active body below the object toward a point, the harder the further away it is.</summary>
    public static void AddForceToPoint(SceneObject blobObj, Vector2 point, float force)
    {
        blobObj.FindAllInChildren(bodies);
        foreach (var body in bodies) body.AddForce((point - body.GetPosition()) * force);
        bodies.Clear();
    }

    /// <summary>Fixes or frees all bodies; freed ones carry on from where their objects are.</summary>
    public static void SetPositionFixed(SceneObject blobObj, bool isFixed)
    {
        foreach (var body in Ring(blobObj))
        {
            if (body.isPositionFixed && !isFixed) body.SyncPosition();
            body.isPositionFixed = isFixed;
        }
    }

    /// <summary>The mean position of the bodies; zero when there are none.</summary>
    public static Vector2 GetCenter(SceneObject blobObj) =>
        blobObj.Find<VerletPolygonShape>() is { } polygon ? VerletPolygonShapeUtils.GetAveragePosition(polygon) : Vector2.Zero;

    /// <summary>The mean velocity of the bodies; zero when there are none.</summary>
    public static Vector2 GetAvgVel(SceneObject blobObj) => blobObj.Find<VerletPolygonShape>()?.GetVelocity() ?? Vector2.Zero;

    private static List<VerletBody> Ring(SceneObject blobObj) => blobObj.Get<VerletPolygonShape>().bodies;

    private static void Scale(List<VerletDistanceJoint> joints, float scale)
    {
        foreach (var joint in joints)
        {
            joint.minDistance *= scale;
            joint.maxDistance *= scale;
        }
    }
}
