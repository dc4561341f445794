namespace Vintermoor.Toys.Adapters;

/// <summary>Sets the length of the chain on its object or, while that breathes, the length that it breathes about.</summary>
[Requires<ChainLength>]
public sealed class FloatToChainLength : Component
{
    public FloatValueLogicRef value;

    protected override void OnUpdate()
    {
        if (Find<ChainLengthSine>() is { Enabled: true } breath) breath.length = value.GetValue();
        else Get<ChainLength>().length = value.GetValue();
    }
}
