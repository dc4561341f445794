/*
 * Drives one game from start-up to end over engine services that are static, which is why a static
 * flag admits a single loop at a time. The constructor resets those services and loads the first
 * scene, so a loop that exists is ready for Frame. Each Frame takes as many fixed steps as Time
 * grants, perhaps none, then runs updates, routines and late updates before drawing. Dispose ends
 * the run and frees the process for another.
 */
using System.Diagnostics;

namespace Vintermoor.Engine.Hosting;

/// <summary>One run of a game: its start-up, its frames and its end. A process has one at a time.</summary>
public sealed class GameLoop : IDisposable
{
    private static readonly Stopwatch Work = new();
    private static bool isRunning;
    private bool isDisposed;

    public GameLoop(GameSetup setup, IHost host)
    {
        // Thrown before the try, so that a refused second loop does not dispose the services of
        // the running one.
        if (isRunning) throw new InvalidOperationException("A game is already running in this process.");
        isRunning = true;
        try
        {
            Start(setup, host);
        }
        catch
        {
            // Ends the half-started run and clears the flag, or no later game could start.
            Dispose();
            throw;
        }
    }

    /// <summary>The real time that frames have taken so far, without drawing the screen. For measuring only.</summary>
    public static TimeSpan TimeWorked => Work.Elapsed;

    /// <summary>Runs one frame, <paramref name="elapsed"/> seconds after the last.</summary>
    public void Frame(double elapsed)
    {
        Work.Start();
        Time.BeginFrame(elapsed);
        DeviceInput.BeginFrame();
        Drawing.BeginFrame();
        AssetStore.CompleteRequests();
        Scheduler.RunFirstFrames();

        while (Time.TryTakeStep()) FixedStep();

        BodyWorld.Interpolate(Time.StepFraction);

        Canvas.SettleAll();
        UIInput.Update();
        Scheduler.RunUpdate();
        Routine.ResumeAll();
        Scheduler.RunLateUpdate();
        // Settled again because updates, routines and late updates have run since the pass before
        // the input.
        Canvas.SettleAll();
        Scheduler.RunDrawAids();

        AudioOutput.EndFrame();

        // The watch stands still while the screen is drawn, then resumes for the world's end of
        // frame.
        Work.Stop();
        Drawing.EndFrame();
        Work.Start();

        World.EndFrame();
        Work.Stop();
    }

    public void SetFocus(bool hasFocus)
    {
        // Components hear of changes only, and the new value is stored first so that their
        // callbacks read it.
        if (AppInfo.HasFocus == hasFocus) return;
        AppInfo.HasFocus = hasFocus;
        if (!hasFocus) DeviceInput.ReleaseAll();
        World.Broadcast(Callback.FocusChanged);
    }

    public void SetPaused(bool isPaused)
    {
        if (AppInfo.IsPaused == isPaused) return;
        AppInfo.IsPaused = isPaused;
        World.Broadcast(Callback.PauseChanged);
    }

    /// <summary>Tells the components that the game is ending, destroys them, and lets static services finish their work.</summary>
    public void Dispose()
    {
        if (isDisposed) return;
        isDisposed = true;
        try
        {
            World.Broadcast(Callback.Quit);
            World.UnloadAll();
            AssetStore.UnloadAll();
            // Comes last because it lets go of the host, which callbacks during the unloading may
            // still ask for.
            AppInfo.End();
        }
        finally
        {
            isRunning = false;
        }
    }

    private static void Start(GameSetup setup, IHost host)
    {
        AppInfo.Begin(host);
        Log.Reset();
        Time.Reset();
        Work.Reset();
        Rng.Seed(setup.Seed);
        World.Reset(setup.Scenes);
        Scheduler.Reset();
        Routine.Reset();
        BodyWorld.Reset();
        ComponentKind.UseOrder(ScriptOrderDB.LoadForRun());
        GameTypes.Use(setup.Assembly);
        GameTypes.RunHooks(StartupPhase.Services);

        var first = setup.Scenes[0];
        // The hooks run inside the build callback, so that what they create joins the scene before
        // it wakes.
        World.LoadNow(SceneDefinition.From(first.Name, () =>
        {
            first.Build();
            GameTypes.RunHooks(StartupPhase.BeforeFirstWake);
        }));
    }

    private static void FixedStep()
    {
        using var step = Time.EnterFixedStep();
        BodyWorld.BeginFixedStep();
        Scheduler.RunFixedStep();
        BodyWorld.Step();
        DeviceInput.EndFixedStep();
    }
}
