namespace Vintermoor.Game.Chat;

/// <summary>The conversation so far, as every chat view reads it.</summary>
public sealed class ChatHistory : RuntimeScriptableObject
{
    /// <summary>Changes when the whole history is replaced, so that views can tell that from new messages.</summary>
    public int hashId;

    /// <summary>Oldest first.</summary>
    public readonly List<MessageItem> activeMessages = [];

    /// <summary>The index at which the live chat begins; earlier messages show only in the archive.</summary>
    public int clearId;

    public override void ResetNow()
    {
        activeMessages.Clear();
        hashId = clearId = 0;
    }

    public void Clear() => ResetNow();

    /// <summary>The index of the latest scene link, or -1.</summary>
    public int GetLastSceneLinkMsgId() => activeMessages.FindLastIndex(static message => message.type == MessageItemType.SceneLink);
}

/// <summary>Whether the live chat has been cleared of earlier messages, which only the archive then shows.</summary>
public sealed class ChatHistoryClearedToBool : BoolNode
{
    public ChatHistory? chatHistory;

    protected override bool Evaluate() => chatHistory is { clearId: > 0 };
}
