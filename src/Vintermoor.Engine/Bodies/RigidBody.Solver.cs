using nkast.Aether.Physics2D.Dynamics.Joints;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Vintermoor.Engine.Bodies;

// Keeps the solver's body, the settings and the transform in step.
public sealed partial class RigidBody
{
    private static readonly Figure ScratchFigure = new();
    private static readonly List<Collider> ScratchColliders = [];

    private WheelJoint? railAlongX;
    private WheelJoint? railAlongY;

    private Vector2 centroid;
    private float gyration;
    private float inertia;
    private bool needsWeighing;

    // The pose before the latest step, in the solver's radians.
    private Vector2 previousPosition;
    private float previousAngle;

    // What the transform read when we last wrote it. Anything else there was written by the game.
    private Vector2 shownPosition;
    private Quaternion shownRotation;

    /// <summary>The solver's body, while this one is enabled.</summary>
    internal Body? Native { get; private set; }

    /// <summary>The solver's body, after any move of the transform has been carried over to it.</summary>
    internal Body? Synced
    {
        get
        {
            if (Native is not null) FollowTransform(Native);
            return Native;
        }
    }

    /// <summary>The solver's body, with the centre of mass and inertia that its colliders give it.</summary>
    private Body? Weighed
    {
        get
        {
            if (Synced is { } body && needsWeighing && Type == BodyType.Dynamic) Weigh(body);
            return Native;
        }
    }

    /// <summary>What the transform does to local points besides moving and turning them.</summary>
    private Matrix3x2 Scaling
    {
        get
        {
            var placement = Transform.Placement() with { Translation = Vector2.Zero };
            return placement * Matrix3x2.CreateRotation(-Transform.Angle * Scalar.DegToRad);
        }
    }

    internal Aether.Common.Vector2 PointToSolver(Vector2 localPoint) =>
        (localPoint == Vector2.Zero ? localPoint : Vector2.TransformNormal(localPoint, Scaling)).ToSolver();

    /// <summary>Notes that a collider came, went or changed. The solver forgets the mass whenever it loses a fixture.</summary>
    internal void OnCollidersChanged()
    {
        needsWeighing = true;
        if (Native is not null) ApplyMass(Native);
    }

    internal void PrepareStep(Vector2 gravity)
    {
        var body = Weighed!;
        (previousPosition, previousAngle) = (body.Position.ToEngine(), body.Rotation);
        if (body.Awake && GravityScale != 0f) AddForce(gravity * (GravityScale * Mass));
    }

    /// <summary>Puts the transform a fraction of the way through the latest step.</summary>
    /// <returns>Whether it moved, and so displaced any bodies below it.</returns>
    internal bool Show(float fraction, bool onlyIfDisplaced)
    {
        var body = Native!;
        var (position, angle) = (body.Position.ToEngine(), body.Rotation);

        // A body at rest that no force can move rides along with its parent.
        if (Type != BodyType.Dynamic && position == previousPosition && angle == previousAngle) return false;
        if (onlyIfDisplaced && Transform.Position2 == shownPosition && Transform.Rotation == shownRotation) return false;

        if (Interpolation == BodyInterpolation.Interpolate && fraction < 1f)
        {
            position = Vector2.Lerp(previousPosition, position, fraction);
            angle = Scalar.LerpUnclamped(previousAngle, angle, fraction);
        }

        Transform.Position2 = position;
        Transform.Angle = angle * Scalar.RadToDeg;
        (shownPosition, shownRotation) = (Transform.Position2, Transform.Rotation);
        return true;
    }

    protected override void OnEnable()
    {
        (shownPosition, shownRotation) = (Transform.Position2, Transform.Rotation);
        previousPosition = Interop.Finite(shownPosition, "The position of a rigid body");
        previousAngle = Interop.Finite(shownRotation.Angle, "The rotation of a rigid body") * Scalar.DegToRad;
        Native = BodyWorld.Solver.CreateBody(previousPosition.ToSolver(), previousAngle);
        BodyWorld.Bodies.Add(this);
        (centroid, gyration, needsWeighing) = (Vector2.Zero, 1f, true);
        ApplySettings(Native);
        (Velocity, AngularVelocity) = (startVelocity, startAngularVelocity);
        (startVelocity, startAngularVelocity) = (Vector2.Zero, 0f);
    }

    protected override void OnDisable()
    {
        if (Native is null) return;

        Native.WakeWithNeighbours();
        while (Native.FixtureList.Count > 0) ((Fixtures)Native.FixtureList[0].Tag).Clear();
        BodyWorld.Solver.Remove(Native);
        BodyWorld.Bodies.Remove(this);
        (Native, railAlongX, railAlongY) = (null, null, null);
    }

    private void FollowTransform(Body body)
    {
        var (position, rotation) = (Transform.Position2, Transform.Rotation);
        if (position == shownPosition && rotation == shownRotation) return;

        // The angle nearest the present one, so that no hinge is wound up by a full turn.
        var angle = body.Rotation * Scalar.RadToDeg;
        angle += Scalar.DeltaAngle(angle, rotation.Angle);
        Teleport(
            position != shownPosition && position.AllFinite ? position : null,
            rotation != shownRotation && float.IsFinite(angle) ? angle : null);
        (shownPosition, shownRotation) = (position, rotation);
    }

    private void Teleport(Vector2? position, float? degrees)
    {
        var body = Native!;
        var angle = degrees * Scalar.DegToRad;
        body.SetTransform(position?.ToSolver() ?? body.Position, angle ?? body.Rotation);
        (previousPosition, previousAngle) = (position ?? previousPosition, angle ?? previousAngle);
        body.WakeWithNeighbours();
        LayRails(body);
    }

    private void ApplySettings(Body body)
    {
        body.BodyType = Type switch
        {
            BodyType.Dynamic => Aether.Dynamics.BodyType.Dynamic,
            BodyType.Kinematic => Aether.Dynamics.BodyType.Kinematic,
            _ => Aether.Dynamics.BodyType.Static,
        };

        // The solver takes damping * step off the speed, which stops a body dead from a damping of 50 on.
        body.LinearDamping = LinearDamping / (1f + LinearDamping * Time.FixedStep);
        body.AngularDamping = AngularDamping / (1f + AngularDamping * Time.FixedStep);
        body.FixedRotation = Freezes(BodyConstraints.FreezeRotation);
        body.LinearVelocity = (body.LinearVelocity.ToEngine() * FreeAxes).ToSolver();
        body.Awake = true;
        ApplyMass(body);
    }

    private void Weigh(Body body)
    {
        AreaMoments solid = default, triggers = default;
        var unturn = Matrix3x2.CreateTranslation(-shownPosition) * Matrix3x2.CreateRotation(-shownRotation.Angle * Scalar.DegToRad);
        Owner.FindAllInChildren(ScratchColliders);
        foreach (var collider in ScratchColliders)
        {
            if (!collider.Enabled || collider.Body != this) continue;

            collider.TraceInto(ScratchFigure, collider.Transform.Placement() * unturn);
            (collider.IsTrigger ? ref triggers : ref solid).Add(ConvexParts.Of(ScratchFigure));
        }

        ScratchColliders.Clear();
        var moments = solid.IsEmpty ? triggers : solid;
        (centroid, gyration) = moments.IsEmpty ? (Vector2.Zero, 1f) : (moments.Centroid, Scalar.Max(moments.Gyration, 1e-5f));
        needsWeighing = false;
        ApplyMass(body);
    }

    private void ApplyMass(Body body)
    {
        inertia = 0f;
        if (Type == BodyType.Dynamic)
        {
            var center = chosenCenterOfMass ?? centroid;
            body.Mass = Mass;
            body.LocalCenter = center.ToSolver();

            // The solver wants it about the body's origin and subtracts the shift again, which must leave some digits.
            if (!body.FixedRotation) inertia = Mass * Scalar.Max(gyration, 1e-5f * center.LengthSquared());
            if (inertia > 0f) body.Inertia = inertia + Mass * center.LengthSquared();
        }

        LayRails(body);
    }

    private void LayRails(Body body)
    {
        LayRail(ref railAlongY, body, Vector2.UnitY, Freezes(BodyConstraints.FreezeX));
        LayRail(ref railAlongX, body, Vector2.UnitX, Freezes(BodyConstraints.FreezeY));
    }

    /// <summary>Holds the centre of mass on a line. As a joint it also holds against contacts and other joints.</summary>
    private void LayRail(ref WheelJoint? rail, Body body, Vector2 direction, bool wanted)
    {
        if (!wanted || Type != BodyType.Dynamic)
        {
            if (rail is not null) BodyWorld.Solver.Remove(rail);
            rail = null;
            return;
        }

        if (rail is null)
        {
            rail = new WheelJoint(BodyWorld.Ground, body, body.WorldCenter, direction.ToSolver(), true) { Frequency = 0f };
            BodyWorld.Solver.Add(rail);
        }

        (rail.LocalAnchorA, rail.LocalAnchorB) = (body.WorldCenter, body.LocalCenter);
    }
}
