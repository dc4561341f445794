namespace Vintermoor.Game.Audio;

/// <summary>Springs its object to full size, a while after each enabling.</summary>
public sealed class PopDelayed : Component
{
    public float delay;

    /// <summary>The scale it starts from: nothing unless set, or larger than full size for a pop that is never small.</summary>
    public float from;
    public SpringSettings springSettings = new(100f, 0.5f);
    public float enabledTime;
    public SpringState1D spring;

    protected override void OnEnable()
    {
        enabledTime = 0f;
        SpringStateUtils.ResetAtPosition(ref spring, from);
        OnUpdate();
    }

    protected override void OnFixedStep()
    {
        enabledTime += Time.FixedStep;
        spring.targetPos = enabledTime > delay ? 1f : from;
        SpringStateUtils.Step(ref spring, springSettings, Time.FixedStep);
    }

    protected override void OnUpdate() =>
        Transform.LocalScale = new Vector3(SpringStateUtils.Interpolate(spring, InterpolationTime.lerp));
}

/// <summary>Has its children pop one after another, and one more object after them all.</summary>
public sealed class SetPopDelays : Component
{
    public float offset = 0.3f;
    public SceneObject? finalObj;

    protected override void OnEnable()
    {
        for (var i = 0; i < Owner.ChildCount; i++)
        {
            Owner.GetChild(i).Find<PopDelayed>()?.delay = offset * i;
        }

        if (finalObj.Exists())
        {
            finalObj.Get<PopDelayed>().delay = offset * Owner.ChildCount;
        }
    }
}

/// <summary>Shows its children one after another, and leaves them alone once all have had their turn.</summary>
public sealed class ActivateChildrenWithDelay : Component
{
    public float offset = 0.3f;
    public float enableTime;

    private bool isDone;

    protected override void OnEnable()
    {
        (enableTime, isDone) = (0f, false);
        Apply();
    }

    protected override void OnUpdate()
    {
        enableTime += Time.Delta;
        if (!isDone)
        {
            Apply();
        }
    }

    private void Apply()
    {
        isDone = enableTime >= offset * Owner.ChildCount;
        for (var i = 0; i < Owner.ChildCount; i++)
        {
            Owner.GetChild(i).Active = isDone || enableTime > offset * i;
        }
    }
}
