/*
 * Turns the state of the session into events, which it hands to Analytics for sending. The first
 * frame makes sure that a run has an id and reports the session. After that each update counts
 * time, compares the active knot with the last one checked and reports progress or the finish.
 * Changes to the run are made on a copy, which is stored only if it differs.
 */
namespace Vintermoor.Game.App;

/// <summary>Decides which usage events are sent, and keeps the statistics of the play-through.</summary>
public sealed class AnalyticsEventSender : SingleComponent<AnalyticsEventSender>
{
    private const float HeartbeatSeconds = 180f;
    /// <summary>
    /// Has to lie above the scene indexes, or reaching the end would not count as further progress.
    /// </summary>
    private const int FinishedProgress = 99;

    public StatsData stats = null!;
    public RunStatsData runStats = null!;
    public GameSaveData saveData = null!;
    public SessionSaveData session = null!;
    public SceneDatabase sceneDatabase = null!;

    /// <summary>Play-throughs that used the developer mode report no progress.</summary>
    public bool ignoreDebugRuns = true;

    private float timeSinceLastHeartBeat;
    private string? lastCheckedKnot;

    // Seconds since the last progress event: in a toy, and in a toy, the chat or the credits.
    private float activePlayTime;
    private float sceneTime;

    public void StartNewRun()
    {
        (lastCheckedKnot, activePlayTime, sceneTime) = (null, 0f, 0f);
        // Progress starts at -1 so that reaching scene 0 already counts as an advance.
        runStats.Set(new() { runId = Guid.NewGuid().ToString(), runSceneProgress = -1, runSessionCount = 1 });
    }

    protected override void OnFirstFrame()
    {
        var record = stats.Get();
        if (!record.installed) Analytics.Current.SendEvent("install", "/install");
        // The run needs its id before sessionStart is built, because the event carries it.
        if (string.IsNullOrEmpty(runStats.Get().runId)) StartNewRun();

        record.installed = true;
        record.sessionCountTotal = RecordLimits.After(record.sessionCountTotal);
        Analytics.Current.SendEvent("sessionStart", "/session_start", new()
        {
            ["sessionCountTotal"] = record.sessionCountTotal,
            ["runId"] = runStats.Get().runId,
        });
        stats.Set(record);
    }

    protected override void OnUpdate()
    {
        CountTime();

        var (story, stored) = (session.Get(), runStats.Get());
        // Once set, the debug mark stays with the run, even if the developer mode is switched off
        // again.
        var run = stored with { isDebugRun = stored.isDebugRun || AppDebug.IsOn };
        if (story.activeKnot != lastCheckedKnot)
        {
            lastCheckedKnot = story.activeKnot;
            ReportProgress(ref run, story.isFinished ? FinishedProgress : SceneNumberOf(story.activeKnot));
        }
        // Comes after ReportProgress, so that finishTime includes the scene time just added to
        // runTime. The stored isFinished limits the event to one per run.
        if (story.isFinished && !run.isFinished) ReportFinish(ref run);
        if (run != stored) runStats.Set(run);
    }

    private void CountTime()
    {
        timeSinceLastHeartBeat += Time.Delta;
        if (timeSinceLastHeartBeat > HeartbeatSeconds)
        {
            Analytics.Current.SendEvent("heartbeat", "/heartbeat");
            timeSinceLastHeartBeat = 0f;
        }

        if (UIManager.CurrentState is UIState.Game) activePlayTime += Time.Delta;
        // With 60 seconds in the toy and 30 in the chat, activePlayTime is 60 and sceneTime 90.
        if (UIManager.CurrentState is UIState.Game or UIState.Chat or UIState.EndCredits) sceneTime += Time.Delta;
    }

    /// <summary>
    /// Gives -1 for a knot that is no scene, which ReportProgress drops as no advance.
    /// </summary>
    private int SceneNumberOf(string knot) => sceneDatabase.scenes.FindLastIndex(scene => scene.Name == knot);

    private void ReportProgress(ref RunStatsData.Data run, int reached)
    {
        // Going back reports nothing: at progress 4, scene 2 is dropped and scene 6 is sent. The
        // timers run on after a dropped call, so the next event covers that time too.
        if ((run.isDebugRun && ignoreDebugRuns) || reached <= run.runSceneProgress) return;

        run.runSceneProgress = reached;
        run.runTime += sceneTime;
        Analytics.Current.SendEvent("progress", $"/progress/{reached}", new()
        {
            ["runId"] = run.runId,
            ["runTime"] = run.runTime,
            ["sceneId"] = reached,
            ["sceneTimePlaying"] = activePlayTime,
            ["sceneTime"] = sceneTime,
        });
        activePlayTime = sceneTime = 0f;
    }

    private void ReportFinish(ref RunStatsData.Data run)
    {
        run.isFinished = true;
        Analytics.Current.SendEvent("finish", "/finish", new()
        {
            ["finishCount"] = saveData.Get().finishCount,
            ["finishTime"] = run.runTime,
            ["runId"] = run.runId,
        });
    }
}
