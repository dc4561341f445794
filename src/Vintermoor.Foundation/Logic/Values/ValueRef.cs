namespace Vintermoor.Foundation.Logic;

/// <summary>An input that may be wired to another object.</summary>
public interface ILogicValueReference
{
    /// <summary>The object that is read; none for a constant.</summary>
    SceneObject? source { get; }
}

/// <summary>An input that is either a constant or the value on another object.</summary>
/// <remarks>
/// Code names it by its aliases (<c>FloatValueLogicRef</c> and so on, see ValueRefAliases.cs), and wires it by assigning
/// a constant, a value component, a node or a scene object.
/// </remarks>
public struct ValueRef<T, TValue>(T value, SceneObject? source = null) : ILogicValueReference
    where T : struct
    where TValue : ValueComponent<T>, new()
{
    public SceneObject? source = source;

    /// <summary>Stands in while the source is unset or destroyed.</summary>
    public T constantValue = value;

    readonly SceneObject? ILogicValueReference.source => source;

    public static implicit operator ValueRef<T, TValue>(T constant) => new(constant);

    public static implicit operator ValueRef<T, TValue>(SceneObject? source) => new(default, source);

    public static implicit operator ValueRef<T, TValue>(TValue component) => new(default, component.Owner);

    public static implicit operator ValueRef<T, TValue>(ValueNode<T, TValue> node) => new(default, node.Owner);

    /// <summary>Throws when the source carries no value of this kind.</summary>
    public readonly T GetValue() => source.Exists() ? source.Get<TValue>().value : constantValue;
}
