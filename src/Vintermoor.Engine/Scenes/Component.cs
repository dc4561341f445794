using System.Diagnostics.CodeAnalysis;

namespace Vintermoor.Engine.Scenes;

/// <summary>One piece of data or behaviour on a scene object. A callback that is not overridden costs nothing.</summary>
public abstract partial class Component : Entity
{
    private bool enabled = true;

    /// <summary>The object this component was added to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public sealed override Scene Scene => Owner.Scene;

    /// <summary>The component's own switch; it runs only while its object is active as well.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Owner is null) return;
            Owner.TouchTree();
            SyncRunning();
        }
    }

    /// <summary>True from the start of <see cref="OnEnable"/> until just before <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T Get<T>() where T : class => Owner.Get<T>();

    /// <inheritdoc cref="SceneObject.Find{T}"/>
    public T? Find<T>() where T : class => Owner.Find<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => Owner.TryGet(out component);

    public bool Has<T>() where T : class => Owner.Has<T>();

    /// <summary>Runs a routine up to its first wait. It ends early when the object is deactivated or this is destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    public override string ToString() => $"{GetType().Name} on {Owner?.ToString() ?? "no object"}";

    /// <summary>Once, when the object first becomes active, even if this component is disabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before this component's first fixed step or update.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>Each frame in the development host only: draws guide lines.</summary>
    protected virtual void OnDrawAids() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only if the component woke.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The object, or one above it, was given another parent and is active there.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>The application went to the background or came back.</summary>
    protected virtual void OnPauseChanged(bool isPaused) { }

    /// <summary>The application is about to end; everything is still alive.</summary>
    protected virtual void OnQuit() { }
}
