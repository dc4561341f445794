namespace Vintermoor.Game.Audio;

/// <summary>Runs the <see cref="HapticsAndNoise"/> on its object only while the phone is shown.</summary>
public sealed class HapticsAndNoiseIfPhoneVisible : Component
{
    protected override void OnUpdate() => Get<HapticsAndNoise>().Enabled = UIManager.showPhone;
}

/// <summary>Slides a part of the phone frame in once the atmosphere has appeared, and aside while the phone is hidden.</summary>
public sealed class SetSpringIfVisible : Component
{
    public float startPos = -1280f;
    public float activePos;
    public float inactivePos = -200f;
    public SceneObject atmo = null!;
    public bool atmoOnceFaded;
    public SoundDefinition? sound;
    public bool shownOnce;

    protected override void OnEnable()
    {
        if (UseVideoBackground.IsOn)
        {
            Get<PhysicsPosition1>().ResetAtPosition(startPos);
            Get<Position1>().value = startPos;
        }
    }

    protected override void OnFixedStep()
    {
        atmoOnceFaded |= atmo.Get<AtmoFade>().fade >= 0.5f;
        Get<PhysicsTargetSpring1>().targetOffset =
            !UseVideoBackground.IsOn ? activePos
            : !atmoOnceFaded ? startPos
            : UIManager.showPhone ? activePos
            : inactivePos;

        if (UseVideoBackground.IsOn && atmoOnceFaded && UIManager.showPhone && !shownOnce)
        {
            AudioSystem.Play(sound, Owner);
            shownOnce = true;
        }
    }
}

/// <summary>Hides an object for the first frames on macOS, whose graphics driver stutters while it starts.</summary>
public sealed class ActivateAfterMacStartupMetalInit : Component
{
    public SceneObject target = null!;

    /// <summary>In frames.</summary>
    public int remainingDelay = 36;

    protected override void OnFirstFrame()
    {
        if (PlatformManager.instance?.currentPlatform == AppPlatform.MacOS)
        {
            target.Active = false;
        }
        else
        {
            Enabled = false;
        }
    }

    protected override void OnUpdate()
    {
        if (--remainingDelay < 0)
        {
            target.Active = true;
            Enabled = false;
        }
    }
}

/// <summary>Marks the moment at which an iPhone build could ask for a store rating. No build does: it only reads the record.</summary>
public sealed class RequestIOSRatingOnDisable : Component
{
    public GameSaveData saveData = null!;

    protected override void OnDisable() => saveData.Get();
}
