/*
 * Plays a story as a chat through a state machine kept in the shared InkDialogPlayerState.
 * OnUpdate starts the story if there is none, lets UpdateStory take one step for the current
 * state, and only then applies the state change that the step asked for. Steps that move the story
 * on go through Continue, which runs a queued node first, or else reads a line, offers the choices
 * or finishes. The player's pick comes in through lastSelection, and InkStorySaver reads the scene
 * knot and message count from the same state right afterwards.
 */
using Vintermoor.Ink;
using static Vintermoor.Foundation.Core.AppLogger.LogLevel;

namespace Vintermoor.Game.Chat;

/// <summary>Plays the story as a conversation on the phone, one step in each frame in which the dialog is not paused.</summary>
public sealed partial class InkDialogPlayer : Component
{
    private const float LongMessageTypingSeconds = 2f;
    private const float SceneTypingSeconds = 1f;
    private const float SceneLinkSeconds = 2f;

    private static readonly AppLogger Logger = new("Dialog");

    /// <summary>The compiled story's JSON.</summary>
    public string storyAsset = "";
    public ChatHistory chatHistory = null!;
    public SessionSaveData sessionSaveData = null!;
    public GameSaveData gameSaveData = null!;
    public InkDialogPlayerState state = null!;

    /// <summary>Ends every wait at once while it is held.</summary>
    public ScriptableInput? skipInput;

    /// <summary>Longer messages are announced by the typing bubble.</summary>
    public int minTextLengthForAutoTyping = 30;
    public SoundDefinition? clearSound;

    /// <summary>
    /// A template: ConstructAutoTypingNodes queues copies made by the with expression, each with
    /// its own delay, so this one stays as it was parsed.
    /// </summary>
    private readonly ParsedNode reusableTypingNode = ParseText("!TYPING 0");
    /// <summary>
    /// Set once a start has failed, so that OnUpdate does not try and log the same broken story
    /// again in each frame.
    /// </summary>
    private bool cannotStart;

    protected override void OnUpdate()
    {
        if (state.story is null && !cannotStart && !sessionSaveData.Get().isFinished) TryStartStory();
        // A paused frame ends here, so the reading clock below stands still and no state change is
        // applied.
        if (state.story is not { } story || state.isPaused) return;

        if (state.IsReading) state.lastMessageShownSeconds += Time.Delta;

        try
        {
            UpdateStory(story);
        }
        catch (StoryException exception)
        {
            Log.Error($"The story has stopped: {exception.Message}");
            state.fsm.SetTarget(State.Finished);
        }
        // Also runs after a caught exception, so the move to Finished is applied in the same
        // frame.
        state.fsm.UpdateAndChange(out _, out _);
    }

    private void TryStartStory()
    {
        try
        {
            StartStory();
        }
        catch (StoryException exception)
        {
            // Without a story nothing is saved, so the player's place outlasts a broken one.
            Log.Error($"The story cannot start: {exception.Message}");
            // The failure may come after InitStory has set the story, which OnUpdate would
            // otherwise go on to play half prepared.
            state.DeinitStory();
            cannotStart = true;
        }
    }

    private void StartStory()
    {
        Logger.Log("Start Story");
        state.activeContactId = 0;
        state.InitStory(storyAsset);

        var (story, session) = (state.story!, sessionSaveData.Get());
        // The story begins afresh at a knot, so what it learnt in an earlier session has to be put
        // back before its first line is read.
        story.SetVariable(InkDialogPlayerState.CalledVorskVariable, session.variables.calledVorsk);

        // A start knot override wins over the saved knot and need not be a scene. A saved knot
        // that is no longer a scene of the story falls back to the beginning, and an empty one
        // means the beginning without a warning.
        var knot = session.activeKnot;
        if (!string.IsNullOrEmpty(state.startKnotOverride))
        {
            Logger.Log("Clear chat history (reason: start knot override)");
            chatHistory.ResetNow();
            knot = state.startKnotOverride;
        }
        else if (!IsPlaceToResume(story, knot))
        {
            var place = AppLogger.Quote(knot);
            Log.Warning($"The saved place '{place}' is not a scene of the story, which starts from the beginning instead.");
            knot = "";
        }

        // On a plain resume this equals the saved knot, so InkStorySaver sees no change and writes
        // nothing until another scene begins or the story ends.
        state.lastActiveSceneKnot = JumpTo(story, knot);
        var atmos = InkDialogAtmoUtils.GetAtmosForScenes(story, SceneDataManager.Current.sceneDatabase.scenes);
        // A knot that sends no toy of its own still opens with its atmosphere.
        state.atmo = atmos.TryGetValue(state.lastActiveSceneKnot, out var atmo)
            ? atmo
            : InkDialogAtmoUtils.FindAtmoForScene(story, state.lastActiveSceneKnot).atmo;
    }

    /// <summary>Only a scene's knot is saved; another name (a container, say) would start a chat that says nothing.</summary>
    private static bool IsPlaceToResume(Story story, string knot) =>
        knot is "" || (knot.StartsWith(SceneData.NamePrefix, StringComparison.Ordinal) && story.FindKnot(knot) is not null);

    /// <summary>Returns the knot at which the story really starts; empty for its beginning.</summary>
    private static string JumpTo(Story story, string? knot)
    {
        if (!string.IsNullOrEmpty(knot))
        {
            if (story.FindKnot(knot) is not null)
            {
                Logger.Log($"Start at knot '{knot}'");
                story.GoTo(knot);
                return knot;
            }
            Logger.Log($"Start knot '{AppLogger.Quote(knot)}' not found");
        }
        Logger.Log("Start from beginning");
        return "";
    }

    private void UpdateStory(Story story)
    {
        var switcher = SceneSwitcher.Current;
        switch (state.fsm.currentState)
        {
            case State.Startup:
                Continue(story);
                break;
            // While lastSelection is -1 nothing has been picked; no case matches, and the story
            // stays at the choice.
            case State.ChoiceInput when state.lastSelection != -1:
                TakeSelection(story);
                break;
            case State.Waiting or State.Typing or State.TypingWithCut:
                // The comparison is strict, so a delay of 0 ends once stateTime is above 0.
                // Without a skipInput only time ends the wait.
                if (state.fsm.stateTime > state.activeDelay || skipInput?.IsPressed() == true) Continue(story);
                break;
            case State.WaitForEventHandler:
                state.activeEventToHandle = null;
                Continue(story);
                break;
            case State.WaitForSceneLoad when state.isSceneLoadAllowed && !switcher.isBusy:
                UIManager.Current.nextLoadStaysInChat = true;
                switcher.Request(state.lastSentScene);
                state.fsm.SetTarget(State.WaitForSceneLoadFinished);
                break;
            case State.WaitForSceneLoadFinished when !switcher.isBusy:
                state.fsm.SetTarget(State.WaitForSceneLoadFinishedOneMoreFrame);
                break;
            case State.WaitForSceneLoadFinishedOneMoreFrame:
                AddMessage(MessageItemType.SceneLink, state.lastSentScene, state.activeContactId);
                WaitFor(SceneLinkSeconds);
                break;
            case State.WaitForClear when !switcher.isBusy:
                AudioSystem.Play(clearSound, Owner);
                // If the state were kept, an empty next line would leave WaitForClear in place and
                // the sound would play again in the next frame.
                LeaveStateAndContinue(story);
                break;
        }
    }

    private void TakeSelection(Story story)
    {
        story.Choose(state.lastSelection);
        // Has to be read before the list is cleared. The same index fits story.Choose because
        // OfferChoices fills the list in the order of story.Choices.
        state.lastChoice = state.choices[state.lastSelection];
        state.choices.Clear();
        state.choiceActive = true;
        LeaveStateAndContinue(story);
    }

    // The next line may ask for no state at all, and the step that is ending must not be taken a second time.
    private void LeaveStateAndContinue(Story story)
    {
        // This is only the fallback target: a node run by Continue can set another, which then
        // takes its place. After an empty line, or while a scene swap is busy, Waiting with no
        // delay tries again in a later frame.
        WaitFor(0f);
        Continue(story);
    }

    private void WaitFor(float seconds)
    {
        state.activeDelay = seconds;
        state.fsm.SetTarget(State.Waiting);
    }

    /// <summary>
    /// When the switcher is busy this returns without touching the story or the state, so the step
    /// that called it, or the wait set by LeaveStateAndContinue, comes round again.
    /// </summary>
    private void Continue(Story story)
    {
        // The player has just opened a link, and the next line might ask for a swap of its own.
        if (SceneSwitcher.Current.isBusy || RunNextNodeInQueue()) return;

        Logger.Log("Activate next node", Verbose);
        if (story.CanContinue)
        {
            ReadLine(story);
        }
        else if (story.Choices.Count == 0)
        {
            Logger.Log("Story is finished", Verbose);
            state.fsm.SetTarget(State.Finished);
        }
        else
        {
            OfferChoices(story);
        }
    }

    private void ReadLine(Story story)
    {
        var line = story.Continue().Trim();
        foreach (var warning in story.Warnings) Log.Warning(warning);
        // No target is set, so the current step repeats and reads the next line. choiceActive also
        // stays set and applies to the first line that has text.
        if (line is "")
        {
            Logger.Log("Empty block, skipping", Verbose);
            return;
        }

        Logger.Log("Story can continue", Verbose);
        // The count restarts before the line's node runs, so that a message it sends belongs to
        // the new scene. InkStorySaver leaves that many messages off the end of the saved chat,
        // because resuming at the knot sends them again.
        if (story.CurrentKnot is { } knot && knot.StartsWith(SceneData.NamePrefix, StringComparison.Ordinal))
            (state.lastActiveSceneKnot, state.messagesSinceActiveKnotChange) = (knot, 0);

        var node = ParseText(line);
        // The first line after a choice is the player's own answer, whatever type it was parsed
        // as, and gets no typing bubble.
        if (state.choiceActive) (state.choiceActive, node.type) = (false, CommandType.PlayerMessage);
        else ConstructAutoTypingNodes(node);

        // Continue reads a line only when the queue is empty, so anything in it now is the typing
        // node just added for this line. The message is put behind it and runs when the typing
        // ends.
        if (state.nodeQueue.Count == 0)
        {
            RunNode(node);
            return;
        }
        state.nodeQueue.Add(node);
        Logger.Log($"Queueing {state.nodeQueue.Count} nodes.", Verbose);
        RunNextNodeInQueue();
    }

    private void OfferChoices(Story story)
    {
        Logger.Log("Story is at choice", Verbose);
        state.choices.Clear();
        foreach (var node in story.Choices.Select(ParseText)) state.choices.Add(new() { type = node.choiceType, text = node.text });
        // The index of the previous pick is still here; left alone, it would be taken as the
        // answer to the new choice.
        state.lastSelection = -1;
        state.fsm.SetTarget(State.ChoiceInput);
    }

    /// <summary>
    /// Returns true if a node ran, which makes Continue leave the story alone: queued nodes come
    /// before any new line.
    /// </summary>
    private bool RunNextNodeInQueue()
    {
        if (state.nodeQueue is not [var node, ..]) return false;

        Logger.Log("Running next node in queue", Verbose);
        state.nodeQueue.RemoveAt(0);
        RunNode(node);
        if (state.nodeQueue.Count == 0) Logger.Log("Queue is empty", Verbose);
        return true;
    }

    private void ConstructAutoTypingNodes(ParsedNode node)
    {
        // The state changes only at the end of OnUpdate, so after a typing step this still says
        // Typing, and the line that follows it gets no second bubble.
        if (state.fsm.currentState == State.Typing) return;

        // With the default of 30, a text of 30 characters arrives at once, while one of 31 is
        // preceded by 2 seconds of typing.
        if (node.type == CommandType.ReceiveMessage && node.text.Length > minTextLengthForAutoTyping)
            state.nodeQueue.Add(reusableTypingNode with { delay = LongMessageTypingSeconds });
        else if (node.type == CommandType.Scene)
            state.nodeQueue.Add(reusableTypingNode with { delay = SceneTypingSeconds });
    }
}

/// <summary>Lets the X key switch the dialog's debug display, in the development host only.</summary>
public sealed class InkDialogPlayerDebugInput : Component
{
    public InkDialogPlayerState state = null!;

    protected override void OnFixedStep()
    {
        if (AppInfo.IsEditor && Keyboard.WentDown(Key.X)) state.debug = !state.debug;
    }
}
