namespace Vintermoor.Toys.Charts;

/// <summary>Spends itself on the first target it touches, freeing the spike that faces it, if there is one.</summary>
public sealed class PolarAttacker : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        if (!other.TryGet<PolarAttackTarget>(out var target)) return;

        var spikes = target.spikesObj.Get<SpikeCurve>();
        var samples = spikes.activatorCurve!.Get<LayeredCurveState>().Count;
        var bearing = MathUtils.VectorToAngle(Transform.Position2 - other.Transform.Position2);

        var (nearest, least) = (-1, float.PositiveInfinity);
        for (var k = 0; k < spikes.spikeIds.Count; k++)
        {
            var apart = MathF.Abs(Scalar.DeltaAngle(Scalar.InverseLerp(0f, samples, spikes.spikeIds[k]) * 360f, bearing));
            if (apart < least) (nearest, least) = (k, apart);
        }

        if (nearest >= 0) spikes.states[nearest] = SpikeCurve.State.TriggerRelease;
        Owner.Destroy();
    }
}

/// <summary>Makes the collider on its object the place where attackers strike a ring's spikes.</summary>
public sealed class PolarAttackTarget : Component
{
    public SceneObject spikesObj = null!;
}
