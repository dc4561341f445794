namespace Vintermoor.Foundation.Physics;

/// <summary>Copies a blob's outline into the point list on this object, so that it can be drawn as a shape.</summary>
[Requires<Points2D>]
public sealed class VerletPolygonToPoints2D : Component
{
    /// <summary>Takes the middle of each edge in place of the corners.</summary>
    public bool useMidpoints;

    /// <summary>The object with the polygon; this one when missing.</summary>
    public SceneObject? sourceObj;

    protected override void OnEnable() => CopyPoints();

    protected override void OnUpdate() => CopyPoints();

    private void CopyPoints()
    {
        if (Get<Points2D>() is not { IsCreated: true, points: var points }) return;

        var bodies = sourceObj.Or(Owner).Get<VerletPolygonShape>().bodies;
        points.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            if (!bodies[i].Exists()) continue;

            var (point, next) = (bodies[i].GetPosition(), bodies[(i + 1) % bodies.Count]);
            if (useMidpoints && next.Exists()) point = (point + next.GetPosition()) * 0.5f;
            points.Add(Transform.InverseTransformPoint(point));
        }
    }
}
