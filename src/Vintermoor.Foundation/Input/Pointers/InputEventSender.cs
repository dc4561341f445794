namespace Vintermoor.Foundation.Input;

/// <summary>Hands an event to every <typeparamref name="T"/> on an object, enabled or not.</summary>
public static class InputEventSender<T> where T : class
{
    // Each delivery has a list of its own, so that a receiver can pass the event on.
    private static readonly SimplePool<List<T>> pool = new();

    public static void Send(SceneObject? targetObject, InputHandle inputHandle, Action<T, InputHandle> action)
    {
        if (!targetObject.Exists()) return;

        var receivers = pool.Get();
        try
        {
            targetObject.FindAll(receivers);
            foreach (var receiver in receivers) action(receiver, inputHandle);
        }
        finally
        {
            receivers.Clear();
            pool.Return(receivers);
        }
    }
}

/// <summary>Hands a grab event to an object's receivers only; the manager's subscribers do not hear it.</summary>
public static class GrabForwarding
{
    public static void Start(SceneObject? target, InputHandle handle) =>
        InputEventSender<ICustomPointerGrabEvent>.Send(target, handle, static (receiver, h) => receiver.OnStartGrab(h));

    public static void Update(SceneObject? target, InputHandle handle) =>
        InputEventSender<ICustomPointerGrabEvent>.Send(target, handle, static (receiver, h) => receiver.OnUpdateGrab(h));

    public static void End(SceneObject? target, InputHandle handle) =>
        InputEventSender<ICustomPointerGrabEvent>.Send(target, handle, static (receiver, h) => receiver.OnEndGrab(h));
}
