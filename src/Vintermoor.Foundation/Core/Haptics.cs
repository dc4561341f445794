namespace Vintermoor.Foundation.Core;

/// <summary>What a haptic kick feels like.</summary>
public enum HapticFeedbackType
{
    None = -1,
    ImpactLight,
    ImpactMedium,
    ImpactHeavy,
    ImpactSoft,
    ImpactRigid,
    NotificationSuccess,
    NotificationWarning,
    NotificationError,
    Selection,
}

/// <summary>One haptic kick.</summary>
public record struct HapticEvent
{
    public float strength;
    public HapticFeedbackType type;

    /// <summary>Lets a subscriber pick out the kicks that are meant for it.</summary>
    public int layer;
}

/// <summary>Carries haptic kicks from sounds and timers to whatever renders them.</summary>
public static class Haptics
{
    /// <summary>May be subscribed to from any thread; it is raised on the sender's.</summary>
    public static event Action<HapticEvent>? OnHapticsEvent;

    public static void Feedback(HapticEvent evt) => FeedbackOrPrepare(evt, prepareOnly: false);

    /// <summary>Announces a kick shortly ahead. Nothing needs warming up, so subscribers are not told.</summary>
    public static void Prepare(HapticEvent evt) => FeedbackOrPrepare(evt, prepareOnly: true);

    private static void FeedbackOrPrepare(HapticEvent evt, bool prepareOnly)
    {
        if (!prepareOnly) OnHapticsEvent?.Invoke(evt);
    }

    [StartupHook]
    private static void Reset() => OnHapticsEvent = null;
}
