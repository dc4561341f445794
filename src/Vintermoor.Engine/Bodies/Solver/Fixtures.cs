using nkast.Aether.Physics2D.Collision.Shapes;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Vintermoor.Engine.Bodies;

/// <summary>The solver's copy of one solid collider. It is reshaped in place, which keeps contacts and allocates nothing.</summary>
internal sealed class Fixtures(Collider collider)
{
    /// <summary>Rounding moves a collider about this far on its body without anyone having touched it.</summary>
    private const float Drift = 2e-4f;

    /// <summary>How close a solid neighbour must come, beyond what both travel in a step, for an outline to be built.</summary>
    private const float Vicinity = 0.5f;

    private static readonly Figure ScratchFigure = new();

    private readonly Pool discs = new();
    private readonly Pool polygons = new();

    private Body? standIn;
    private Matrix3x2 placement;
    private (int Revision, SurfaceMaterial Material) look = (-1, default);
    private (int Layer, int Mask) filter;
    private bool isStale = true;

    public Collider Collider => collider;

    /// <summary>The solver body that holds the fixtures, while there are any.</summary>
    public Body? Host { get; private set; }

    /// <summary>The collider's body as of the latest step.</summary>
    public RigidBody? Body { get; private set; }

    /// <summary>Finds out whether the collider has changed body, shape, place or surface since the last step.</summary>
    public void Review()
    {
        var body = collider.Body is { Native: not null } live ? live : null;
        var newFilter = (collider.Owner.Layer, collider.CollidesWith);
        if (body != Body || newFilter != filter)
        {
            Leave();
            (Body, filter) = (body, newFilter);
        }

        var newPlacement = collider.Transform.Placement();
        if (body is not null) newPlacement *= body.Native!.WorldToBody();
        var newLook = (collider.Revision, collider.Material ?? body?.Material ?? SurfaceMaterial.Default);
        if (newLook == look && IsNear(newPlacement, placement)) return;

        (look, placement, isStale) = (newLook, newPlacement, true);
        body?.OnCollidersChanged();
    }

    /// <summary>Brings the solver's copy up to date. Every collider must have been reviewed first.</summary>
    public void Refresh()
    {
        if (!isStale) return;

        if (collider.IsTrigger || (collider.IsIntricate && !HasSolidNeighbour())) Clear();
        else Build();
    }

    /// <summary>Takes the fixtures out of the solver until the next step.</summary>
    public void Clear()
    {
        isStale = true;
        if (Host is null) return;

        Host.WakeWithNeighbours();
        discs.Trim(0);
        polygons.Trim(0);
        if (Host == standIn) BodyWorld.Solver.Remove(standIn);
        Host = null;
        Body?.OnCollidersChanged();
    }

    /// <summary>Parts the collider from its body.</summary>
    public void Leave()
    {
        Clear();
        Body?.OnCollidersChanged();
        (Body, look.Revision) = (null, -1);
    }

    private static bool IsNear(in Matrix3x2 a, in Matrix3x2 b) =>
        (a.X - b.X).LengthSquared() + (a.Y - b.Y).LengthSquared() + (a.Z - b.Z).LengthSquared() < Drift * Drift;

    private bool HasSolidNeighbour()
    {
        Extent? reach = null;
        foreach (var other in BodyWorld.Colliders)
        {
            var otherBody = other.Fixtures.Body;
            if (other.IsTrigger || otherBody == Body) continue;
            if (Body is not { Type: BodyType.Dynamic } && otherBody is not { Type: BodyType.Dynamic }) continue;

            reach ??= Sweep().Grown(Vicinity);
            if (reach.Value.Meets(other.Fixtures.Sweep()) && collider.MayMeet(other)) return true;
        }

        return false;
    }

    private Extent Sweep() => collider.WorldFigure.Extent.Grown((Body?.Velocity.Length() ?? 0f) * Time.FixedStep);

    private void Build()
    {
        Host ??= Body?.Native ?? AddStandIn();
        collider.TraceInto(ScratchFigure, placement);
        var parts = ConvexParts.Of(ScratchFigure);
        var (discCount, polygonCount) = (0, 0);
        foreach (var run in parts.Runs)
        {
            var fixture = run.Count == 1
                ? discs.At(discCount++, static () => new CircleShape(1f, 0f))
                : polygons.At(polygonCount++, static () => new PolygonShape(Aether.Common.PolygonTools.CreateRectangle(1f, 1f), 0f));
            Mould(fixture.Shape, parts.PointsOf(run), run.Radius);
            (fixture.Tag, fixture.Friction, fixture.Restitution) = (this, look.Material.Friction, look.Material.Bounciness);
            if (fixture.Body is null) Host.Add(fixture);
        }

        discs.Trim(discCount);
        polygons.Trim(polygonCount);
        for (var edge = Host.ContactList; edge is not null; edge = edge.Next)
        {
            edge.Contact.ResetFriction();
            edge.Contact.ResetRestitution();
        }

        // Moving a body to where it is makes the broad phase look at its shapes again.
        Host.SetTransform(Host.Position, Host.Rotation);
        Host.WakeWithNeighbours();
        Body?.OnCollidersChanged();
        isStale = false;
    }

    /// <summary>A collider without a body is held by a static one at the world's origin.</summary>
    private Body AddStandIn()
    {
        standIn ??= new Body();
        BodyWorld.Solver.Add(standIn);
        return standIn;
    }

    /// <summary>A bare segment becomes a polygon of two corners, which unlike the solver's edges also meets its own kind.</summary>
    private static void Mould(Shape shape, ReadOnlySpan<Vector2> points, float radius)
    {
        if (shape is CircleShape disc)
        {
            (disc.Position, disc.Radius) = (points[0].ToSolver(), radius);
            return;
        }

        var polygon = (PolygonShape)shape;
        polygon.Vertices.Clear();
        polygon.Normals.Clear();
        for (var i = 0; i < points.Length; i++)
        {
            polygon.Vertices.Add(points[i].ToSolver());
            polygon.Normals.Add((points[i] - points[(i + 1) % points.Length]).Normalized.Perpendicular.ToSolver());
        }

        // The solver searches for a separating edge starting from the centroids, and from a wrong one pushes bodies out through
        // the far side of a thick wall. It only works a centroid out when given a density, which we then take away again.
        // A segment has no area, so it borrows a third corner beside its middle.
        if (points.Length == 2) polygon.Vertices.Add(((points[0] + points[1]) * 0.5f).ToSolver() + polygon.Normals[1] * 0.01f);
        polygon.Density = 1f;
        polygon.Density = 0f;
        if (points.Length == 2) polygon.Vertices.RemoveAt(2);
    }

    /// <summary>Fixtures of one kind of shape; those in the solver come first.</summary>
    private sealed class Pool
    {
        private readonly List<Fixture> fixtures = [];

        public Fixture At(int index, Func<Shape> createShape)
        {
            if (index == fixtures.Count) fixtures.Add(new Fixture(createShape()));
            return fixtures[index];
        }

        public void Trim(int count)
        {
            for (var i = fixtures.Count - 1; i >= count; i--) fixtures[i].Body?.Remove(fixtures[i]);
        }
    }
}
