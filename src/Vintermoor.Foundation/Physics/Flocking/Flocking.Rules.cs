namespace Vintermoor.Foundation.Physics;

// Each job writes only its own index of its own array, so any number of threads may run the rules at once.
public sealed partial class Flocking
{
    /// <summary>A distance or a speed below this has no direction.</summary>
    private const float Negligible = 0.001f;

    /// <summary>How far each rule looks for neighbours.</summary>
    public struct ForceDistances()
    {
        public float cohesionDistance = 10f;
        public float alignmentDistance = 10f;
        public float separationDistance = 3f;
    }

    /// <summary>How much each rule counts.</summary>
    public struct ForceWeights()
    {
        public float alignForceMultiplier = 100f;
        public float cohesionForceMultiplier = 1f;
        public float separationForceMultiplier = 1f;
    }

    /// <summary>Turns a member towards its neighbours' heading, at its own speed.</summary>
    private readonly struct AlignmentForceJob(
        float sqrMaxDist, ReadOnlyMemory<Vector2> positions, Vector2[] velocities, Vector2[] alignmentForce)
    {
        public void Execute(int index)
        {
            var own = velocities[index];
            var desired = MeanOverNeighbours(velocities, positions.Span, index, sqrMaxDist) switch
            {
                null => own,
                { } mean when mean.Length() > Negligible => mean.Normalized * own.Length(),
                _ => Vector2.Zero,
            };
            alignmentForce[index] = desired - own;
        }
    }

    /// <summary>Draws a member towards the middle of its neighbours.</summary>
    private readonly struct CohesionForceJob(float sqrMaxDist, ReadOnlyMemory<Vector2> positions, Vector2[] cohesionForce)
    {
        public void Execute(int index)
        {
            var all = positions.Span;
            cohesionForce[index] = MeanOverNeighbours(all, all, index, sqrMaxDist) - all[index] ?? Vector2.Zero;
        }
    }

    /// <summary>Pushes a member away from close neighbours, the harder the closer they are.</summary>
    private readonly struct SeparationForceJob(float minDist, ReadOnlyMemory<Vector2> positions, Vector2[] separationForce)
    {
        public void Execute(int index)
        {
            var (own, sum) = (positions.Span[index], Vector2.Zero);
            foreach (var position in positions.Span)
            {
                var away = own - position;
                var distance = away.Length();
                if (distance < minDist && distance > Negligible) sum += away * ((minDist - distance) / (minDist * distance));
            }

            separationForce[index] = sum;
        }
    }

    /// <summary>Weighs the three rules into one force.</summary>
    private readonly struct ApplyForcesJob(
        ForceWeights forceWeights, Vector2[] separationForce, Vector2[] cohesionForce, Vector2[] alignmentForce, Vector2[] forces)
    {
        public void Execute(int index) => forces[index] +=
            separationForce[index] * forceWeights.separationForceMultiplier
            + cohesionForce[index] * forceWeights.cohesionForceMultiplier
            + alignmentForce[index] * forceWeights.alignForceMultiplier;
    }

    private static Vector2? MeanOverNeighbours(ReadOnlySpan<Vector2> values, ReadOnlySpan<Vector2> positions, int index, float sqrMaxDist)
    {
        var (own, sum, count) = (positions[index], Vector2.Zero, 0);
        for (var other = 0; other < positions.Length; other++)
        {
            if (Vector2.DistanceSquared(own, positions[other]) >= sqrMaxDist || other == index) continue;

            sum += values[other];
            count++;
        }

        return count > 0 ? sum / count : null;
    }
}
