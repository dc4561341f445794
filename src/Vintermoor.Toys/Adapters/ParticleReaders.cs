namespace Vintermoor.Toys.Adapters;

/// <summary>The type of a scatter particle.</summary>
public sealed class ScatterParticleToInt : IntNode
{
    public SceneObject particleObj = null!;

    protected override int Evaluate() => particleObj.Get<ScatterParticle>().type;
}

/// <summary>How far something has been rubbed, 0..1.</summary>
public sealed class ActivationToFloat : FloatNode
{
    public SceneObject activationObj = null!;

    protected override float Evaluate() => activationObj.Get<Activation>().activation;
}
