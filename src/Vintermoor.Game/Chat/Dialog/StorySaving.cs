namespace Vintermoor.Game.Chat;

/// <summary>Saves the story's place, and the chat up to there, whenever a scene knot begins or the story ends.</summary>
/// <remarks>It has to run right after the dialog player: a later line of the same knot would be counted as saved.</remarks>
public sealed class InkStorySaver : Component
{
    public SessionSaveData saveData = null!;
    public InkDialogPlayerState dialogState = null!;
    public ChatHistory chatHistory = null!;

    protected override void OnUpdate()
    {
        var saved = saveData.Get();
        if (dialogState.story is null || dialogState.isPaused) return;
        if (dialogState.lastActiveSceneKnot == saved.activeKnot && dialogState.isFinished == saved.isFinished) return;

        // A finished story is never resumed, so it sends nothing again.
        var sentAgainOnResume = dialogState.isFinished ? 0 : dialogState.messagesSinceActiveKnotChange;
        saveData.Set(saved with
        {
            activeKnot = dialogState.lastActiveSceneKnot,
            messages = [.. chatHistory.activeMessages.SkipLast(sentAgainOnResume)],
            variables = new SavedVariables { calledVorsk = dialogState.calledVorsk },
            isFinished = dialogState.isFinished,
        });
    }
}

/// <summary>Puts the saved messages back into the chat when the game starts.</summary>
public sealed class ChatHistoryLoader : Component
{
    private static readonly AppLogger Logger = new("ChatHistoryLoader");

    public ChatHistory chatHistory = null!;
    public SessionSaveData sessionSaveData = null!;

    protected override void OnFirstFrame()
    {
        Logger.Log("Loading chat history");
        chatHistory.activeMessages.Clear();
        chatHistory.activeMessages.AddRange(sessionSaveData.Get().messages);
        chatHistory.hashId++;
    }
}
