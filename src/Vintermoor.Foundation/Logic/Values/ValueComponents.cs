namespace Vintermoor.Foundation.Logic;

/// <summary>Holds one value on a scene object, for nodes and other components to read and write directly.</summary>
public abstract class ValueComponent<T> : Component where T : struct
{
    public T value;

    /// <summary>Lets a value stand for its object where an input is wired.</summary>
    public static implicit operator SceneObject(ValueComponent<T> component) => component.Owner;
}

/// <summary>A condition in the value graph.</summary>
public sealed class BoolValue : ValueComponent<bool>
{
    public ref bool isTrue => ref value;
}

/// <summary>A colour in the value graph, white until it is written.</summary>
public sealed class ColorValue : ValueComponent<Color>
{
    public ColorValue() => value = Color.White;

    public ref Color color => ref value;
}

/// <summary>A number in the value graph.</summary>
public sealed class FloatValue : ValueComponent<float>;

/// <summary>A whole number in the value graph.</summary>
public sealed class IntValue : ValueComponent<int>;

/// <summary>A time in the value graph, kept apart from plain numbers so that one object can carry both.</summary>
public sealed class TimeValue : ValueComponent<float>;

/// <summary>A point or direction of the plane in the value graph.</summary>
public sealed class Vector2Value : ValueComponent<Vector2>;

/// <summary>A point or direction in space in the value graph.</summary>
public sealed class Vector3Value : ValueComponent<Vector3>;

/// <summary>A world-space rectangle in the value graph.</summary>
public sealed class RectValue : ValueComponent<Rect>
{
    protected override void OnDrawAids()
    {
        var (min, max) = (value.Min.WithZ(0f), value.Max.WithZ(0f));
        var (across, up) = (Vector3.UnitX * value.Width, Vector3.UnitY * value.Height);
        SceneAids.Color = DebugExtension.GuideColor.WithAlpha(0.2f);
        SceneAids.Ray(min, across);
        SceneAids.Ray(min, up);
        SceneAids.Ray(max, -across);
        SceneAids.Ray(max, -up);
    }
}
