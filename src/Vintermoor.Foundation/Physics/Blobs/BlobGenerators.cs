namespace Vintermoor.Foundation.Physics;

/// <summary>Generates a blob's bodies on a circle around its object. Regenerate its joints afterwards.</summary>
[Requires<VerletPolygonShape>]
public sealed class VerletPolygonCircleBlob : Component
{
    public int count = 5;
    public float radius = 1f;
    public float drag;

    public void Regenerate()
    {
        VerletSceneUtils.ReplaceBodiesWithCircle(Owner.GetOrAdd<VerletPolygonShape>(), count, radius);
        Find<VerletPolygonPressure>()?.SetRestArea(MathF.PI * radius * radius);
        UpdateDrag();
    }

    public void UpdateDrag() => BlobUtils.SetDrag(Owner, drag);
}

/// <summary>Generates a blob's bodies where the children of another object are. Regenerate its joints afterwards.</summary>
[Requires<VerletPolygonShape>]
public sealed class VerletPolygonBlobFromPoints : Component
{
    /// <summary>Its children mark the outline, counter-clockwise.</summary>
    public SceneObject source = null!;

    public float drag;

    public void Regenerate()
    {
        var points = new Vector2[source.ChildCount];
        for (var i = 0; i < points.Length; i++) points[i] = source.GetChild(i).Transform.Position2;
        VerletSceneUtils.ReplaceBodies(Owner.GetOrAdd<VerletPolygonShape>(), points);
        UpdateDrag();
    }

    public void UpdateDrag() => BlobUtils.SetDrag(Owner, drag);
}
