namespace Vintermoor.Foundation.Input;

/// <summary>Makes its object grabbable. Like all pointer receivers it is called even while disabled.</summary>
public interface ICustomPointerGrabEvent
{
    /// <summary>Asked before a grab starts, of the object's first receiver only.</summary>
    bool grabEnabled { get; }

    void OnStartGrab(InputHandle handle);

    /// <summary>In every tick of the grab, that of its start included.</summary>
    void OnUpdateGrab(InputHandle handle);

    void OnEndGrab(InputHandle handle);
}

/// <summary>Says whether a pointer that is already pressed grabs the object by sliding onto it.</summary>
public interface ICustomPointerGrabEventSettings
{
    bool grabOnPressed { get; }
}

/// <summary>Hears a press that began and ended on its object.</summary>
public interface ICustomPointerClickEvent
{
    void OnPointerClicked(InputHandle handle);
}

/// <summary>Hears a press that begins on its object.</summary>
public interface ICustomPointerDownEvent
{
    void OnPointerDown(InputHandle handle);
}

/// <summary>Hears a press that ends on its object.</summary>
public interface ICustomPointerUpEvent
{
    void OnPointerUp(InputHandle handle);
}

/// <summary>Hears each tick in which a pressed pointer is over its object.</summary>
public interface ICustomPointerPressEvent
{
    void OnPointerPressed(InputHandle handle);
}

/// <summary>Hears a pointer move onto its object.</summary>
public interface ICustomPointerOverEvent
{
    void OnPointerOver(InputHandle handle);
}

/// <summary>Hears a pointer move off its object.</summary>
public interface ICustomPointerOutEvent
{
    void OnPointerOut(InputHandle handle);
}
