/*
 * Drives the FloatValue on an object by a spring: the state starts from that number on enabling,
 * advances towards the target in each fixed step, and is written back in each frame. The state
 * leads from then on, so a number set from elsewhere lasts only until the next OnUpdate.
 */
namespace Vintermoor.Game.Adapters;

/// <summary>Lets its number follow a target on a spring, stepped with the physics and shown between the steps.</summary>
[Requires<FloatValue>]
public sealed class FloatSpring : Component
{
    public FloatValueLogicRef targetValue;
    public SpringSettings springSettings = SpringSettings.Default;
    public SpringState1D spring;

    protected override void OnEnable() => SpringStateUtils.ResetAtPosition(ref spring, Get<FloatValue>().value);

    protected override void OnFixedStep()
    {
        // Read anew in each step, so the target may move while the spring runs.
        spring.targetPos = targetValue.GetValue();
        SpringStateUtils.Step(ref spring, springSettings, Time.Delta);
    }

    protected override void OnUpdate() => Get<FloatValue>().value = SpringStateUtils.Interpolate(spring, InterpolationTime.lerp);
}

/// <summary>The forerunner of <see cref="FloatSpring"/>, with other names for its fields.</summary>
[Requires<FloatValue>]
public sealed class FloatSpringTowardsTarget : Component, IUpgradeable
{
    public FloatValueLogicRef targetValueObj;
    public SpringSettings settings = SpringSettings.Default;
    public SpringState1D state;

    /// <summary>
    /// Carries over the target and settings but not the spring's state, so motion under way is not
    /// handed on.
    /// </summary>
    public void OnUpgrade() => UpgradeComponentHelper<FloatSpring>.ReplaceComponentWithUndo(this, successor =>
        (successor.targetValue, successor.springSettings) = (targetValueObj, settings));

    protected override void OnEnable() => SpringStateUtils.ResetAtPosition(ref state, Get<FloatValue>().value);

    protected override void OnFixedStep()
    {
        state.targetPos = targetValueObj.GetValue();
        SpringStateUtils.Step(ref state, settings, Time.Delta);
    }

    protected override void OnUpdate() => Get<FloatValue>().value = SpringStateUtils.Interpolate(state, InterpolationTime.lerp);
}
