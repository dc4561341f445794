namespace Vintermoor.Engine.Bodies;

/// <summary>Moves its object as one solid piece, made of the colliders on and below it.</summary>
/// <remarks>Metres, kilograms and degrees, counter-clockwise positive. Writing the transform teleports the body.</remarks>
public sealed partial class RigidBody : Component
{
    // The velocities to start with; once the body is in the world, the solver has the real ones.
    [Authored] private Vector2 startVelocity;
    [Authored] private float startAngularVelocity;

    [Authored] private Vector2? chosenCenterOfMass;

    [field: Authored]
    public BodyType Type { get; set => Configure(ref field, value); }

    [field: Authored]
    public float Mass
    {
        get;
        set => Configure(ref field, value > 0f ? Interop.Finite(value, "A mass") : throw new ArgumentException("A mass must be above 0."));
    } = 1f;

    /// <summary>The share of its speed that the body loses in a second.</summary>
    [field: Authored]
    public float LinearDamping { get; set => Configure(ref field, Scalar.Max(value, 0f)); }

    [field: Authored]
    public float AngularDamping { get; set => Configure(ref field, Scalar.Max(value, 0f)); } = 0.05f;

    [field: Authored]
    public float GravityScale { get; set => Configure(ref field, Interop.Finite(value, "A gravity scale")); } = 1f;

    [field: Authored]
    public BodyConstraints Constraints { get; set => Configure(ref field, value); }

    [field: Authored]
    public BodyInterpolation Interpolation { get; set; } = BodyInterpolation.Interpolate;

    /// <summary>The surface of those of its colliders that have none of their own.</summary>
    [field: Authored]
    public SurfaceMaterial Material { get; set; } = SurfaceMaterial.Default;

    /// <summary>Where the latest step left the body. Between steps an interpolated transform trails it.</summary>
    public Vector2 Position
    {
        get => Synced?.Position.ToEngine() ?? Transform.Position2;
        set
        {
            Interop.Finite(value, "A position");
            if (Synced is not null) Teleport(value, null);
            Transform.Position2 = value;
            shownPosition = Transform.Position2;
        }
    }

    /// <summary>Not wrapped: it keeps counting as the body spins.</summary>
    public float Rotation
    {
        get => Synced?.Rotation * Scalar.RadToDeg ?? Transform.Angle;
        set
        {
            Interop.Finite(value, "A rotation");
            if (Synced is not null) Teleport(null, value);
            Transform.Angle = value;
            shownRotation = Transform.Rotation;
        }
    }

    public Vector2 Velocity
    {
        get => Native?.LinearVelocity.ToEngine() ?? startVelocity;
        set
        {
            Interop.Finite(value, "A velocity");
            if (Native is null) startVelocity = value;
            else Native.LinearVelocity = (value * FreeAxes).ToSolver();
        }
    }

    /// <summary>Degrees a second.</summary>
    public float AngularVelocity
    {
        get => Native?.AngularVelocity * Scalar.RadToDeg ?? startAngularVelocity;
        set
        {
            Interop.Finite(value, "An angular velocity");
            if (Native is null) startAngularVelocity = value;
            else if (!Native.FixedRotation) Native.AngularVelocity = value * Scalar.DegToRad;
        }
    }

    /// <summary>In metres along the body's own axes. It follows the colliders until it is set.</summary>
    public Vector2 CenterOfMass
    {
        get => chosenCenterOfMass ?? Weighed?.LocalCenter.ToEngine() ?? Vector2.Zero;
        set => Configure(ref chosenCenterOfMass, Interop.Finite(value, "A centre of mass"));
    }

    /// <summary>About the centre of mass, in kg m²; 0 for a body that forces cannot turn.</summary>
    public float Inertia => Weighed is null ? 0f : inertia;

    public bool IsAsleep => Native is { Awake: false };

    private Vector2 FreeAxes => new(Freezes(BodyConstraints.FreezeX) ? 0f : 1f, Freezes(BodyConstraints.FreezeY) ? 0f : 1f);

    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (Interop.Finite(force, "A force") == Vector2.Zero || Native is null) return;

        if (mode == ForceMode.Impulse) Native.ApplyLinearImpulse((force * FreeAxes).ToSolver());
        else Native.ApplyForce(force.ToSolver(), Native.WorldCenter);
    }

    public void AddForceAt(Vector2 force, Vector2 worldPoint, ForceMode mode = ForceMode.Force)
    {
        Interop.Finite(worldPoint, "The point of a force");
        if (Interop.Finite(force, "A force") == Vector2.Zero || Weighed is not { } body) return;

        if (mode == ForceMode.Impulse) body.ApplyLinearImpulse(force.ToSolver(), worldPoint.ToSolver());
        else body.ApplyForce(force.ToSolver(), worldPoint.ToSolver());
    }

    public Vector2 VelocityAt(Vector2 worldPoint) => Weighed?.GetLinearVelocityFromWorldPoint(worldPoint.ToSolver()).ToEngine() ?? Velocity;

    /// <summary>Where a point of the object's local space lies, going by <see cref="Position"/> and <see cref="Rotation"/>.</summary>
    public Vector2 PointToWorld(Vector2 localPoint) =>
        Synced?.GetWorldPoint(PointToSolver(localPoint)).ToEngine() ?? Vector2.Transform(localPoint, Transform.Placement());

    /// <summary>The reverse of <see cref="PointToWorld"/>; the origin while the object is scaled to nothing.</summary>
    public Vector2 PointToLocal(Vector2 worldPoint)
    {
        if (!Matrix3x2.Invert(Scaling, out var unscale)) return Vector2.Zero;

        var unturned = Vector2.TransformNormal(worldPoint - Position, Matrix3x2.CreateRotation(-Rotation * Scalar.DegToRad));
        return Vector2.TransformNormal(unturned, unscale);
    }

    private bool Freezes(BodyConstraints constraint) => (Constraints & constraint) != 0;

    private void Configure<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;

        setting = value;
        if (Synced is { } body) ApplySettings(body);
    }
}
