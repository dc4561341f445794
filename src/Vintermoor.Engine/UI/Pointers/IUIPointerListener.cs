namespace Vintermoor.Engine.UI;

/// <summary>A component that hears what pointers do in its rect or on anything below its object.</summary>
public interface IUIPointerListener
{
    void OnPointerDown(UIPointer pointer) { }

    /// <summary>The press that went down here has ended, wherever the pointer is now.</summary>
    void OnPointerUp(UIPointer pointer) { }

    /// <summary>The mouse wheel turned; notches are positive away from the player.</summary>
    void OnWheel(float notches) { }
}
