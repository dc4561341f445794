namespace Vintermoor.Toys.Curves;

/// <summary>A point of a rigid body that a <see cref="MagnetManager"/> draws to others of its type.</summary>
public sealed class Magnet : Component
{
    public int type;
    public float strength = 1f;

    /// <summary>The objects of the magnets that pulled at this one in the last step.</summary>
    [Transient] public List<SceneObject> attractingMagnets = [];
}

/// <summary>Pulls together every pair of like magnets on different bodies, the harder the nearer they are.</summary>
public sealed class MagnetManager : Component
{
    private const float WeakestForce = 0.01f;

    public List<Magnet> magnets = [];

    /// <summary>The pull fades in from this distance, and is full from <see cref="minRange"/>.</summary>
    public float maxRange = 5f;
    public float minRange = 1f;
    public float forceMultiplier = 1f;

    /// <summary>Adds the magnets of all active objects on the first frame.</summary>
    public bool findAllOnStart = true;

    /// <summary>Despite its name this adds pull while a pair approaches, which makes the last stretch a snap.</summary>
    public float damping;

    [Transient] public List<Magnet> activeMangets = [];

    protected override void OnFirstFrame()
    {
        if (findAllOnStart) magnets = [.. magnets.Union(World.FindAll<Magnet>())];
    }

    protected override void OnFixedStep()
    {
        activeMangets.Clear();
        foreach (var magnet in magnets)
        {
            if (!magnet.Exists()) continue;

            magnet.attractingMagnets.Clear();
            if (magnet.IsActiveAndEnabled) activeMangets.Add(magnet);
        }

        for (var i = 0; i < activeMangets.Count; i++)
        {
            for (var j = i + 1; j < activeMangets.Count; j++)
            {
                if (activeMangets[i].type == activeMangets[j].type) Attract(activeMangets[i], activeMangets[j]);
            }
        }
    }

    private static void Pull(RigidBody? body, Vector2 at, Vector2 force)
    {
        if (body is null) return;

        DebugExtension.DebugArrow2D(at.WithZ(0f), force.WithZ(0f) * 0.1f, DebugExtension.GuideColor, endSize: 0.05f);
        body.AddForceAt(force, at);
    }

    private void Attract(Magnet a, Magnet b)
    {
        var (bodyA, bodyB) = (a.Owner.FindInParents<RigidBody>(), b.Owner.FindInParents<RigidBody>());
        var (atA, atB) = (a.Transform.Position2, b.Transform.Position2);
        var distance = Vector2.Distance(atA, atB);
        if (bodyA == bodyB || distance > maxRange || distance == 0f) return;

        var direction = (atB - atA) / distance;
        var approach = Vector2.Dot(direction, (bodyA?.VelocityAt(atA) ?? Vector2.Zero) - (bodyB?.VelocityAt(atB) ?? Vector2.Zero));
        var nearness = Scalar.InverseLerp(maxRange, minRange, distance);
        var force = nearness * (a.strength * b.strength * forceMultiplier + Scalar.Max(approach * damping, 0f));
        if (force < WeakestForce) return;

        a.attractingMagnets.Add(b.Owner);
        b.attractingMagnets.Add(a.Owner);
        Pull(bodyA, atA, direction * force);
        Pull(bodyB, atB, -direction * force);
    }
}
