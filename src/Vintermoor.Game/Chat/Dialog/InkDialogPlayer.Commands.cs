namespace Vintermoor.Game.Chat;

public sealed partial class InkDialogPlayer
{
    private const string EnteredTextTagVariable = "entered_text_tag";
    private const float SecondsPerCharacter = 0.04f;
    private const float TimeStampSeconds = 2f;
    private const float ReactionSeconds = 1f;

    // A reader who has only just looked up from the answers, at about a hundred and fifty words a minute.
    private const float ReadingStartSeconds = 4f;
    private const float ReadingSecondsPerCharacter = 0.06f;

    // However many lines came while the player was away, the page is not kept waiting longer than this.
    private const float LongestReadingSeconds = 12f;

    /// <summary>Seconds that it takes to read a message.</summary>
    private static float CalculateDelay(string text) => Scalar.Max(1f, SecondsPerCharacter * text.Length);

    /// <summary>Seconds that a message stays in the chat before a clear may take it away, so that a last line is read.</summary>
    public static float ReadingSeconds(string? text) => ReadingSeconds(text?.Length ?? 0);

    /// <summary>Seconds that lines of so many characters in all stay in sight before a clear may take them away.</summary>
    public static float ReadingSeconds(int characters) =>
        Scalar.Min(ReadingStartSeconds + ReadingSecondsPerCharacter * characters, LongestReadingSeconds);

    private void RunNode(ParsedNode node)
    {
        Logger.Log($"Run node: {node}", AppLogger.LogLevel.Verbose);
        state.activeDelay = node.delay;
        switch (node.type)
        {
            case CommandType.ReceiveMessage:
                Post(MessageItemType.Text, node.text, state.activeContactId);
                break;
            case CommandType.Info:
                Post(MessageItemType.Info, node.text, state.activeContactId);
                break;
            case CommandType.Time:
                AddMessage(MessageItemType.Info, node.text, state.activeContactId);
                WaitByDefault(TimeStampSeconds);
                break;
            case CommandType.PlayerMessage:
                Answer(node);
                break;
            case CommandType.Reaction:
                React(node);
                WaitByDefault(ReactionSeconds);
                break;
            case CommandType.Scene:
                state.lastSentScene = node.sceneName!;
                state.fsm.SetTarget(State.WaitForSceneLoad);
                break;
            case CommandType.Clear when ReadingLeft() is > 0f and var left:
                // The clear comes back once the page has been on show for long enough, and waits again if need be.
                state.nodeQueue.Insert(0, node);
                WaitFor(left);
                break;
            case CommandType.Clear:
                chatHistory.clearId = chatHistory.activeMessages.Count;
                SceneSwitcher.Current.Request("");
                state.fsm.SetTarget(State.WaitForClear);
                break;
            case CommandType.EmitEvent:
                state.activeEventToHandle = node.eventName;
                state.fsm.SetTarget(State.WaitForEventHandler);
                break;
            case CommandType.Contact:
                state.activeContactId = node.activeContactId;
                state.fsm.SetTarget(State.Waiting);
                break;
            case CommandType.Atmo:
                state.atmo = node.atmo;
                state.fsm.SetTarget(State.Waiting);
                break;
            case CommandType.Delay:
                state.fsm.SetTarget(State.Waiting);
                break;
            case CommandType.Typing:
                state.fsm.SetTarget(State.Typing);
                break;
            case CommandType.TypingWithCut:
                state.fsm.SetTarget(State.TypingWithCut);
                break;
            case CommandType.Silenced or CommandType.Unsilenced:
                state.notificationsSilenced = node.type == CommandType.Silenced;
                break;
            case CommandType.End:
                Finish();
                break;
        }
    }

    /// <summary>Seconds still to wait before the page may be cleared; none while the skip input is held.</summary>
    private float ReadingLeft()
    {
        var messages = chatHistory.activeMessages;
        if (messages.Count <= chatHistory.clearId || skipInput?.IsPressed() == true) return 0f;

        return ReadingSeconds(state.unreadCharacters) - state.lastMessageShownSeconds;
    }

    private void WaitByDefault(float seconds) => WaitFor(state.activeDelay > 0f ? state.activeDelay : seconds);

    private void Post(MessageItemType type, string text, int senderId)
    {
        AddMessage(type, text, senderId);
        WaitByDefault(CalculateDelay(text));
    }

    private void AddMessage(MessageItemType type, string content, int senderId)
    {
        state.messagesSinceActiveKnotChange++;
        state.lastMessageShownSeconds = 0f;

        // Lines that come while the player reads along are read as they come; those that come unseen wait to be read together.
        state.unreadCharacters = (state.IsReading ? 0 : state.unreadCharacters) + content.Length;
        chatHistory.activeMessages.Add(new MessageItem { content = content, type = type, senderId = senderId });
    }

    private void Answer(ParsedNode echo)
    {
        state.fsm.SetTarget(State.Waiting);
        switch (echo.choiceType)
        {
            case MessageChoice.ChoiceType.Normal:
                Post(MessageItemType.Text, echo.text, MessageItem.PlayerId);
                break;
            case MessageChoice.ChoiceType.TextEntry:
                Post(MessageItemType.Text, state.textEntry, MessageItem.PlayerId);
                state.story!.SetVariable(EnteredTextTagVariable, state.textEntryTag);
                break;
            case MessageChoice.ChoiceType.Event when state.debug:
                AddMessage(MessageItemType.Info, echo.text, state.activeContactId);
                break;
        }
    }

    private void React(ParsedNode node)
    {
        var (messages, targetId) = (chatHistory.activeMessages, -1);
        if (node.reactionTarget == ReactionTarget.PreviousMessage)
        {
            targetId = messages.FindLastIndex(static message => message.isSelf);
        }
        else if (SceneDataManager.Current.GetSceneByName(state.lastSentScene) is { } scene)
        {
            Logger.Log($"Reaction: {node.reaction} to scene: {scene.Name}");
            targetId = chatHistory.GetLastSceneLinkMsgId();
        }
        else if (state.lastSentScene is "")
        {
            // A story resumed right after a toy has sent none yet: it reacts to the link that came back with the chat.
            targetId = chatHistory.GetLastSceneLinkMsgId();
        }
        else
        {
            Logger.Log($"Reaction to scene failed, scene not found {state.lastSentScene}");
            return;
        }

        if (targetId >= 0) messages[targetId] = messages[targetId] with { reaction = node.reaction };
        else Logger.Log($"Reaction to message failed, message not in range (targetId={targetId})");
    }

    private void Finish()
    {
        (state.isFinished, state.lastActiveSceneKnot) = (true, "");
        var game = gameSaveData.Get();
        gameSaveData.Set(game with { finishCount = RecordLimits.After(game.finishCount) });
        UIManager.Current.RequestState(UIState.EndCredits);
    }
}
