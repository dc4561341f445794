namespace Vintermoor.Toys.Curves;

/// <summary>Spreads the target joints of a container's children evenly round itself, the way their loop already winds.</summary>
public sealed class MoveObjectsToCircle : Component
{
    public SceneObject container = null!;
    public float targetRadius = 1f;
    [Transient] public List<SceneObject> objects = [];

    protected override void OnUpdate()
    {
        objects.Clear();
        foreach (var child in container.Children)
        {
            if (child.Has<TargetJoint>()) objects.Add(child);
        }
        if (objects.Count == 0) return;

        var center = Transform.Position2;
        using var storage = new Scratch<Vector2>(objects.Count);
        var spokes = storage.Span;
        var farthest = 0;
        for (var i = 0; i < spokes.Length; i++)
        {
            spokes[i] = objects[i].Transform.Position2 - center;
            if (spokes[i].LengthSquared() > spokes[farthest].LengthSquared()) farthest = i;
        }

        // The farthest keeps its direction, and the others fall in behind it.
        var startAngle = MathUtils.VectorToAngle(spokes[farthest]);
        var turn = (PolygonGeometryUtils.IsClockwise(spokes) ? -360f : 360f) / spokes.Length;
        for (var i = 0; i < spokes.Length; i++)
        {
            var joint = objects[(farthest + i) % spokes.Length].Get<TargetJoint>();
            (joint.Enabled, joint.Target) = (true, center + MathUtils.AngleToVector(startAngle + turn * i) * targetRadius);
        }
    }
}
