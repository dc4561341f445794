namespace Vintermoor.Foundation.Input;

/// <summary>Makes the player let go of everything whenever it is enabled.</summary>
public sealed class ReleaseAllInputOnEnable : Component
{
    protected override void OnEnable() => TouchInputManager.Current.ReleaseAll();
}

/// <summary>Makes a pointer drop what it drags when it passes over this object.</summary>
public sealed class ReleaseTouchOnPointerOver : Component
{
    protected override void OnFixedStep()
    {
        var manager = TouchInputManager.Current;
        for (var index = 0; index < manager.inputHandleCount; index++)
        {
            var handle = manager.GetInputHandleByRawId(index);
            if (handle.grabbedObj is not null && handle.currentPointerObj == Owner) TouchInputManager.Release(handle);
        }
    }
}
