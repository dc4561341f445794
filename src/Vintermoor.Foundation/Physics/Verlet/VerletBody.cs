using System.Runtime.InteropServices;

namespace Vintermoor.Foundation.Physics;

/// <summary>A point mass in the verlet world, which its object follows. <see cref="VerletBodyUtils"/> moves and pushes it.</summary>
public sealed class VerletBody : VerletComponent<VerletBodyInternal>
{
    /// <summary>How the simulated position is shown between fixed steps.</summary>
    public enum InterpolationMode
    {
        None = 0,
        Interpolate = 1,
    }

    /// <summary>Draws the body's velocity and force as scene aids.</summary>
    public bool debug;

    public float gravityScale = 1f;
    public float mass = 1f;

    /// <summary>Exponential loss of speed, per second.</summary>
    public float drag;

    /// <summary>Turns things round: the body follows its object, and nothing else moves it.</summary>
    public bool isPositionFixed;

    public InterpolationMode interpolationMode = InterpolationMode.Interpolate;

    /// <summary>Puts the body at rest where its object is.</summary>
    public void SyncPosition()
    {
        if (internalObj != null) VerletBodyInternalUtils.SetPosition(internalObj, Transform.Position2);
    }

    /// <summary>The contacts that began in the latest step; valid until the next.</summary>
    public ReadOnlySpan<VerletContact> GetNewContacts() => CollectionsMarshal.AsSpan(internalObj?.newContacts);

    /// <summary>The contacts that ended in the latest step; valid until the next.</summary>
    public ReadOnlySpan<VerletContact> GetReleasedContacts() => CollectionsMarshal.AsSpan(internalObj?.releasedContacts);

    protected override VerletBodyInternal Create(VerletPhysicsSystemInternal world) => world.CreateBody();

    protected override void Remove(VerletPhysicsSystemInternal world, VerletBodyInternal target) => world.DestroyBody(target);

    protected override void CopyTo(VerletBodyInternal target)
    {
        target.enabled = IsActiveAndEnabled;
        target.drag = drag;
        target.gravityScale = gravityScale;
        target.SetMass(isPositionFixed ? 0f : mass);
    }

    protected override void OnWake()
    {
        base.OnWake();
        SyncPosition();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SyncPosition();
    }

    protected override void OnFixedStep()
    {
        if (isPositionFixed) SyncPosition();
        base.OnFixedStep();
    }

    protected override void OnUpdate()
    {
        if (internalObj is not { } body) return;

        if (isPositionFixed) SyncPosition();
        else if (interpolationMode == InterpolationMode.None) Transform.Position2 = body.position;
        else if (interpolationMode == InterpolationMode.Interpolate)
            Transform.Position2 = body.prevPosition.LerpClamped(body.position, Time.StepFraction);
    }

    protected override void OnDrawAids()
    {
        if (!debug || internalObj is not { } body) return;

        var (position, dt) = (body.position.WithZ(Transform.Position.Z), Time.FixedStep);
        VerletDebugExtension.DrawPoint(position, Color.Blue, 0.1f);
        VerletDebugExtension.DrawArrow2D(position, (body.velocity * dt).WithZ(0f), Color.Red, 0.1f);
        VerletDebugExtension.DrawArrow2D(position, (body.lastForce * dt * dt).WithZ(0f), Color.Green, 0.1f);
    }
}
