namespace Vintermoor.Foundation.Input;

/// <summary>While triggered, its object cannot be grabbed and a grab on it ends.</summary>
public sealed class CustomPointerGrabReleaseTrigger : Component
{
    public bool isReleaseTriggered;
}

/// <summary>Makes a pointer over this object count as being over another, or over nothing.</summary>
public sealed class InputRedirect : Component
{
    public SceneObject? target;
}
