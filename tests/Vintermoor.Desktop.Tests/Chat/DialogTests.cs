/*
 * Checks how the dialog player runs a story: its order, pace, sounds and page clears, and how it
 * resumes from a saved session. PlayUntil answers for the player in code and can stop after a
 * given number of state changes, which lets a test quit at any step; a second StartChat then
 * stands for coming back to the game. Results are read from the message list, the dialog state and
 * the log.
 */
using Vintermoor.Content;
using State = Vintermoor.Game.Chat.InkDialogPlayer.State;

namespace Vintermoor.Desktop.Tests.Chat;

public sealed class DialogTests : ChatTest
{
    /// <summary>
    /// What the story yields when the first choice is taken each time and "vorsk" is typed. Each
    /// line is the sender, -1 being the player, then the type, the content and any reaction in
    /// brackets. The list spans both scenes, because a clear empties the page but not these
    /// messages.
    /// </summary>
    private static readonly string[] WholeStory =
    [
        "0 Info Monday 08:12", "0 Text Hello?", "0 Text The rain gauge is sulking. Can you look at the figures?",
        "-1 Text Send them (Ok)", "0 SceneLink scene_one (Like)", "0 Text No pressure, but the geese are watching.",
        "0 Text Who am I, by the way?", "-1 Text vorsk", "0 Text Tagged \"vorsk\".",
        "1 Info Mrs Quill has joined, and would like everybody to know it", "1 Text Still up?",
        "-1 Text Counting the owls once again (Thumbsdown)", "1 SceneLink scene_two", "1 Text Psst.", "1 Text Called 1.",
        "-1 Text Stay up", "1 Text Good night.",
    ];

    private static IEnumerable<string> Transcript => Messages.Select(message =>
        $"{message.senderId} {message.type} {message.content}{(message.reaction == Reaction.None ? "" : $" ({message.reaction})")}");

    [Fact]
    public void QuittingAtAnyPointLosesAndDoublesNothing()
    {
        // Quits in the very frame of each step that the story takes, until it gets through without.
        for (var (steps, isThrough) = (1, false); !isThrough; steps++)
        {
            StartChat();
            PlayUntil(steps);
            (isThrough, var knot) = (Dialog.isFinished, Dialog.lastActiveSceneKnot);

            // The quit: a restart over the same saved files. It must come back to the knot that
            // was active, with that knot's atmosphere.
            StartChat();
            Assert.Equal(knot, Dialog.lastActiveSceneKnot);
            Assert.Equal(knot switch { "scene_one" => AtmoType.Rain, "scene_two" => AtmoType.Night, _ => AtmoType.None }, Dialog.atmo);
            // A finished story opens as a log, since there is nothing left to play.
            Assert.Equal(isThrough ? UIState.ChatLog : UIState.Chat, UIManager.CurrentState);
            if (!isThrough) PlayUntil(int.MaxValue);

            Assert.Equal(WholeStory, Transcript);
            // Each pass finishes the story once and the count outlives ResetSession, so pass 3
            // must read 3. A finish counted twice on resuming would show here.
            Assert.Equal(steps, Data.Game.Get().finishCount);
            AppStateManager.Current.ResetSession();
        }
    }

    [Fact]
    public void EachMessageReactionAndClearSoundsOnce_AndRestoredOnesNotAtAll()
    {
        // Keyed by event, so a sound that is seen over many frames counts once.
        var heard = new Dictionary<int, SoundDefinition>();
        int Plays(Func<Sounds, SoundDefinition> sound) => heard.Values.Count(played => played == sound(AssetStore.Shared<Sounds>()));
        bool Listen()
        {
            foreach (var instance in World.FindAll<SoundInstance>()) heard[instance.soundEventId] = instance.definition;
            // Never true, so as a condition it only looks at each frame and lets the run go on.
            return false;
        }

        StartChat();
        AssetStore.Shared<Sounds>().Clear.minTimeDelay = 0f;
        PlayUntil(int.MaxValue, orUntil: () => Listen() || Messages is [.., { content: "Psst." }]);
        // Up to "Psst." the story has seven texts from the contacts and three from the player,
        // which are the seven received and three sent.
        Assert.Equal([7, 3, 1, 1], new[] { Plays(s => s.Receive), Plays(s => s.Send), Plays(s => s.Reaction), Plays(s => s.Clear) });

        heard.Clear();
        StartChat();
        // Listen never ends the run, so this looks at every frame for the full 1.5 s.
        Host.RunUntil(Listen, timeout: 1.5);
        // The session is saved as a scene begins. Resuming inside the second scene therefore
        // brings back the nine lines before it and plays the scene again.
        Assert.Equal(9, Messages.Count);
        Assert.Equal(0, Plays(s => s.Receive) + Plays(s => s.Send) + Plays(s => s.Reaction));
    }

    [Fact]
    public void TheStoryWaitsForThePlayer_ThenPacesItselfByWhatItSays()
    {
        StartChat();
        Click("Back");
        // With the chat left, time passes but the story does not begin; the two seconds below
        // count from the return.
        RunFor(10);
        Assert.Empty(Messages);

        Click("Start");
        Near.Equal(2f, SecondsUntil(() => Messages.Count == 1), 0.12f);
        Near.Equal(2f, SecondsUntil(() => Messages.Count == 2), 0.12f);
        Near.Equal(1f, SecondsUntil(() => Dialog.fsm.currentState == State.Typing), 0.2f);
        RunFor(1);
        var bubble = World.FindAll<ShowTypingFeedback>().Single().visualObj.GetChild(0);
        Assert.True(bubble.Active);
        Near.Equal(1f, SecondsUntil(() => Messages.Count == 3), 0.12f);
        // The bubble may be gone by being inactive or by having shrunk to almost nothing; the
        // product covers both.
        Assert.InRange(bubble.Transform.LocalScale.X * (bubble.Active ? 1f : 0f), 0f, 0.1f);
        // 0.04 s for each character: this line has 55, so its answers come after 2.2 s.
        Near.Equal(0.04f * Messages[2].content!.Length, SecondsUntil(() => Answers.Count == 2), 0.12f);
    }

    [Fact]
    public void AStoryResumedRightAfterAToyOpensInItsAtmosphere_AndReactsToTheToyThatCameBackWithTheChat()
    {
        var shipped = File.ReadAllText(Path.Combine(Repository.Assets, "story.json"));
        // The saved messages hold only the toy's card, so the reaction awaited below can land on
        // nothing but a restored message.
        Data.Session.Set(new() { activeKnot = "scene_trend_done", messages = [new() { type = MessageItemType.SceneLink, content = "scene_one" }] });

        StartChat(story: shipped);
        Assert.Equal(("scene_trend_done", AtmoType.Rain), (Dialog.lastActiveSceneKnot, Dialog.atmo));
        RunUntil(() => Messages[0].reaction == Reaction.Like);
        Assert.Empty(TakeLogged(Severity.Error));
    }

    [Fact]
    public void AClearWaitsUntilTheLastLineHasBeenOnShowLongEnoughToRead_InTheChat()
    {
        StartChat("scene_one");
        PlayToTheDaysLastLine();

        Click("Link");
        RunFor(10);
        // Ten seconds in the toy do not count as reading, so the page is still there.
        Assert.Equal(0, Data.ChatHistory.clearId);
        Click("Back");

        // The link was clicked while the chat still glided to the last line, which it reaches only now: long enough after the
        // chat came back for a reading counted from then to show.
        var view = World.FindAll<UIScrollView>().Single();
        Assert.InRange(SecondsUntil(() => view.MaxOffset - view.Offset < 1f), 0.15f, 1f);
        // The reading time starts when the glide reaches the last line and not when the chat
        // reopens; the wait just above makes the two differ by more than the tolerance.
        Near.Equal(InkDialogPlayer.ReadingSeconds(Messages[^1].content), SecondsUntil(() => Data.ChatHistory.clearId > 0), 0.15f);
    }

    // In a tall window a day's last line was still out of sight when the next day took the page away.
    [Fact]
    public void AClearWaitsWhileThePlayerHasScrolledBack_AndCountsTheReadingFromWhenTheLastLineIsInSight()
    {
        // Thirty earlier lines make the chat long enough to scroll the last one out of sight.
        var earlier = Enumerable.Range(0, 30).Select(index => new MessageItem { content = $"Goose {index}", senderId = index % 2 - 1 });
        Data.Session.Set(new() { activeKnot = "scene_one", messages = [.. earlier] });
        StartChat();
        PlayToTheDaysLastLine();

        var view = World.FindAll<UIScrollView>().Single();
        DeviceInput.MoveMouse(view.Viewport.WorldBounds.Center);
        DeviceInput.TurnWheel(20f);
        // Longer than the line takes to read, so only its being out of sight can hold the clear
        // back.
        RunFor(12);
        Assert.Equal(0, Data.ChatHistory.clearId);

        DeviceInput.TurnWheel(-1000f);
        RunUntil(() => view.MaxOffset - view.Offset < 1f);
        Near.Equal(InkDialogPlayer.ReadingSeconds(Messages[^1].content), SecondsUntil(() => Data.ChatHistory.clearId > 0), 0.15f);
    }

    [Fact]
    public void AnEventLastsOneFrame_AndOnlyTheToyThatWasSentLastCanFinish()
    {
        StartChat("scene_two");
        Answer("Counting the owls once again");
        WaitForLink();
        var door = Build(() => new SceneObject("Door").Add(new ActiveEventToBool { dialogState = Dialog, eventName = "door" }));
        // A hook that belongs to no toy of the story. It is active at once, yet "Back to work"
        // must still be offered after it, which it would not be had it finished the toy.
        Build(() => new SceneObject("Stranger").Add(new SetDialogChoiceIfExists { dialogState = Dialog }));
        WaitForAnswer("Back to work");

        FinishToy();
        RunUntil(() => door.Get<BoolValue>().isTrue);
        // One frame later the event must be over.
        RunFrames();
        Assert.False(door.Get<BoolValue>().isTrue);
    }

    [Fact]
    public void AChoiceFollowedByAnEmptyLineIsTakenOnce()
    {
        StartChat("silent_choice");
        Answer("Nod");
        WaitForAnswer("Again");
        Assert.Equal(2, Dialog.calledVorsk);
    }

    [Theory]
    [InlineData("global decl")]
    [InlineData("silent_choice")]
    [InlineData("scene_gone")]
    [InlineData("scene_gone, 5000 letters long")]
    public void ASavedPlaceThatIsNotASceneOfTheStoryStartsItFromTheBeginning(string knot)
    {
        // The long case only describes its knot, which is made here: "scene_gone" filled up with x
        // to 5000 characters, so that the test's name stays short.
        var isLong = knot.EndsWith("long", StringComparison.Ordinal);
        Data.Session.Set(new() { activeKnot = isLong ? "scene_gone".PadRight(5_000, 'x') : knot });
        StartChat();
        RunUntil(() => Messages.Count == 2);

        Assert.Equal(WholeStory[..2], Transcript);
        // The two are refused at different places: the long name when the record is read, which
        // sets the whole record aside, the others only when the story looks for the scene.
        // "silent_choice" can be started by override but does not count as a saved scene.
        Assert.Equal(
            isLong
                ? "The record 'session' holds a scene name of 5000 characters, more than 100; it is kept as 'session.damaged' " +
                  "and starts afresh."
                : $"The saved place '{knot}' is not a scene of the story, which starts from the beginning instead.",
            Assert.Single(TakeLogged(Severity.Warning)));
    }

    [Fact]
    public void ABrokenStoryIsReportedOnce_AndLeavesTheSavedPlaceAlone()
    {
        StartChat("scene_faulty");
        RunFor(10);
        // Single also proves that ten seconds of running do not repeat the report.
        Assert.Matches("^The story has stopped: .*scene_faulty", Assert.Single(TakeLogged(Severity.Error)));

        StartChat(story: "{}");
        RunFor(5);
        Assert.StartsWith("The story cannot start: ", Assert.Single(TakeLogged(Severity.Error)));
        // Neither failure may overwrite the saved knot.
        Assert.Equal("scene_faulty", Data.Session.Get().activeKnot);
    }

    /// <summary>From the first scene's answers to the line after which the next scene clears the page.</summary>
    private void PlayToTheDaysLastLine()
    {
        Answer("Send them");
        WaitForLink();
        FinishToy();
        WaitForAnswer("Type a reply");
        // Submits straight to the dialog, without the keyboard on the screen.
        Dialog.SubmitText("vorsk", "vorsk");
        RunUntil(() => Messages[^1].content == "Tagged \"vorsk\".");
    }

    /// <summary>
    /// The condition is looked at between frames, so the result can be late by about a frame;
    /// callers allow for that in their tolerance.
    /// </summary>
    private float SecondsUntil(Func<bool> condition)
    {
        var start = Time.Now;
        RunUntil(condition);
        return Time.Now - start;
    }

    /// <summary>Takes the first choice each time, until the story ends or has changed its state so many times.</summary>
    private void PlayUntil(int steps, Func<bool>? orUntil = null) => RunUntil(timeout: 120, condition: () =>
    {
        // A lone text entry needs a typed reply; any other choice is taken by its index.
        if (Dialog.choices is [{ type: MessageChoice.ChoiceType.TextEntry }]) Dialog.SubmitText("vorsk", "vorsk");
        else if (Dialog.choices.Count > 0) Dialog.lastSelection = 0;

        // A state time of 0 marks the frame in which a state was entered. While paused the time
        // may stand at 0 for many frames, which would count one step again and again.
        if (!Dialog.isPaused && Dialog.fsm.stateTime == 0f) steps--;
        // orUntil is called first, so it gets to look at each frame, even the one that ends the
        // run.
        return orUntil?.Invoke() == true || steps <= 0 || Dialog.isFinished;
    });
}
