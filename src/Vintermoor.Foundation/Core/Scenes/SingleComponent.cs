namespace Vintermoor.Foundation.Core;

/// <summary>A component of which a run has one, within everybody's reach from when it wakes until it is destroyed.</summary>
public abstract class SingleComponent<T> : Component where T : SingleComponent<T>
{
    public static T? instance { get; private set; }

    /// <summary>The instance, for callers that cannot do without it.</summary>
    public static T Current => instance ?? throw new InvalidOperationException($"No loaded scene has a {typeof(T).Name}.");

    protected override void OnWake() => instance = (T)this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
