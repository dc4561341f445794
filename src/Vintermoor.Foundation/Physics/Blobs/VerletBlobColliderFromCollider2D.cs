namespace Vintermoor.Foundation.Physics;

/// <summary>Makes a polygon or box collider solid to verlet bodies, by keeping a ring of fixed bodies on its corners.</summary>
/// <remarks>The corners are taken relative to this object's position; rotation and scale are not applied.</remarks>
[Requires<VerletPolygonShape>]
public sealed class VerletBlobColliderFromCollider2D : Component
{
    /// <summary>The object with the collider; this one when missing.</summary>
    public SceneObject? colliderObj;

    private readonly List<Vector2> tempPoints = [];

    protected override void OnFixedStep()
    {
        GatherCorners(colliderObj.Or(Owner));

        var origin = Transform.Position2;
        var bodies = Get<VerletPolygonShape>().bodies;
        while (bodies.Count > tempPoints.Count)
        {
            VerletSceneUtils.DestroyObjIfExists(bodies[^1].Owner);
            bodies.RemoveAt(bodies.Count - 1);
        }

        while (bodies.Count < tempPoints.Count) bodies.Add(VerletSceneUtils.CreateBodyObject(origin, Owner).Get<VerletBody>());

        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].isPositionFixed = true;
            bodies[i].ResetPosition(origin + tempPoints[i]);

            // A body made in this step has no fixed step of its own before the world's.
            bodies[i].UpdateInternalProps();
        }
    }

    private void GatherCorners(SceneObject source)
    {
        tempPoints.Clear();
        if (source.Find<PolygonCollider>() is { } polygon)
        {
            if (polygon.PathCount > 0) tempPoints.AddRange(polygon.GetPath(0));
        }
        else if (source.Find<BoxCollider>() is { } box)
        {
            RectUtils.GetCorners(Rect.FromCenter(box.Offset, box.Size), tempPoints);
        }
    }
}
