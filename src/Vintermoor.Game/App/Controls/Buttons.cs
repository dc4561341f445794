namespace Vintermoor.Game.App;

/// <summary>Tells the components of a button that it was clicked, for the updates of that one frame.</summary>
public sealed class UIButtonState : Component
{
    [Transient] public bool isClicked;

    protected override void OnLateUpdate() => isClicked = false;

    protected override void OnDisable() => isClicked = false;
}

/// <summary>Passes the clicks of the <see cref="UIButton"/> on its object to the <see cref="UIButtonState"/>.</summary>
[Requires<UIButton>, Requires<UIButtonState>]
public sealed class UIButtonFromUIEvent : Component
{
    private UIButton button = null!;

    public void Click() => Get<UIButtonState>().isClicked = true;

    protected override void OnEnable()
    {
        button = Get<UIButton>();
        button.Clicked += Click;
    }

    protected override void OnDisable() => button.Clicked -= Click;
}

/// <summary>Does something in each frame in which the button on its object was clicked.</summary>
[Requires<UIButtonState>]
public abstract class ClickHandler : Component
{
    protected abstract void OnClick();

    protected override void OnUpdate()
    {
        if (Get<UIButtonState>().isClicked) OnClick();
    }
}

/// <summary>Knows whether a pointer is held down on its rect.</summary>
public sealed class UIButtonPressed_EventSystem : Component, IUIPointerListener
{
    [Transient] public bool isPressed;

    public void OnPointerDown(UIPointer pointer) => isPressed = true;

    public void OnPointerUp(UIPointer pointer) => isPressed = false;

    // A hidden button never hears the release.
    protected override void OnDisable() => isPressed = false;
}

/// <summary>True while a pointer is held down on its rect.</summary>
[Requires<UIButtonPressed_EventSystem>]
public sealed class UIButtonPressed_EventSystemToBoolean : BoolNode
{
    protected override bool Evaluate() => Get<UIButtonPressed_EventSystem>().isPressed;
}

/// <summary>A button on the screen that stands in for a key.</summary>
public sealed class UIButtonStateAction : ClickHandler
{
    public ScriptableInput input = null!;

    protected override void OnClick() => input.Press();
}
