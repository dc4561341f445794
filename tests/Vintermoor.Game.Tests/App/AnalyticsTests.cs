/*
 * Drives the analytics sender against collectors on the local machine and inspects its queue of
 * unsent events. Start begins a session, RunFrames lets a request go out, and AwaitAnswer waits
 * for it in real time and then steps the game so that the answer is handled. The retry delay, by
 * contrast, runs on game time. StartOffline begins a session without a network, so events stay
 * queued and can be compared, also across restarts.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Threading;

namespace Vintermoor.Game.Tests.App;

public sealed class AnalyticsTests : ShellTest
{
    /// <summary>
    /// Looked up afresh on each use, so after a restart it shows the new sender's queue.
    /// </summary>
    private static Queue<string> Unsent => Analytics.Current.eventQueue;

    [Fact]
    public void EventsArriveInOrderAndInTheCollectorsFormat()
    {
        // The codes are the answers to successive requests. Events go out one at a time, so two
        // events need two waits.
        using var collector = new LoopbackCollector(200, 200);
        var facts = DefaultFacts with
        { Platform = HostPlatform.Android, OperatingSystem = "14", DeviceModel = "n/a", Version = "1.2" };
        Start(new HeadlessHost(facts), collector.Url);
        RunFrames();
        AwaitAnswer();
        AwaitAnswer();

        const string Common = "\"version\":\"1.2\",\"platform\":\"Android\",\"os\":\"Android 14\"}}";
        // Bodies are compared as raw text, so the order of the properties counts too. Parsing the
        // run id brings it into the usual hyphenated form.
        Assert.Equal(
            [
                """{"name":"install","url":"/install","domain":"vintermoor-game","props":{""" + Common,
                """{"name":"sessionStart","url":"/session_start","domain":"vintermoor-game","props":{"sessionCountTotal":1,""" +
                $"\"runId\":\"{Guid.Parse(RunStats.Get().runId)}\",{Common}",
            ],
            collector.Received.Select(received => received.Body));
        var request = collector.Received.First().Request;
        Assert.Equal(("POST", "/api/event", "application/json"), (request.HttpMethod, request.RawUrl, request.ContentType));
        // The device model "n/a" must come out as unknown.
        Assert.Equal("Vintermoor/1.2 (Android 14; Device_Unknown; VintermoorEngine_1.2)", request.UserAgent);
        Assert.Empty(Unsent);
    }

    [Fact]
    public void AFailureIsRetriedEveryTenSecondsButARefusalIsNot()
    {
        // Install receives 503 twice and then 200, so it is sent three times. The session start
        // receives 400 and leaves the queue after one attempt.
        using var collector = new LoopbackCollector(503, 503, 200, 400);
        Start(collector: collector.Url);
        RunFrames();
        for (var failure = 0; failure < 2; failure++)
        {
            AwaitAnswer();
            // After 9.9 of the 10 seconds no new request may be under way; within the next 0.2 one
            // must be.
            RunFor(9.9);
            Assert.Null(Analytics.Current.activeTask);
            RunUntil(() => Analytics.Current.activeTask is not null, timeout: 0.2);
        }
        AwaitAnswer();
        AwaitAnswer();

        Assert.Equal(["/install", "/install", "/install", "/session_start"],
            collector.Received.Select(received => UrlOf(received.Body)));
        Assert.Empty(Unsent);
    }

    [Fact]
    public void AnUnreachableCollectorKeepsTheEventQueued()
    {
        // Nothing listens on a free port, so the connection itself fails. Both events must stay
        // queued.
        Start(collector: $"http://127.0.0.1:{LoopbackCollector.FreePort()}/api/event");
        RunFrames();
        AwaitAnswer();

        Assert.Equal((2, 10f), (Unsent.Count, Analytics.Current.cooldownAfterError));
    }

    [Fact]
    public void ASilentCollectorHoldsUpNothingAndTheOldestEventsAreKeptForTheNextStart()
    {
        // Given no codes, this collector takes a request but leaves it unanswered. The test waits
        // for its arrival, so the first event is in flight while 40 more are queued.
        using var collector = new LoopbackCollector();
        Start(collector: collector.Url);
        RunFrames();
        Assert.True(SpinWait.SpinUntil(() => !collector.Received.IsEmpty, TimeSpan.FromSeconds(20)));
        for (var number = 0; number < 40; number++) Analytics.Current.SendEvent("test", $"/{number}");

        // Measures real time: neither the frames nor the restart may wait for the hanging request.
        var clock = Stopwatch.StartNew();
        RunFrames(100);
        StartOffline();
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 10);

        // Of the 42 events the first 32 survive, up to "/29"; the last ten are dropped. The second
        // start then adds its own session start.
        Assert.Equal(["/install", "/session_start", .. Enumerable.Range(0, 30).Select(number => $"/{number}"), "/session_start"],
            Unsent.Select(UrlOf));
        // The saved events must be gone from the statistics once they are back in the queue, or
        // they could be loaded twice.
        Assert.Equal((2, 0), (Stats.Get().sessionCountTotal, Stats.Get().queuedEvents.Length));
    }

    [Fact]
    public void AnEventTooLongToBeReadBackIsNotKept_SoTheStatisticsAreNotSetAside()
    {
        StartOffline();
        // The address alone is one character over the limit, so the whole event certainly is.
        Analytics.Current.SendEvent("test", $"/{new string('u', StatsData.MaxEventLength)}");
        StartOffline();

        Assert.Empty(TakeLogged(Severity.Warning));
        Assert.Equal(["/install", "/session_start", "/session_start"], Unsent.Select(UrlOf));
    }

    [Theory]
    [InlineData(503, true)]
    [InlineData(503, false)]
    [InlineData(400, true)]
    [InlineData(200, false)]
    public void OfAnEndlessAnswerOnlyTheStartIsReadAndOneShortLineLogged(int status, bool isChunked)
    {
        using var collector = new EndlessCollector(status, isChunked);
        Start(collector: collector.Url);
        AppLogger.GlobalLogLevel = AppLogger.LogLevel.Debug;
        // Counts all threads, because the answer is read on the sender's threads. The limit of 8
        // MiB proves that an endless body is not collected.
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        RunFrames();
        // An event that was taken or refused makes way for the next, which is answered alike; one that failed waits.
        AwaitIdle();
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;

        var warnings = TakeLogged(Severity.Warning);
        // Each refused event logs its own warning, hence two for 400. After a 503 the second event
        // waits behind the first, hence one.
        Assert.Equal(status switch { 200 => 0, 400 => 2, _ => 1 }, warnings.Count);
        Assert.All(warnings, warning => Assert.InRange(warning.Length, 1, 400));
        Assert.All(warnings, warning => Assert.Contains($"{status}, Body: xxx", warning));
        Assert.Equal(status == 503 ? 2 : 0, Unsent.Count);
        Assert.InRange(allocated, 0, 8 << 20);
    }

    [Fact]
    public void WithoutAnAddressNothingIsHoarded()
    {
        Assert.Empty(new Analytics().eventApiUrl);
        Start();
        // The network is not turned off here, unlike in StartOffline, yet no event may be left
        // waiting.
        RunFrames(3);

        Assert.Empty(Unsent);
    }

    [Theory]
    [InlineData(false, "/progress/1 /progress/99 /finish /heartbeat")]
    [InlineData(true, "/finish /heartbeat")]
    public void ARunReportsEachFurtherSceneAndItsEndOnce(bool isDebugRun, string expected)
    {
        StartOffline();
        // Drops the events of the start, leaving only those of the run.
        Unsent.Clear();
        AppDebug.Current.isDebugging = isDebugRun;
        foreach (var state in (UIState[])[UIState.Game, UIState.Chat, UIState.Title])
        {
            UI.RequestState(state);
            RunFor(2);
        }
        // Turned off before the first scene is set, so a run that was once debugged must stay
        // marked: it reports no progress, only its end and the heartbeat.
        AppDebug.Current.isDebugging = false;

        // The three named knots give only two progress events, the unlisted one counting as 99.
        // The empty knot ends the run.
        foreach (var knot in (string[])[ToyB, ToyA, "scene_unlisted", ""])
        {
            Session.Set(new() { activeKnot = knot, isFinished = knot == "" });
            RunFrames();
        }
        RunFor(180);

        Assert.Equal(expected.Split(' '), Unsent.Select(UrlOf));
        if (isDebugRun) return;
        var props = JsonNode.Parse(Unsent.Peek())!["props"]!;
        // Each state lasted two seconds, so playing time covers one of the three and scene time
        // two.
        Assert.Equal(2f, (float)props["sceneTimePlaying"]!, 0.01f);
        Assert.Equal(4f, (float)props["sceneTime"]!, 0.01f);
    }

    private static string UrlOf(string body) => (string)JsonNode.Parse(body)!["url"]!;

    private void StartOffline()
    {
        Start(new HeadlessHost(DefaultFacts) { IsOnline = false });
        RunFrames();
    }

    private void AwaitAnswer()
    {
        // Requires a request under way. Game time stands still during the wait; the frame
        // afterwards handles the answer and may already send the next event.
        Assert.True(SpinWait.SpinUntil(() => Analytics.Current.activeTask!.IsCompleted, TimeSpan.FromSeconds(20)));
        RunFrames();
    }

    /// <summary>Until nothing is on its way, so that all that its answers log from the sender's threads has been logged.</summary>
    private void AwaitIdle()
    {
        while (Analytics.Current.activeTask is not null) AwaitAnswer();
    }
}
