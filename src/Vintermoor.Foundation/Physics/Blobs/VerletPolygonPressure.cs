namespace Vintermoor.Foundation.Physics;

/// <summary>Inflates a blob: pushes its outline out when it is squeezed and in when it is stretched.</summary>
[Requires<VerletPolygonShape>]
public sealed class VerletPolygonPressure : Component
{
    /// <summary>Force per unit of missing area, shared among the bodies.</summary>
    public float pressureForce = 10000f;

    /// <summary>Weakens the push on a body that is already moving with it; never turns it round.</summary>
    public float damping;

    /// <summary>The area at rest.</summary>
    public float area = 1f;

    [Transient] public float currentArea;

    /// <summary>Positive while the blob is squeezed.</summary>
    [Transient] public float currentDiff;

    /// <summary>Takes the area at the next step as the area at rest.</summary>
    public bool requestRecalculate = true;

    public void SetRestArea(float value) => (area, requestRecalculate) = (value, false);

    protected override void OnFixedStep()
    {
        var polygon = Get<VerletPolygonShape>();
        if (!polygon.TryGetNormals(out var normals)) return;

        currentArea = VerletPolygonShapeUtils.GetArea(polygon);
        if (requestRecalculate) SetRestArea(currentArea);
        currentDiff = area - currentArea;

        var drift = polygon.GetVelocity();
        var pressure = pressureForce * currentDiff / normals.Length;
        for (var i = 0; i < normals.Length; i++)
        {
            var body = polygon.bodies[i];
            var push = pressure - damping * Vector2.Dot(body.GetVelocity() - drift, normals[i]);
            body.AddForce(normals[i] * (pressure > 0f ? Scalar.Max(push, 0f) : Scalar.Min(push, 0f)));
        }
    }
}
