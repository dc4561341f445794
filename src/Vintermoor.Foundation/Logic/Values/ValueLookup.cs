namespace Vintermoor.Foundation.Logic;

/// <summary>Reaches the values on input objects that may be unset or destroyed.</summary>
public static class ValueLookup
{
    /// <summary>The value component, or null when it or the object is missing.</summary>
    public static TValue? FindValue<TValue>(this SceneObject? input) where TValue : Component =>
        input.Exists() ? input.Find<TValue>() : null;

    /// <summary>The value component of an input that the scene must have wired.</summary>
    public static TValue GetValue<TValue>(this SceneObject? input) where TValue : Component =>
        input.Exists()
            ? input.Get<TValue>()
            : throw new InvalidOperationException($"The object to read a {typeof(TValue).Name} from is unset or destroyed.");

    /// <summary>Copies one kind of value, if both objects carry it.</summary>
    internal static void Copy<T, TValue>(SceneObject from, SceneObject to) where T : struct where TValue : ValueComponent<T>, new()
    {
        if (to.Find<TValue>() is { } target && from.Find<TValue>() is { } source) target.value = source.value;
    }
}
