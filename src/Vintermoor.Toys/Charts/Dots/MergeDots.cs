namespace Vintermoor.Toys.Charts;

/// <summary>Wherever two of its children's circles overlap, lets the larger drink the smaller. Their total area stays the same.</summary>
public sealed class MergeDots : Component
{
    /// <summary>Two overlapping dots by their places among the children, the later first.</summary>
    public readonly record struct Contact(int id1, int id2, float overlap);

    /// <summary>A dot drunk down to less than this is swallowed whole, so that none is left too small to be seen.</summary>
    public float leastRadius = 0.1f;

    [Transient] public readonly List<CircleCollider> colliders = [];
    private readonly List<Contact> contacts = [];

    protected override void OnFixedStep()
    {
        // A swallowed dot is a child until the frame ends, which may be several steps away.
        colliders.Clear();
        foreach (var dot in Owner.Children)
        {
            if (!dot.IsDoomed) colliders.Add(dot.Get<CircleCollider>());
        }

        FindContacts();
        foreach (var (id1, id2, overlap) in contacts)
        {
            var (later, earlier) = (colliders[id1], colliders[id2]);
            if (later.Radius <= 0f || earlier.Radius <= 0f) continue;

            if (later.Radius <= earlier.Radius) Pour(later, earlier, overlap, leastRadius);
            else Pour(earlier, later, overlap, leastRadius);
        }

        foreach (var dot in colliders)
        {
            if (dot.Radius <= 0f) dot.Owner.Destroy();
        }
    }

    private void FindContacts()
    {
        contacts.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                var distance = colliders[i].DistanceTo(colliders[j]);
                if (distance < 0f) contacts.Add(new Contact(i, j, -distance));
            }
        }
    }

    private static void Pour(CircleCollider small, CircleCollider big, float overlap, float leastRadius)
    {
        var left = small.Radius - overlap < leastRadius ? 0f : small.Radius - overlap;
        var moved = CircleUtils.GetArea(small.Radius) - CircleUtils.GetArea(left);
        var total = CircleUtils.GetArea(big.Radius) + moved;
        (small.Radius, big.Radius) = (left, CircleUtils.GetRadiusFromArea(total));

        if (left == 0f && small.Find<ActiveDot>() is { isActive: true }) big.Find<ActiveDot>()?.isActive = true;
        var body = big.Get<RigidBody>();
        body.Velocity = body.Velocity.LerpClamped(small.Get<RigidBody>().Velocity, moved / total);
    }
}

/// <summary>A mark that passes to whichever dot swallows this one.</summary>
public sealed class ActiveDot : Component
{
    public bool isActive;
}

/// <summary>Fades the sprite on its object to show whether a dot bears the mark.</summary>
[Requires<SpriteRenderer>]
public sealed class ActiveDotColor : Component
{
    private const float FadeRate = 3f;

    public Color activeColor = Color.Red;
    public Color inactiveColor = Color.Blue;
    public SceneObject dot = null!;

    protected override void OnUpdate()
    {
        var sprite = Get<SpriteRenderer>();
        sprite.Color = Color.Lerp(sprite.Color, dot.Get<ActiveDot>().isActive ? activeColor : inactiveColor, FadeRate * Time.Delta);
    }
}
