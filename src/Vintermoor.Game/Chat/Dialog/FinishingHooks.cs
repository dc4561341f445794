namespace Vintermoor.Game.Chat;

/// <summary>Lets a toy take the story choice that waits for it, as soon as its object is active and the choice is offered.</summary>
public sealed class SetDialogChoiceIfExists : Component
{
    public const string FINISH_EVENT = "finish";

    private static readonly AppLogger Logger = new("DialogChoice");

    public string eventName = FINISH_EVENT;
    public bool isRequested = true;
    public InkDialogPlayerState dialogState = null!;
    public bool warningSent;

    protected override void OnUpdate()
    {
        if (!isRequested) return;

        if (Scene.Name != dialogState.lastSentScene)
        {
            if (!warningSent) Logger.LogWarning("wrong scene, can't finish", AppLogger.LogLevel.Verbose);
            warningSent = true;
        }
        else if (dialogState.SelectChoice(eventName))
        {
            Logger.Log($"Choice '{eventName}' selected");
            isRequested = false;
        }
    }
}

/// <summary>Makes a finishing object finish again each time it is enabled.</summary>
public sealed class SetDialogChoiceIfExistsRequestOnEnable : Component
{
    protected override void OnEnable() => Get<SetDialogChoiceIfExists>().isRequested = true;
}

/// <summary>Tells the finishing hook below it which choice to take, and which key forces it during development.</summary>
public sealed class SceneChoice : Component
{
    public string eventName = SetDialogChoiceIfExists.FINISH_EVENT;
    public ScriptableInput? debugInput;

    protected override void OnEnable()
    {
        Owner.FindInChildren<SetDialogChoiceIfExists>(includeInactive: true)?.eventName = eventName;
        Owner.FindInChildren<InputButtonToBool>()?.input = debugInput;
    }
}
