namespace Vintermoor.Game.Chat;

/// <summary>Waits for the story to emit one event.</summary>
public abstract class DialogEventListener : Component
{
    public string eventName = "";
    public InkDialogPlayerState dialogState = null!;

    protected bool IsEmitted => dialogState.activeEventToHandle is { Length: > 0 } active && active == eventName;
}

/// <summary>Makes its object's bool true in the frame of a story event.</summary>
[Requires<BoolValue>]
public sealed class ActiveEventToBool : DialogEventListener
{
    protected override void OnUpdate() => Get<BoolValue>().isTrue = IsEmitted;
}

/// <summary>Activates an object at a story event, and leaves it active.</summary>
public sealed class EnableObjectOnDialogEvent : DialogEventListener
{
    public SceneObject targetObject = null!;

    protected override void OnUpdate()
    {
        if (IsEmitted) targetObject.Active = true;
    }
}
