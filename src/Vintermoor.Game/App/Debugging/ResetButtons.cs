namespace Vintermoor.Game.App;

/// <summary>A button that starts the story over.</summary>
public sealed class UIButtonStateResetSession : ClickHandler
{
    protected override void OnClick()
    {
        AppStateManager.Current.ResetSession();
        UIManager.Current.RequestState(UIState.Title);
    }
}

/// <summary>A button that makes the game as it was when first installed.</summary>
public sealed class UIButtonStateResetEverything : ClickHandler
{
    protected override void OnClick()
    {
        AppStateManager.Current.ResetAll();
        AppDebug.Current.isDebugging = false;
        UIManager.Current.RequestState(UIState.NotInitialized);
    }
}
