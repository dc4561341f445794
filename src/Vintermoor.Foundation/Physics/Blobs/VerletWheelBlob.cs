/*
 * Builds a ring of bodies around a central hub body and holds it in shape with distance and angle
 * joints. Regenerate replaces the bodies, refills the three joint lists and ends in
 * UpdateSettings, which writes lengths, stiffness and drag. After a change of those values
 * UpdateSettings alone will do, but a new count needs Regenerate, because the joints in the lists
 * still belong to the old ring.
 */
namespace Vintermoor.Foundation.Physics;

/// <summary>Generates a complete blob built like a wheel: a rim, spokes to a hub, and the triangles between them.</summary>
[Requires<VerletPolygonShape>]
public sealed class VerletWheelBlob : Component
{
    public int count = 5;
    public float radiusStiffness = 1f;
    public float outlineStiffness = 1f;
    public float angleStiffness = 0.5f;
    public float drag;
    public float radius = 1f;

    /// <summary>The hub.</summary>
    public SceneObject? center;

    public List<VerletDistanceJoint> radiusJoints = [];
    public List<VerletDistanceJoint> outlineJoints = [];
    public List<VerletTriangleInfo> triangles = [];

    public void Regenerate()
    {
        // The old joints go with the bodies they sit on.
        radiusJoints.Clear();
        outlineJoints.Clear();
        triangles.Clear();
        // The hub is not in the polygon's body list, so replacing the rim would leave the old one
        // behind.
        VerletSceneUtils.DestroyObjIfExists(center);
        center = VerletSceneUtils.CreateBodyObject(Transform.Position2, Owner);

        var polygon = Owner.GetOrAdd<VerletPolygonShape>();
        VerletSceneUtils.ReplaceBodiesWithCircle(polygon, count, radius);
        var hub = center.Get<VerletBody>();
        for (var i = 0; i < count; i++)
        {
            var (body, next) = (polygon.bodies[i], polygon.bodies[(i + 1) % count]);
            radiusJoints.Add(VerletSceneUtils.Connect(body, hub));
            outlineJoints.Add(VerletSceneUtils.Connect(body, next));
            triangles.Add(VerletSceneUtils.CreateTriangleAngleConstraints(body, next, hub));
        }

        UpdateSettings();
    }

    public void UpdateSettings()
    {
        BlobUtils.SetDrag(Owner, drag);
        Tune(radiusJoints, radius, radiusStiffness);
        // The chord between neighbours on the rim: five bodies at radius 1 stand 2 * sin(36°),
        // about 1.18, apart.
        Tune(outlineJoints, 2f * radius * MathF.Sin(MathF.PI / count), outlineStiffness);
        foreach (var triangle in triangles) VerletTriangleInfoUtils.SetTriangleStiffness(triangle, angleStiffness);
    }

    private static void Tune(List<VerletDistanceJoint> joints, float length, float stiffness)
    {
        foreach (var joint in joints) (joint.minDistance, joint.maxDistance, joint.stiffness) = (length, length, stiffness);
    }
}
