/*
 * Writes pointer and grab events to the log while the component is enabled. Enabling adds one
 * handler to each of nine static events of the touch input manager, and disabling takes the same
 * nine off. Seven handlers log unconditionally through one shared formatter; those for pressed and
 * grab update first check a public flag, off by default.
 */
namespace Vintermoor.Foundation.Input;

/// <summary>Logs every pointer and grab event, for debugging.</summary>
public sealed class InputManagerEventTest : Component
{
    public bool showPressedEvent;
    public bool showGrabUpdateEvent;

    /// <summary>
    /// The events are static, so a subscription left behind would keep this component reachable and
    /// logging; each line here needs its counterpart in OnDisable.
    /// </summary>
    protected override void OnEnable()
    {
        TouchInputManager.OnPointerClick += LogPointerClick;
        TouchInputManager.OnPointerDown += LogPointerDown;
        TouchInputManager.OnPointerUp += LogPointerUp;
        TouchInputManager.OnPointerPressed += LogPointerPressed;
        TouchInputManager.OnPointerOver += LogPointerOver;
        TouchInputManager.OnPointerOut += LogPointerOut;
        TouchInputManager.OnStartGrab += LogStartGrab;
        TouchInputManager.OnUpdateGrab += LogUpdateGrab;
        TouchInputManager.OnEndGrab += LogEndGrab;
    }

    protected override void OnDisable()
    {
        TouchInputManager.OnPointerClick -= LogPointerClick;
        TouchInputManager.OnPointerDown -= LogPointerDown;
        TouchInputManager.OnPointerUp -= LogPointerUp;
        TouchInputManager.OnPointerPressed -= LogPointerPressed;
        TouchInputManager.OnPointerOver -= LogPointerOver;
        TouchInputManager.OnPointerOut -= LogPointerOut;
        TouchInputManager.OnStartGrab -= LogStartGrab;
        TouchInputManager.OnUpdateGrab -= LogUpdateGrab;
        TouchInputManager.OnEndGrab -= LogEndGrab;
    }

    /// <summary>
    /// A null target and the mouse handle give "InputManager_OnPointerDown (none) Input (mouse)"; a
    /// finger shows its index instead.
    /// </summary>
    private static void Write(string name, SceneObject? target, InputHandle handle) =>
        Log.Info($"InputManager_{name} {target?.Name ?? "(none)"} {handle}");

    /// <summary>
    /// Named methods, because -= only removes a delegate with the same method and target.
    /// </summary>
    private void LogPointerClick(SceneObject? target, InputHandle handle) => Write("OnPointerClick", target, handle);
    private void LogPointerDown(SceneObject? target, InputHandle handle) => Write("OnPointerDown", target, handle);
    private void LogPointerUp(SceneObject? target, InputHandle handle) => Write("OnPointerUp", target, handle);
    private void LogPointerOver(SceneObject? target, InputHandle handle) => Write("OnPointerOver", target, handle);
    private void LogPointerOut(SceneObject? target, InputHandle handle) => Write("OnPointerOut", target, handle);
    private void LogStartGrab(SceneObject? target, InputHandle handle) => Write("OnStartGrab", target, handle);
    private void LogEndGrab(SceneObject? target, InputHandle handle) => Write("OnEndGrab", target, handle);

    /// <summary>
    /// The flag is read at each event, so switching it takes effect without enabling the component
    /// anew.
    /// </summary>
    private void LogPointerPressed(SceneObject? target, InputHandle handle)
    {
        if (showPressedEvent) Log.Info($"InputManager_OnPointerPressed {target} {handle}");
    }

    private void LogUpdateGrab(SceneObject? target, InputHandle handle)
    {
        if (showGrabUpdateEvent) Write("OnUpdateGrab", target, handle);
    }
}
