namespace Vintermoor.Engine.Bodies;

/// <summary>Which colliders a query may find. The default finds all.</summary>
/// <param name="LayerMask">The layers to look on; all of them when there is none.</param>
public readonly record struct ContactFilter(int? LayerMask = null, bool SkipTriggers = false)
{
    internal bool Admits(Collider collider) => !(SkipTriggers && collider.IsTrigger) && collider.IsOn(LayerMask ?? Layers.All);
}

/// <summary>Finds enabled colliders by place, as their transforms and shapes are right now. Result lists are cleared first.</summary>
public static class ColliderQueries
{
    /// <summary>The first collider that a ray through the scene meets; of several at one depth, the smallest.</summary>
    public static Collider? Pick(Vector3 origin, Vector3 direction, ContactFilter filter = default)
    {
        if (direction.Z == 0f) return null;

        Collider? best = null;
        var bestRank = (Distance: float.PositiveInfinity, Area: 0f);
        foreach (var collider in BodyWorld.Colliders)
        {
            var distance = (collider.Transform.Position.Z - origin.Z) / direction.Z;
            if (distance < 0f || distance > bestRank.Distance || !filter.Admits(collider)) continue;
            if (!collider.Contains((origin + direction * distance).XY)) continue;

            var rank = (distance, collider.WorldFigure.Extent.Area);
            if (rank.CompareTo(bestRank) < 0) (best, bestRank) = (collider, rank);
        }

        return best;
    }

    public static void OverlapPoint(Vector2 point, List<Collider> results, ContactFilter filter = default)
    {
        results.Clear();
        foreach (var collider in BodyWorld.Colliders)
        {
            if (filter.Admits(collider) && collider.Contains(point)) results.Add(collider);
        }
    }

    /// <summary>Of the colliders that reach into a circle, the one nearest the camera.</summary>
    public static Collider? OverlapCircle(Vector2 center, float radius, ContactFilter filter = default)
    {
        Collider? best = null;
        foreach (var collider in BodyWorld.Colliders)
        {
            var isNearer = best is null || collider.Transform.Position.Z < best.Transform.Position.Z;
            if (isNearer && filter.Admits(collider) && collider.WorldFigure.Reaches(center, radius)) best = collider;
        }

        return best;
    }

    /// <summary>The other colliders that overlap this one; none while it is disabled.</summary>
    public static void FindOverlaps(this Collider collider, List<Collider> results, ContactFilter filter = default)
    {
        results.Clear();
        if (collider.Ticket == 0) return;

        foreach (var other in BodyWorld.Colliders)
        {
            if (other != collider && filter.Admits(other) && collider.Overlaps(other)) results.Add(other);
        }
    }
}
