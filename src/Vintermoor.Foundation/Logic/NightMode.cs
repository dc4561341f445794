namespace Vintermoor.Foundation.Logic;

/// <summary>The one switch that says whether it is night: one object drives it and any number mirror it.</summary>
[Requires<BoolValue>, Requires<CopyValue>]
public sealed class NightModeBool : Component
{
    /// <summary>The switch that was enabled last. It stays published while disabled.</summary>
    public static NightModeBool? instance { get => field.Exists() ? field : null; private set; }

    protected override void OnEnable() => instance = this;

    [StartupHook]
    private static void Init() => instance = null;
}

/// <summary>Drives night mode from its object's bool while enabled, unless another object has taken over since.</summary>
[Requires<BoolValue>]
public sealed class ApplyToNightModeBool : Component
{
    protected override void OnEnable() => NightModeBool.instance?.Get<CopyValue>().input = Owner;

    protected override void OnDisable()
    {
        if (NightModeBool.instance is not { } night || night.Get<CopyValue>().input != Owner) return;

        night.Get<BoolValue>().isTrue = false;
        night.Get<CopyValue>().input = null;
    }
}

/// <summary>Mirrors night mode in its object's bool.</summary>
[Requires<BoolValue>, Requires<CopyValue>]
public sealed class ReadFromNightModeBool : Component
{
    protected override void OnEnable() => FollowSwitch();

    protected override void OnUpdate() => FollowSwitch();

    private void FollowSwitch() => Get<CopyValue>().input = NightModeBool.instance?.Owner;
}
