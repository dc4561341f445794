namespace Vintermoor.Foundation.Input;

/// <summary>Stirs verlet bodies: all of them are pushed towards the finger's velocity, the nearer ones harder.</summary>
public sealed class ApplyForceToClosest : Component, ICustomPointerGrabEvent
{
    private const float TooClose = 0.001f;

    /// <summary>The parent of the bodies.</summary>
    public SceneObject container = null!;

    public float multiplier = 1f;

    /// <summary>Multiplies the distances.</summary>
    public float scale = 1f;

    public float maxForce = 1000f;

    [field: Authored]
    public bool grabEnabled { get; set; }

    public void OnStartGrab(InputHandle handle) { }

    public void OnUpdateGrab(InputHandle handle)
    {
        foreach (var child in container.Children)
        {
            var distance = Vector3.Distance(child.Transform.Position, handle.position) * scale;
            if (distance <= TooClose) continue;

            var body = child.Get<VerletBody>();
            body.AddForce(((handle.velocity.XY - body.GetVelocity()) * (multiplier / distance)).ClampLength(maxForce));
        }
    }

    public void OnEndGrab(InputHandle handle) { }
}
