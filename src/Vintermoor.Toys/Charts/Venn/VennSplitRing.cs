namespace Vintermoor.Toys.Charts;

/// <summary>
/// Each time the target joint of its body takes hold, which it does while its partner is pulled, sizes the ring that the
/// partner must be pulled past to the room where the pair stands, and has the joint hold the body where it stands, or a
/// short step off a fence where that gives the ring room. A ring lies wholly in the room where it can; else the half on
/// the partner's side does, the half that a pull away from this crosses; else this stays put, and its ring ends where the
/// room does straight past the partner. Once the joint has let go and the ring is out of sight, the pair's split distance is
/// the largest again.
/// </summary>
public sealed class VennSplitRing : Component
{
    /// <summary>
    /// How much a unit of a smaller ring, or a ring that lies only half in the room, weighs against a unit of step: a short
    /// step is worth taking for a full ring, which keeps the last splits like the first.
    /// </summary>
    private const float SmallerRing = 1.2f;
    private const float HalfRing = 0.1f;
    private const float Sizes = 0.02f;
    private const float Slack = 0.002f;

    /// <summary>How much of the way to the partner this keeps at the least.</summary>
    private const float Side = 0.7f;

    /// <summary>
    /// How large a ring is at most, of the largest, around a body that stays put because no ring fits near it: no further than
    /// the room goes straight past the partner, so that a pull straight away from this can part them.
    /// </summary>
    private const float Fallback = 0.75f;

    public TargetJoint joint = null!;
    public RigidBody partner = null!;
    public VennSplitIfDistanceReached split = null!;

    /// <summary>The ring's outline, a circle around this that is sized to the split distance.</summary>
    public Shape? ring;

    /// <summary>Where the partner's middle can go, in the space of the object's parent.</summary>
    public Rect room;

    /// <summary>How far inside the room a ring is kept.</summary>
    public float margin = 0.1f;

    public float smallest = 1.3f;
    public float largest = 2.4f;

    /// <summary>How much further than where it is taken the partner must at least be pulled.</summary>
    public float spare = 0.35f;

    /// <summary>How far this steps at most to give its ring room.</summary>
    public float step = 0.7f;

    [Transient] public bool isHolding;

    /// <summary>Whether the split distance is still this ring's, from the last time the joint took hold.</summary>
    [Transient] public bool isSized;

    // Late, so that a joint switched on during the frame has its target before the next step.
    protected override void OnLateUpdate()
    {
        if (!joint.Exists() || !joint.Enabled || !partner.Exists())
        {
            // A ring left in sight after a pull still counts, so that a rabbit that coasts past it once let go parts too.
            isHolding = false;
            if (isSized && !(ring.Exists() && ring.Owner.ActiveInHierarchy))
            {
                isSized = false;
                Size(largest);
            }
            return;
        }
        if (isHolding) return;

        (isHolding, isSized) = (true, true);
        var parent = Transform.Parent;
        var here = parent?.InverseTransformPoint(joint.Body.Position.WithZ(0f)).XY ?? joint.Body.Position;
        var pulled = parent?.InverseTransformPoint(partner.Position.WithZ(0f)).XY ?? partner.Position;
        var (there, radius) = Fit(here, pulled);
        joint.Target = parent?.TransformPoint(there.WithZ(0f)).XY ?? there;
        Size(radius);
    }

    private void Size(float radius)
    {
        if (split.Exists()) split.distance = radius;
        if (ring.Exists()) ring.ShapeData.ShapeSize = new Vector2(2f * radius);
    }

    /// <summary>Where this holds and how large its ring is, for the least step and the largest ring that fits.</summary>
    public (Vector2 Centre, float Radius) Fit(Vector2 here, Vector2 pulled)
    {
        var inside = Rect.FromCenter(room.Center, Vector2.Max(room.Size - new Vector2(2f * margin), Vector2.Zero));
        var apart = Vector2.Distance(here, pulled);
        var least = MathF.Max(smallest, apart + spare);
        var along = apart > 0.01f ? (pulled - here) / apart : Vector2.UnitX;
        var (best, bestCentre, bestRadius) =
            (float.MaxValue, here, Math.Clamp(Ahead(inside, here, along), least, MathF.Max(least, Fallback * largest)));
        for (var radius = MathF.Max(largest, least); radius >= least; radius -= Sizes)
        {
            foreach (var whole in (ReadOnlySpan<bool>)[true, false])
            {
                var bounds = Bounds(inside, radius, along, whole);
                if (bounds.Width < 0f || bounds.Height < 0f) continue;
                var centre = Nearest(here, bounds, pulled, radius - spare, along, apart);
                var length = Vector2.Distance(centre, here);
                var cost = length + SmallerRing * (largest - radius) + (whole ? 0f : HalfRing);
                if (length <= step && cost < best && Holds(centre, bounds, pulled, radius - spare, along, apart))
                {
                    (best, bestCentre, bestRadius) = (cost, centre, radius);
                }
            }
        }
        return (bestCentre, bestRadius);
    }

    /// <summary>How far the room goes from a point in a direction.</summary>
    private static float Ahead(Rect inside, Vector2 from, Vector2 direction)
    {
        static float Along(float from, float direction, float low, float high) =>
            direction > 0f ? (high - from) / direction : direction < 0f ? (low - from) / direction : float.MaxValue;
        return MathF.Min(Along(from.X, direction.X, inside.X, inside.XMax), Along(from.Y, direction.Y, inside.Y, inside.YMax));
    }

    /// <summary>
    /// Where the centre of a ring may be for it to lie in the room: the whole of it, or the half that faces the partner, whose
    /// furthest point towards a side is on the ring when it faces that side and at an end of the half otherwise.
    /// </summary>
    private static Rect Bounds(Rect inside, float radius, Vector2 along, bool whole)
    {
        var across = along.Perpendicular;
        float Reach(Vector2 side) =>
            whole || Vector2.Dot(along, side) >= 0f ? radius : radius * MathF.Abs(Vector2.Dot(across, side));
        return Rect.FromMinMax(
            inside.Min + new Vector2(Reach(-Vector2.UnitX), Reach(-Vector2.UnitY)),
            inside.Max - new Vector2(Reach(Vector2.UnitX), Reach(Vector2.UnitY)));
    }

    /// <summary>
    /// The point nearest this one where a centre lies within bounds, with the partner well inside its ring, and on this side
    /// of the partner, not much nearer it: found by projecting in turn onto each of the three, with the corrections carried.
    /// </summary>
    private static Vector2 Nearest(Vector2 here, Rect bounds, Vector2 pulled, float within, Vector2 along, float apart)
    {
        var (point, inBounds, inReach, onSide) = (here, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        for (var round = 0; round < 40; round++)
        {
            var boxed = RectUtils.KeepInside(bounds, point + inBounds);
            inBounds = point + inBounds - boxed;
            var near = Within(boxed + inReach, pulled, within);
            inReach = boxed + inReach - near;
            var sided = OnSide(near + onSide, pulled, along, apart);
            onSide = near + onSide - sided;
            point = sided;
        }
        return point;
    }

    private static Vector2 Within(Vector2 point, Vector2 centre, float radius)
    {
        var offset = point - centre;
        var length = offset.Length();
        return length <= radius ? point : centre + offset * (MathF.Max(radius, 0f) / length);
    }

    /// <summary>A step never takes this across to the partner's side, nor much nearer it.</summary>
    private static Vector2 OnSide(Vector2 point, Vector2 pulled, Vector2 along, float apart)
    {
        var behind = Vector2.Dot(point - pulled, -along) - Side * apart;
        return behind >= 0f ? point : point + behind * along;
    }

    private static bool Holds(Vector2 centre, Rect bounds, Vector2 pulled, float within, Vector2 along, float apart) =>
        Vector2.Distance(RectUtils.KeepInside(bounds, centre), centre) < Slack
        && Vector2.Distance(centre, pulled) < within + Slack
        && Vector2.Distance(OnSide(centre, pulled, along, apart), centre) < Slack;
}
