using Body = nkast.Aether.Physics2D.Dynamics.Body;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Vintermoor.Engine.Bodies;

/// <summary>The one world that all rigid bodies, colliders and joints share, stepped at the end of every fixed step.</summary>
public static class BodyWorld
{
    private static readonly Vector2 EarthGravity = new(0f, -9.81f);

    private static Touches touches = null!;
    private static TouchFinder touchFinder = null!;
    private static int tickets;

    /// <summary>Whether transforms stand between two steps, not where the solver has their bodies.</summary>
    private static bool isInterpolated;

    /// <summary>Shared by all scenes: a toy that wants less sets <see cref="RigidBody.GravityScale"/>.</summary>
    public static Vector2 Gravity { get; set; }

    internal static SolverWorld Solver { get; private set; } = null!;

    /// <summary>What a joint without a second body holds on to.</summary>
    internal static Body Ground { get; private set; } = null!;

    // The enabled ones, in the order in which they were enabled.
    internal static List<RigidBody> Bodies { get; } = [];
    internal static List<Collider> Colliders { get; } = [];
    internal static List<Joint> Joints { get; } = [];

    /// <summary>Drops the forces that were added for the coming step.</summary>
    public static void ClearForces() => Solver.ClearForces();

    internal static void Reset()
    {
        // With continuous collision the solver allocates in every step.
        Aether.Settings.ContinuousPhysics = false;
        Solver = new SolverWorld(Aether.Common.Vector2.Zero);
        Solver.ContactManager.ContactFilter = static (a, b) => ((Fixtures)a.Tag).Collider.MayMeet(((Fixtures)b.Tag).Collider);
        Ground = Solver.CreateBody();
        Bodies.Clear();
        Colliders.Clear();
        Joints.Clear();
        touches = new Touches();
        touchFinder = new TouchFinder(touches);
        (Gravity, tickets, isInterpolated) = (EarthGravity, 0, false);
    }

    /// <summary>Puts interpolated transforms back where their bodies really are, for the components of a fixed step to read.</summary>
    internal static void BeginFixedStep()
    {
        if (!isInterpolated) return;

        FollowTransforms();
        Show(1f);
    }

    /// <summary>Simulates one fixed step, moves the transforms, and then calls the contact and trigger listeners.</summary>
    internal static void Step()
    {
        FollowTransforms();
        foreach (var collider in Colliders) collider.Fixtures.Review();
        foreach (var collider in Colliders) collider.Fixtures.Refresh();
        foreach (var body in Bodies) body.PrepareStep(Gravity);
        foreach (var joint in Joints) joint.PrepareStep();

        Solver.Step(Time.FixedStep);

        Show(1f);
        touchFinder.FindAll();
        touches.Report();
    }

    /// <summary>Shows the bodies as they were a fraction of the way through the latest step.</summary>
    internal static void Interpolate(float fraction)
    {
        FollowTransforms();
        Show(fraction);
    }

    internal static int NextTicket() => ++tickets;

    internal static void EndTouchesOf(Collider collider) => touches.EndAllOf(collider);

    private static void FollowTransforms()
    {
        foreach (var body in Bodies) _ = body.Synced;
    }

    private static void Show(float fraction)
    {
        isInterpolated = fraction < 1f;

        // Moving a body drags along the bodies below it, so each further pass puts one more level right.
        var anyMoved = true;
        for (var pass = 0; anyMoved && pass < Bodies.Count; pass++)
        {
            anyMoved = false;
            foreach (var body in Bodies) anyMoved |= body.Show(fraction, onlyIfDisplaced: pass > 0);
        }
    }
}
