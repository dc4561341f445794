namespace Vintermoor.Foundation.Core;

/// <summary>A component that sends look-ups on to another object.</summary>
public interface IRefObj
{
    SceneObject? refObject { get; }
}

/// <summary>Finds components through a reference of type <typeparamref name="R"/>.</summary>
public static class RefObjUtils<R> where R : Component, IRefObj
{
    /// <summary>The referenced object's component, or without a reference the object's own. An empty reference gives null.</summary>
    public static C? GetComponent<C>(SceneObject gameObject) where C : class
    {
        var holder = gameObject.TryGet<R>(out var reference) ? reference.refObject : gameObject;
        return holder.Exists() ? holder.Find<C>() : null;
    }
}
