/*
 * Steers a group of bodies by adding one force to each per fixed step. Gather copies positions and
 * velocities into arrays, ApplyRules works out alignment, cohesion and separation from those
 * copies, and OnFixedStep adds speed correction, turbulence and the pull to a target. One index
 * means the same member in the body list and in all the arrays. Only the three rules may run on
 * several threads; forces reach the bodies afterwards, on the calling thread.
 */
namespace Vintermoor.Foundation.Physics;

/// <summary>Steers the rigid bodies on and below its object as a swarm.</summary>
public sealed partial class Flocking : Component
{
    private const int RuleBatchSize = 8;

    public float minSpeed = 10f;
    public float maxSpeed = 1000f;
    public float speedReachMultiplier = 0.01f;

    /// <summary>A fresh push in any direction for each member and step.</summary>
    public float randomForce;

    public bool usePerlinRandomForce;
    public float perlinRandomForce;
    public Vector2 perlinRandomForceScale = Vector2.One;
    public Vector2 perlinRandomForceSpeed = Vector2.One;

    public bool followTarget;

    /// <summary>How many seconds the flock aims ahead of a moving target.</summary>
    public float extrapolation;

    public SceneObject? targetObject;

    /// <summary>Local to <see cref="targetObject"/>, or in the world when there is none.</summary>
    public Vector2 targetPosition;

    public float targetSpringForce;
    public float targetSpringDamping;
    public float targetMaxForce;

    public ForceDistances distances = new();
    public ForceWeights forceWeights = new();

    /// <summary>A smaller flock is done before other threads could wake up to help.</summary>
    public int parallelFrom = 64;

    [Transient] public List<RigidBody> bodies = [];
    [Transient] public Vector2 perlinRandomForceOffset;

    private readonly BatchRunner runner;
    /// <summary>
    /// These grow but never shrink, so entries from bodies.Count onwards may be stale and loops
    /// must stop at the body count.
    /// </summary>
    private Vector2[] positions = [], velocities = [], alignment = [], cohesion = [], separation = [], forces = [];
    /// <summary>
    /// The runner keeps one delegate for good, so each step's jobs reach ExecuteRules through this
    /// field, which must be set before the run.
    /// </summary>
    private (AlignmentForceJob Alignment, CohesionForceJob Cohesion, SeparationForceJob Separation) rules;

    public Flocking() => runner = new BatchRunner(ExecuteRules, RuleBatchSize);

    protected override void OnEnable() => perlinRandomForceOffset = Rng.InsideUnitCircle * 100f;

    protected override void OnFixedStep()
    {
        Gather();
        ApplyRules();

        var target = followTarget ? TargetPoint() : Vector2.Zero;
        if (usePerlinRandomForce) perlinRandomForceOffset += perlinRandomForceSpeed * Time.Delta;
        for (var i = 0; i < bodies.Count; i++)
        {
            var force = forces[i] + SpeedCorrection(velocities[i]) + Turbulence(positions[i]);
            if (followTarget) force += Pull(target - positions[i], velocities[i]);
            bodies[i].AddForce(force);
        }
    }

    private void Gather()
    {
        Owner.FindAllInChildren(bodies);
        if (positions.Length < bodies.Count)
        {
            Vector2[] Room() => new Vector2[bodies.Capacity];
            (positions, velocities, alignment, cohesion, separation, forces) = (Room(), Room(), Room(), Room(), Room(), Room());
        }

        // Forces start from zero because the weighing job adds to them.
        for (var i = 0; i < bodies.Count; i++)
            (positions[i], velocities[i], forces[i]) = (bodies[i].Position, bodies[i].Velocity, default);
    }

    private void ApplyRules()
    {
        // Cut to the present members, or leftover positions would count as neighbours.
        var members = positions.AsMemory(0, bodies.Count);
        rules = (
            new(distances.alignmentDistance * distances.alignmentDistance, members, velocities, alignment),
            new(distances.cohesionDistance * distances.cohesionDistance, members, cohesion),
            new(distances.separationDistance, members, separation));

        // Both branches return only when every index is done, so the weighing below reads finished
        // results.
        if (bodies.Count >= parallelFrom) runner.Run(bodies.Count);
        else for (var i = 0; i < bodies.Count; i++) ExecuteRules(i);

        // Three products a member are not worth another round of threads.
        var apply = new ApplyForcesJob(forceWeights, separation, cohesion, alignment, forces);
        for (var i = 0; i < bodies.Count; i++) apply.Execute(i);
    }

    private void ExecuteRules(int index)
    {
        rules.Alignment.Execute(index);
        rules.Cohesion.Execute(index);
        rules.Separation.Execute(index);
    }

    private Vector2 TargetPoint()
    {
        if (!targetObject.Exists()) return targetPosition;

        var point = targetObject.Transform.TransformPoint(targetPosition);
        // The lead is velocity times seconds: at 4 units per second and an extrapolation of 0.5,
        // the flock aims 2 units ahead.
        return extrapolation > 0f && targetObject.FindInParents<RigidBody>() is { } body ? point + body.Velocity * extrapolation : point;
    }

    /// <summary>
    /// The limit applies after damping, so it caps spring and damping together.
    /// </summary>
    private Vector2 Pull(Vector2 toTarget, Vector2 velocity) =>
        MathUtils.ClampMagnitude(toTarget * targetSpringForce - velocity * targetSpringDamping, targetMaxForce);

    /// <summary>
    /// Gives no force while the speed is within range. At speed 5 with a minimum of 10, a step of
    /// 0.02 and a multiplier of 0.01, the push is 5 / 0.02 * 0.01 = 2.5 along the heading. If the
    /// limits cross, the minimum wins. A body at rest has no heading and is driven along +x.
    /// </summary>
    private Vector2 SpeedCorrection(Vector2 velocity)
    {
        var speed = velocity.Length();
        var desired = speed > 0f ? velocity / speed * Scalar.Max(Scalar.Min(speed, maxSpeed), minSpeed) : new Vector2(maxSpeed, 0f);
        return (desired - velocity) / Time.Delta * speedReachMultiplier;
    }

    private Vector2 Turbulence(Vector2 position)
    {
        var force = randomForce > 0f ? Rng.InsideUnitCircle * randomForce : Vector2.Zero;
        if (!usePerlinRandomForce || perlinRandomForce <= 0f) return force;

        // Sampled by place, so members close together get similar pushes, while the moving offset
        // changes them over time.
        return force + PerlinUtils.GetVector2((position + perlinRandomForceOffset) * perlinRandomForceScale) * perlinRandomForce;
    }
}
