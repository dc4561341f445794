namespace Vintermoor.Content.Kit;

/// <summary>Round targets that something must be brought into.</summary>
public static class Rings
{
    public static readonly Look Empty = Look.Dashed(Palette.DeepTeal, 0.05f) with { Fill = Palette.Teal.Wash(0.2f) };

    extension(SceneObject parent)
    {
        /// <summary>A dashed ring that is a hole.</summary>
        public SceneObject Ring(Vector2 at, float radius, float reach)
        {
            var ring = parent.AddChild("Ring", at, Depth.Targets);
            ring.Disc(Vector2.Zero, radius, Empty);
            return ring.With(new CircleCollider { Radius = reach, IsTrigger = true }, new Hole { enterThreshold = radius });
        }
    }

    extension(SceneObject ring)
    {
        /// <summary>Pops a ticked badge up in the ring. Returns the condition.</summary>
        public BoolValue TickedWhen(BoolValue done, float radius)
        {
            ring.Badge(Vector2.Zero, radius, done, z: Depth.Labels - Depth.Targets);
            ring.Sparks(done, Palette.Teal);
            return done;
        }
    }
}
