namespace Vintermoor.Engine.Scenes;

/// <summary>Names a component that must sit on the same object.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public abstract class RequiresAttribute(Type companion) : Attribute
{
    public Type Companion { get; } = companion;
}

/// <summary>
/// Adds a <typeparamref name="T"/> beside the component unless there is one: at once in a running scene, and at the end
/// of building in a new one, so that the author may add it in any order. Building code that needs it uses <c>GetOrAdd</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute<T>() : RequiresAttribute(typeof(T)) where T : Component, new();
