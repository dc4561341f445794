namespace Vintermoor.Game.Adapters;

/// <summary>Sets its number when it is enabled.</summary>
[Requires<FloatValue>]
public sealed class ResetFloatOnEnable : Component
{
    public float resetValue;

    protected override void OnEnable() => Get<FloatValue>().value = resetValue;
}

/// <summary>Sets its number when it is disabled.</summary>
[Requires<FloatValue>]
public sealed class ResetFloatOnDisable : Component
{
    public float resetValue;

    protected override void OnDisable() => Get<FloatValue>().value = resetValue;
}

/// <summary>Sets its whole number when it is enabled.</summary>
[Requires<IntValue>]
public sealed class ResetIntOnEnable : Component
{
    public int resetValue;

    protected override void OnEnable() => Get<IntValue>().value = resetValue;
}

/// <summary>Sets its whole number when it is disabled.</summary>
[Requires<IntValue>]
public sealed class ResetIntOnDisable : Component
{
    public int resetValue;

    protected override void OnDisable() => Get<IntValue>().value = resetValue;
}
