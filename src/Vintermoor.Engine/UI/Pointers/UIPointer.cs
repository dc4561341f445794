namespace Vintermoor.Engine.UI;

/// <summary>The mouse or one finger as the UI sees it: turns its presses into clicks and scroll drags.</summary>
public sealed class UIPointer
{
    /// <summary>In canvas units: how far a press may wander and still be a click.</summary>
    private const float DragThreshold = 10f;

    private readonly List<IUIPointerListener> listeners = [];
    private UIScrollView? scrollView;
    private Vector2 pressPosition;
    private bool dragging;

    /// <summary>Screen pixels, from the lower left corner.</summary>
    public Vector2 Position { get; private set; }

    public bool IsPressed { get; private set; }

    internal UIButton? HoveredButton { get; private set; }
    internal UIButton? PressedButton { get; private set; }

    internal void Follow(PointerState device)
    {
        Position = device.Position;
        var target = dragging ? null : UIInput.ObjectAt(Position);
        HoveredButton = UIInput.ButtonOf(target);

        if (IsPressed) DragScrollView();
        if (device.IsDown && !IsPressed) Press(target);
        else if (!device.IsDown && IsPressed) Release(device.WasCancelled);
    }

    private void DragScrollView()
    {
        if (scrollView is not { IsActiveAndEnabled: true }) return;

        var distance = MathF.Abs(scrollView.HeightOf(Position) - scrollView.HeightOf(pressPosition));
        if (!dragging && distance > DragThreshold && scrollView.CanScroll)
        {
            dragging = true;
            HoveredButton = PressedButton = null;
            scrollView.BeginDrag(Position);
        }

        if (dragging) scrollView.Drag(Position);
    }

    private void Press(SceneObject? target)
    {
        IsPressed = true;
        pressPosition = Position;
        PressedButton = HoveredButton;
        scrollView = target?.FindInParents<UIScrollView>() is { IsActiveAndEnabled: true, IsHeld: false } view ? view : null;
        scrollView?.Hold();

        UIInput.CollectListeners(target, listeners);
        foreach (var listener in listeners) Guard.Run(listener, this, static (each, pointer) => each.OnPointerDown(pointer));
    }

    private void Release(bool cancelled)
    {
        var clicked = !cancelled && PressedButton == HoveredButton ? PressedButton : null;
        scrollView?.LetGo();
        (IsPressed, dragging, PressedButton, scrollView) = (false, false, null, null);

        // Also those switched off meanwhile, or they would come back believing they are still held.
        foreach (var listener in listeners)
        {
            if (((Component)listener).Exists()) Guard.Run(listener, this, static (each, pointer) => each.OnPointerUp(pointer));
        }

        clicked?.Click();
    }
}
