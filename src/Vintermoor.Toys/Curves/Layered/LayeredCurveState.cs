namespace Vintermoor.Toys.Curves;

/// <summary>A height field of evenly spread samples, which the other components of a curve work on directly.</summary>
/// <remarks>
/// In a fixed step profiles overwrite positions, forces add to the accelerations, the simulation uses those up, and
/// constraints correct the result. The samples exist only while this is enabled, and start flat and still.
/// </remarks>
[Requires<LayeredCurveSubdivision>]
public sealed class LayeredCurveState : Component
{
    [Transient] public float[] positions = [];
    [Transient] public float[] velocities = [];
    [Transient] public float[] accelerations = [];

    public int Count => positions.Length;

    /// <summary>The state on an object; null when the object is missing or has none.</summary>
    public static LayeredCurveState? On(SceneObject? obj) => obj.Exists() ? obj.Find<LayeredCurveState>() : null;

    /// <summary>Where a sample lies on an open curve: the first at 0, the last at 1.</summary>
    public float Fraction(int i) => Scalar.InverseLerp(0f, Count - 1, i);

    /// <summary>Where a sample lies on a closed curve, whose first sample is also at 1.</summary>
    public float RingFraction(int i) => (float)i / Count;

    /// <summary>The acceleration with which a spring draws a sample towards a height.</summary>
    public float Spring(int i, SpringSettings settings, float target) =>
        SpringUtils.GetAcceleration1(settings, positions[i], velocities[i], target);

    /// <summary>Whether both curves are live, so that the other can be read at this one's indices.</summary>
    /// <exception cref="InvalidOperationException">The other curve has too few samples.</exception>
    public bool PairsWith(LayeredCurveState other)
    {
        if (Count == 0 || other.Count == 0) return false;
        if (other.Count >= Count) return true;
        throw new InvalidOperationException($"{other} has {other.Count} samples, but {this} needs {Count}");
    }

    protected override void OnEnable()
    {
        var count = Get<LayeredCurveSubdivision>().count;
        (positions, velocities, accelerations) = (new float[count], new float[count], new float[count]);
    }

    protected override void OnDisable() => positions = velocities = accelerations = [];
}

/// <summary>Works on the curve of its own object in every fixed step in which that curve has samples.</summary>
public abstract class LayeredCurveStep : Component
{
    protected sealed override void OnFixedStep()
    {
        if (Find<LayeredCurveState>() is { Count: > 0 } state) Step(state);
    }

    protected abstract void Step(LayeredCurveState state);
}
