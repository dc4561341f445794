using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Bodies;

/// <summary>An area that can be pointed at, overlapped and, unless it is a trigger, collided with.</summary>
/// <remarks>
/// Picks, overlaps and triggers are answered from the collider's own outline, so rewriting it every frame is cheap.
/// The solver hears of a collider only if it is solid.
/// </remarks>
public abstract class Collider : Component
{
    private readonly Figure worldFigure = new();
    private (int Revision, int TransformVersion) traced = (-1, -1);
    private HashSet<Collider>? ignored;

    private protected Collider() => Fixtures = new Fixtures(this);

    /// <summary>The shape's shift in local space.</summary>
    [field: Authored]
    public Vector2 Offset { get; set => Reshape(ref field, value); }

    /// <summary>A trigger stops nothing and reports what overlaps it.</summary>
    [field: Authored]
    public bool IsTrigger { get; set => Reshape(ref field, value); }

    /// <summary>The surface; the body's when there is none.</summary>
    [field: Authored]
    public SurfaceMaterial? Material { get; set; }

    /// <summary>Two colliders meet only if each has the other's layer in this mask. Queries pay it no heed.</summary>
    [field: Authored]
    public int CollidesWith { get; set; } = Layers.All;

    /// <summary>The nearest enabled body on or above the object. A collider without one stands still.</summary>
    public RigidBody? Body
    {
        get
        {
            for (var holder = Owner; holder is not null; holder = holder.Parent)
            {
                if (holder.Find<RigidBody>() is { Enabled: true } body) return body;
            }

            return null;
        }
    }

    /// <summary>The world rectangle around the shape.</summary>
    public Rect Bounds => WorldFigure.Extent is { IsFinite: true } extent
        ? Rect.FromMinMax(extent.Min, extent.Max)
        : new Rect(Transform.Position2, Vector2.Zero);

    /// <summary>Counts the changes of shape.</summary>
    internal int Revision { get; private protected set; }

    /// <summary>Tells enabled colliders apart, in the order in which they were enabled; 0 while disabled.</summary>
    internal int Ticket { get; private set; }

    internal Fixtures Fixtures { get; }

    /// <summary>Whether there are so many points that the solver should get them only when a collision is near.</summary>
    internal virtual bool IsIntricate => false;

    internal Figure WorldFigure
    {
        get
        {
            var current = (Revision, Transform.Version);
            if (traced != current) TraceInto(worldFigure, Transform.Placement());
            traced = current;
            return worldFigure;
        }
    }

    public bool Contains(Vector2 worldPoint) => WorldFigure.Reaches(worldPoint, 0f);

    public bool Overlaps(Collider other) => FigureDistance.Overlap(WorldFigure, other.WorldFigure);

    /// <summary>The gap to another collider, or minus the depth of their overlap (that of the hulls, for concave shapes).</summary>
    public float DistanceTo(Collider other) => FigureDistance.Signed(WorldFigure, other.WorldFigure);

    /// <summary>Makes two colliders pass through each other unreported, or undoes that.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        var (own, others) = (ignored ??= [], other.ignored ??= []);
        var changed = ignore ? own.Add(other) | others.Add(this) : own.Remove(other) | others.Remove(this);
        if (changed) Fixtures.Clear();
    }

    internal bool MayMeet(Collider other) => other.IsOn(CollidesWith) && IsOn(other.CollidesWith) && ignored?.Contains(other) != true;

    internal bool IsOn(int layerMask) => (layerMask & Layers.MaskOf(Owner.Layer)) != 0;

    internal void TraceInto(Figure figure, in Matrix3x2 placement)
    {
        figure.Clear();
        Trace(figure, placement with { Translation = Vector2.Transform(Offset, placement) });
    }

    protected sealed override void OnEnable()
    {
        Ticket = BodyWorld.NextTicket();
        BodyWorld.Colliders.Add(this);
        Body?.OnCollidersChanged();
    }

    protected sealed override void OnDisable()
    {
        Ticket = 0;
        BodyWorld.Colliders.Remove(this);
        Fixtures.Leave();
        BodyWorld.EndTouchesOf(this);
    }

    private protected abstract void Trace(Figure figure, in Matrix3x2 placement);

    private protected void Reshape<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;

        setting = value;
        Revision++;
    }

    private protected void Reshape<T>(List<T> items, ReadOnlySpan<T> values) where T : IEquatable<T>
    {
        if (values.SequenceEqual(CollectionsMarshal.AsSpan(items))) return;

        items.Clear();
        items.AddRange(values);
        Revision++;
    }
}
