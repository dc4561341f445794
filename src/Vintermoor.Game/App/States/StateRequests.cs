namespace Vintermoor.Game.App;

/// <summary>A button that leads to a screen.</summary>
public sealed class UISetStateOnClick : ClickHandler
{
    public UIState targetState;

    protected override void OnClick() => UIManager.Current.RequestState(targetState);
}

/// <summary>A button that leads back to the screen before this one.</summary>
public sealed class UISetPrevStateOnClick : ClickHandler
{
    protected override void OnClick() => UIManager.Current.RequestState(UIManager.Current.fsm.prevState);
}

/// <summary>A button that leads to the chat, or to its archive once the story is over.</summary>
public sealed class UISetChatOnClick : ClickHandler
{
    public SessionSaveData saveData = null!;

    protected override void OnClick() => UIManager.Current.RequestState(saveData.Get().isFinished ? UIState.ChatLog : UIState.Chat);
}

/// <summary>A button that leads from the archive to the chat, or to the title once the story is over.</summary>
public sealed class LeaveArchiveOnClick : ClickHandler
{
    public SessionSaveData saveData = null!;

    protected override void OnClick() => UIManager.Current.RequestState(saveData.Get().isFinished ? UIState.Title : UIState.Chat);
}

/// <summary>Asks for a screen when enabled.</summary>
public sealed class UISetStateOnEnable : Component
{
    public UIState targetState;

    protected override void OnEnable() => UIManager.Current.RequestState(targetState);
}
