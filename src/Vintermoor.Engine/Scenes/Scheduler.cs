/*
 * Sorts each added component into the schedules its kind asks for, and runs outstanding
 * first-frame callbacks ahead of every phase. Add notes the components that still owe one; each
 * phase works these off, then passes over its own schedule. Components enabled by a first-frame
 * callback can therefore still join the pass that follows.
 */
namespace Vintermoor.Engine.Scenes;

/// <summary>Keeps the running components sorted into their phases, and runs the phases.</summary>
internal static class Scheduler
{
    private static readonly List<Component> AwaitingFirstFrame = [];
    private static readonly Queue<Component> DueFirstFrame = [];
    private static Schedule update = new(Callback.Update);
    private static Schedule lateUpdate = new(Callback.LateUpdate);
    private static Schedule drawAids = new(Callback.DrawAids);

    public static Schedule FixedStep { get; private set; } = new(Callback.FixedStep);

    public static void Reset()
    {
        AwaitingFirstFrame.Clear();
        FixedStep = new(Callback.FixedStep);
        update = new(Callback.Update);
        lateUpdate = new(Callback.LateUpdate);
        drawAids = new(Callback.DrawAids);
    }

    public static void Add(Component component)
    {
        // Remove leaves this list alone, so a component added again before its first frame may
        // stand here twice; RunFirstFrames skips the repeat.
        if (!component.HasHadFirstFrame && (component.Kind.Scheduled & Callback.FirstFrame) != 0) AwaitingFirstFrame.Add(component);
        FixedStep.Add(component);
        update.Add(component);
        lateUpdate.Add(component);
        if (AppInfo.IsEditor) drawAids.Add(component);
    }

    public static void Remove(Component component)
    {
        FixedStep.Remove(component);
        update.Remove(component);
        lateUpdate.Remove(component);
        // Does nothing for a component added outside the editor, which never got this schedule's
        // bit.
        drawAids.Remove(component);
    }

    public static void RunFixedStep() => Run<Component.FixedStepPhase>(FixedStep);

    public static void RunUpdate() => Run<Component.UpdatePhase>(update);

    public static void RunLateUpdate() => Run<Component.LateUpdatePhase>(lateUpdate);

    public static void RunDrawAids() => Run<Component.DrawAidsPhase>(drawAids);

    public static void RunFirstFrames()
    {
        // A first-frame callback may enable more components, which then get theirs too, or come back in here.
        while (AwaitingFirstFrame.Count > 0 || DueFirstFrame.Count > 0)
        {
            AwaitingFirstFrame.Sort(Schedule.Compare);
            foreach (var waiting in AwaitingFirstFrame) DueFirstFrame.Enqueue(waiting);
            AwaitingFirstFrame.Clear();

            // The queue is shared, so a nested call carries on where the outer one stopped. With
            // orders 5 and 10 due, a component of order 1 enabled by the first still comes after
            // 10.
            while (DueFirstFrame.TryDequeue(out var component))
            {
                // One that is inactive now loses its turn until another Add lists it.
                if (!component.IsActiveAndEnabled || component.HasHadFirstFrame) continue;
                // Set before the call, so that neither a nested run nor a new Add during it can
                // repeat the callback.
                component.HasHadFirstFrame = true;
                component.Notify(Callback.FirstFrame);
            }
        }
    }

    private static void Run<TPhase>(Schedule schedule) where TPhase : struct, IPhase
    {
        RunFirstFrames();
        schedule.Run<TPhase>();
    }
}
