namespace Vintermoor.Game.Audio;

/// <summary>Which atmosphere an object stands for.</summary>
public sealed class AtmoTypeComp : Component
{
    public AtmoType type;
}

/// <summary>Whether an object stands for a certain atmosphere.</summary>
public sealed class AtmoTypeToBool : BoolNode
{
    public SceneObject atmoObj = null!;
    public AtmoType type;

    protected override bool Evaluate() => atmoObj.Get<AtmoTypeComp>().type == type;
}

/// <summary>How visible the current atmosphere is, 0..1.</summary>
public sealed class AtmoFade : Component
{
    public float fade;
}

/// <summary>Makes its object stand for the atmosphere that the story asks for.</summary>
public sealed class InkDialogPlayerAtmo : Component
{
    public InkDialogPlayerState dialogState = null!;
    public AtmoType fallbackAtmo;

    protected override void OnUpdate() =>
        Get<AtmoTypeComp>().type = dialogState.atmo != AtmoType.None ? dialogState.atmo : fallbackAtmo;
}

/// <summary>Moves the fade on its object evenly to a target.</summary>
public sealed class AtmoTargetFader : Component
{
    public float target = 1f;
    public float fadeInTime = 2f;
    public float fadeOutTime = 1f;

    protected override void OnEnable() => Get<AtmoFade>().fade = target;

    protected override void OnUpdate()
    {
        var atmo = Get<AtmoFade>();
        var seconds = target > atmo.fade ? fadeInTime : fadeOutTime;
        atmo.fade = seconds > 0f ? Scalar.MoveTowards(atmo.fade, target, Time.Delta / seconds) : target;
    }
}

/// <summary>Fades the current atmosphere out, swaps it for the target one unseen, and fades it in once its video is ready.</summary>
public sealed class AtmoSwitcher : Component
{
    private const float InvisibleBelow = 0.02f;

    // By then a toy covers the atmosphere, so there is nobody to fade for.
    private const float SecondsUntilCovered = 1f;

    public SceneObject targetAtmoObj = null!;
    public SceneObject currentAtmoObj = null!;
    public SceneObject videoPlayer = null!;

    protected override void OnFixedStep()
    {
        if (!currentAtmoObj.TryGet(out AtmoTypeComp? current) || !targetAtmoObj.TryGet(out AtmoTypeComp? target))
        {
            return;
        }

        var isLeaving = current.type != AtmoType.None && current.type != target.type;

        // A broken video is not waited for: the ambience, and the phone itself, come in with this fade.
        var isLoading = videoPlayer.Get<VideoPlayer>()
            is { IsActiveAndEnabled: true, Clip: not null, IsPrepared: false, HasFailed: false };
        var fade = currentAtmoObj.Get<AtmoTargetFader>().target = isLeaving || isLoading ? 0f : 1f;

        if (UIManager.instance is { fsm: { currentState: UIState.Game, stateTime: > SecondsUntilCovered } })
        {
            currentAtmoObj.Get<AtmoFade>().fade = fade;
        }
    }

    protected override void OnUpdate()
    {
        if (currentAtmoObj.TryGet(out AtmoTypeComp? current) && targetAtmoObj.TryGet(out AtmoTypeComp? target)
            && (current.type == AtmoType.None || currentAtmoObj.Get<AtmoFade>().fade < InvisibleBelow))
        {
            current.type = target.type;
        }
    }
}
