/*
 * Derives a float from another value over time, once per update, and writes it to the component's
 * own object. The timers keep no count of their own: the FloatValue is the running total, so
 * writing to it from elsewhere moves the timer. The velocity instead remembers the previous input
 * in private fields.
 */
namespace Vintermoor.Foundation.Logic;

/// <summary>Counts the seconds for which a condition holds.</summary>
[Requires<FloatValue>]
public sealed class ConditionalTimerFloat : Component
{
    public BoolValueLogicRef condition;
    public bool resetIfFalse = true;

    protected override void OnUpdate()
    {
        if (condition.GetValue()) Get<FloatValue>().value += Time.Delta;
        else if (resetIfFalse) Get<FloatValue>().value = 0f;
    }
}

/// <summary>The forerunner of <see cref="ConditionalTimerFloat"/>, which always starts again from zero.</summary>
[Requires<FloatValue>]
public sealed class ConditionalTimerFloatOld : Component, IUpgradeable
{
    public SceneObject conditionObj = null!;

    /// <summary>
    /// The successor's resetIfFalse stays at its default of true, which matches the reset below.
    /// </summary>
    public void OnUpgrade() =>
        UpgradeComponentHelper<ConditionalTimerFloat>.ReplaceComponentWithUndo(
            this, successor => successor.condition = conditionObj);

    protected override void OnUpdate()
    {
        var seconds = Get<FloatValue>();
        seconds.value = conditionObj.GetValue<BoolValue>().isTrue ? seconds.value + Time.Delta : 0f;
    }
}

/// <summary>How fast another object's float changes, per second.</summary>
[Requires<FloatValue>]
public sealed class GetFloatValueVelocity : Component
{
    public SceneObject floatValue = null!;

    private float prevInput;
    private bool initialized;

    protected override void OnUpdate()
    {
        var input = floatValue.GetValue<FloatValue>().value;
        // The first update has nothing to compare with and gives 0. Later, going from 2 to 2.5 in
        // 0.02 seconds gives 25.
        Get<FloatValue>().value = initialized && Time.Delta > 0f ? (input - prevInput) / Time.Delta : 0f;
        prevInput = input;
        initialized = true;
    }
}
