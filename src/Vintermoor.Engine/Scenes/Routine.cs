/*
 * Runs iterators step by step: Start advances one to its first wait, and ResumeAll advances those
 * whose time has come. Stopping only sets a flag, so the shared Running list can be walked
 * meanwhile; ResumeAll drops finished routines after its loop.
 */
namespace Vintermoor.Engine.Scenes;

/// <summary>What a routine yields: how long to wait before it goes on.</summary>
public readonly record struct Wait(float Duration)
{
    /// <summary>
    /// A duration of zero: due at once by time, but held back by the frame check in ResumeAll.
    /// </summary>
    public static Wait NextFrame => default;

    public static Wait Seconds(float seconds) => new(seconds);
}

/// <summary>Work spread over several frames. Routines resume after the frame updates, in the order they were started.</summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private int lastFrame;
    private float resumeTime;

    private Routine(Component owner, IEnumerator<Wait> steps) => (this.owner, this.steps) = (owner, steps);

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        if (!owner.Owner.IsLive) throw new InvalidOperationException($"{owner} cannot start a routine while inactive.");

        var routine = new Routine(owner, steps.GetEnumerator());
        // Added before its first step, so routines which that step starts come after it in the
        // list.
        Running.Add(routine);
        routine.Advance();
        return routine;
    }

    internal static void ResumeAll()
    {
        // Goes by index because a resumed routine may start others, which lengthens the list.
        // Those are reached in this pass but skipped, as their lastFrame is the current frame.
        for (var index = 0; index < Running.Count; index++)
        {
            var routine = Running[index];
            if (routine.owner.IsDestroyed) routine.Stop();
            if (!routine.IsDone && routine.lastFrame != Time.FrameCount && Time.Now >= routine.resumeTime) routine.Advance();
        }
        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void StopOnInactiveObjects()
    {
        foreach (var routine in Running)
        {
            if (!routine.owner.Owner.IsLive) routine.Stop();
        }
    }

    internal static void Reset() => Running.Clear();

    private void Advance()
    {
        lastFrame = Time.FrameCount;
        try
        {
            // A wait of 0.5 yielded at time 10 makes the routine due in the first pass at 10.5 or
            // later.
            if (steps.MoveNext()) resumeTime = Time.Now + steps.Current.Duration;
            else Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, owner);
        }
    }
}
