namespace Vintermoor.Engine.Scenes;

public abstract partial class Component
{
    private bool isBeingDestroyed;

    internal ComponentKind Kind { get; set; } = null!;
    internal bool IsAwake { get; private set; }
    internal bool HasHadFirstFrame { get; set; }

    /// <summary>The schedules that hold this component now; it leaves them lazily.</summary>
    internal Callback ListedIn { get; set; }

    private bool CanWake => Owner.IsLive && !isBeingDestroyed;

    public override void DestroyNow()
    {
        if (isBeingDestroyed) return;
        isBeingDestroyed = true;
        Enabled = false;
        NotifyDestroyed();
        MarkDestroyed();
        Owner.Remove(this);
    }

    /// <summary>Runs one fixed step outside the frame loop, for simulating ahead. Exceptions reach the caller.</summary>
    public void RunFixedStep() => OnFixedStep();

    internal void Wake()
    {
        if (IsAwake || !CanWake) return;
        IsAwake = true;
        Notify(Callback.Wake);
    }

    /// <summary>Enables or disables, whichever the flags now ask for. Callbacks may change them again meanwhile.</summary>
    internal void SyncRunning()
    {
        if (enabled) Wake();

        var shouldRun = enabled && CanWake;
        if (shouldRun == IsActiveAndEnabled) return;
        IsActiveAndEnabled = shouldRun;

        if (shouldRun) Scheduler.Add(this);
        else Scheduler.Remove(this);
        Notify(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void NotifyDestroyed()
    {
        isBeingDestroyed = true;
        if (!IsAwake) return;
        IsAwake = false;
        Notify(Callback.Destroy);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Calls one callback; an exception ends only that call.</summary>
    internal void Notify(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Wake: OnWake(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.FirstFrame: OnFirstFrame(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.FocusChanged: OnFocusChanged(AppInfo.HasFocus); break;
                case Callback.PauseChanged: OnPauseChanged(AppInfo.IsPaused); break;
                case Callback.ParentChanged: OnParentChanged(); break;
                case Callback.Quit: OnQuit(); break;
                default: throw new ArgumentOutOfRangeException(nameof(callback));
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    // The repeated callbacks are structs so that each schedule's loop compiles to a bare virtual call.
    internal readonly struct FixedStepPhase : IPhase
    {
        public static void Call(Component component) => component.OnFixedStep();
    }

    internal readonly struct UpdatePhase : IPhase
    {
        public static void Call(Component component) => component.OnUpdate();
    }

    internal readonly struct LateUpdatePhase : IPhase
    {
        public static void Call(Component component) => component.OnLateUpdate();
    }

    internal readonly struct DrawAidsPhase : IPhase
    {
        public static void Call(Component component)
        {
            SceneAids.ResetPen();
            component.OnDrawAids();
        }
    }
}
