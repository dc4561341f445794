namespace Vintermoor.Foundation.Input;

/// <summary>A finger inside a blob: it carries the bodies along, and pushes the outline ahead of itself in a curved front.</summary>
public sealed class VerletPolygonDragPoint : Component
{
    private const float SampleSpacingInRadii = 0.2f;
    private const int MaxSamples = 100;

    /// <summary>The object with the polygon.</summary>
    public SceneObject? target;

    public VerletPolygonDragSettings settings = VerletPolygonDragSettings.Default;

    [Transient] public Vector2 lastPos;

    protected override void OnFirstFrame() => lastPos = Transform.Position2;

    protected override void OnFixedStep()
    {
        if (!target.Exists()) return;

        var polygon = target.Get<VerletPolygonShape>();
        var finger = Transform.Position2;

        // A blob that is out of play would save the forces up and fly off when it came back.
        if (polygon.IsActiveAndEnabled && polygon.TryGetNormals(out var normals))
        {
            CarryAlong(polygon, finger, (finger - lastPos) / Time.FixedStep);
            PushFront(polygon, normals, finger);
        }

        lastPos = finger;
    }

    private void CarryAlong(VerletPolygonShape polygon, Vector2 finger, Vector2 fingerVelocity)
    {
        foreach (var body in polygon.bodies)
        {
            var beyondReach = Scalar.Max(Vector2.Distance(finger, body.GetPosition()) - settings.radius, 0f);
            var weight = 1f / (beyondReach * settings.areaFalloff + 1f);
            body.AddForce((fingerVelocity - body.GetVelocity()) * (weight / Time.FixedStep * settings.areaSpeedLerp));
        }
    }

    /// <summary>Pushes the bodies that face the finger's way and lie near the path from the blob's centre to it.</summary>
    private void PushFront(VerletPolygonShape polygon, ReadOnlySpan<Vector2> normals, Vector2 finger)
    {
        var center = polygon.center;
        var wanted = MathF.Ceiling(Vector2.Distance(center, finger) / (settings.radius * SampleSpacingInRadii));
        Span<Vector2> path = stackalloc Vector2[float.IsFinite(wanted) ? (int)Scalar.Clamp(wanted, 1f, MaxSamples) : 1];
        for (var i = 0; i < path.Length; i++)
        {
            path[i] = center.LerpClamped(finger, i / Scalar.Max(path.Length - 1f, 1f));
            VerletDebugExtension.DebugPoint(path[i].WithZ(0f), Color.Grey, 0.1f);
        }

        VerletDebugExtension.DebugCircle(finger.WithZ(0f), Vector3.UnitZ, Color.Grey, settings.radius);

        var ahead = VerletMath.Direction(finger - center);
        for (var i = 0; i < normals.Length; i++)
        {
            var body = polygon.bodies[i];
            if (!body.isPositionFixed && Vector2.Dot(normals[i], ahead) > 0f && IsNear(path, body.GetPosition()))
                Push(body, finger, ahead);
        }
    }

    private bool IsNear(ReadOnlySpan<Vector2> path, Vector2 position)
    {
        foreach (var sample in path)
        {
            if (Vector2.DistanceSquared(sample, position) < settings.radius * settings.radius) return true;
        }

        return false;
    }

    private void Push(VerletBody body, Vector2 finger, Vector2 ahead)
    {
        // The sideways distance doubles as an angle in radians, which is what curves the front.
        var aside = Vector2.Dot(body.GetPosition() - finger, ahead.Perpendicular);
        var front = finger + ahead.Perpendicular * aside + ahead * (MathF.Cos(aside) * settings.radius);

        var spring = new SpringSettings(settings.targetForce, settings.targetDampingRatio);
        var force = SpringUtils.GetAcceleration2(spring, body.GetPosition(), body.GetVelocity(), front, body.mass);
        body.AddForce(force.ClampLength(settings.maxForce));
    }
}
