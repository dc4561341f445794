using System.Collections.Immutable;

namespace Vintermoor.Game.App;

// Saved files outlive versions of the game: never rename or reorder these fields.

/// <summary>What this device remembers across play-throughs.</summary>
public sealed class GameSaveData : SaveData<GameSaveData.Data>
{
    public override string id => "game";

    public record struct Data
    {
        public int finishCount;
    }
}

/// <summary>What a record read from its file may hold: the reasons for which one that reads is still refused.</summary>
internal static class RecordLimits
{
    /// <summary>Of a name the game gives, a story knot's or a play-through's: several times the longest it gives.</summary>
    public const int MaxNameLength = 100;

    /// <summary>The count after <paramref name="count"/>, which stays at the largest rather than turning negative.</summary>
    public static int After(int count) => count == int.MaxValue ? count : count + 1;

    public static string? TextOver(string what, string? text, int most) =>
        text?.Length > most ? $"holds {what} of {text.Length} characters, more than {most}" : null;
}

/// <summary>The statistics of the present play-through.</summary>
public sealed class RunStatsData : SaveData<RunStatsData.Data>
{
    public override string id => "run_stats";

    protected override string? Refusal(Data value) => RecordLimits.TextOver("a run id", value.runId, RecordLimits.MaxNameLength);

    public record struct Data()
    {
        public string runId = "";

        /// <summary>The number of the furthest scene reached: -1 before the first, 99 after the end.</summary>
        public int runSceneProgress;
        public float runTime;
        public int runSessionCount;
        public bool isFinished;
        public bool isDebugRun;
    }
}

/// <summary>The story variables that are restored on resuming.</summary>
public record struct SavedVariables
{
    public int calledVorsk;
}

/// <summary>Where the story stands.</summary>
public sealed class SessionSaveData : SaveData<SessionSaveData.Data>
{
    public override string id => "session";

    /// <summary>
    /// Five times the chat of a whole play-through, some 400 messages. Every message is laid out when the chat is shown,
    /// so a larger record would hold up the game's start for many seconds, and take up a gigabyte.
    /// </summary>
    public const int MaxMessages = 2_000;

    /// <summary>Four times the story's longest line, and forty times the longest typed reply.</summary>
    public const int MaxMessageLength = 500;

    protected override Data WithoutAbsentLists(Data value) => value.messages.IsDefault ? value with { messages = [] } : value;

    protected override string? Refusal(Data value)
    {
        var messages = value.messages.IsDefault ? [] : value.messages;
        if (messages.Length > MaxMessages) return $"holds {messages.Length} messages, more than {MaxMessages}";
        var longest = messages.Select(message => message.content).MaxBy(content => content?.Length ?? 0);
        return RecordLimits.TextOver("a scene name", value.activeKnot, RecordLimits.MaxNameLength)
            ?? RecordLimits.TextOver("a message", longest, MaxMessageLength);
    }

    public record struct Data()
    {
        /// <summary>The scene knot to resume at; empty before the first and after the end.</summary>
        public string activeKnot = "";

        /// <summary>The chat as it was when that knot began.</summary>
        public ImmutableArray<MessageItem> messages = [];
        public SavedVariables variables;
        public bool isFinished;
    }
}

/// <summary>What the player or an exhibitor has chosen.</summary>
public sealed class SettingsData : SaveData<SettingsData.Data>
{
    public override string id => "settings";

    public record struct Data
    {
        public bool notificationsInfoShown;
        public bool exhibitionModeActive;
    }
}

/// <summary>The statistics of this installation.</summary>
public sealed class StatsData : SaveData<StatsData.Data>
{
    public override string id => "stats";

    /// <summary>Of a queued event: many times the longest that the game sends.</summary>
    public const int MaxEventLength = 4_000;

    protected override string? Refusal(Data value)
    {
        var longest = (value.queuedEvents.IsDefault ? [] : value.queuedEvents).MaxBy(body => body?.Length ?? 0);
        return RecordLimits.TextOver("a queued event", longest, MaxEventLength);
    }

    protected override Data WithoutAbsentLists(Data value) =>
        value.queuedEvents.IsDefault ? value with { queuedEvents = [] } : value;

    public record struct Data()
    {
        public bool installed;

        /// <summary>Analytics events that were still unsent when the game last quit.</summary>
        public ImmutableArray<string> queuedEvents = [];
        public int sessionCountTotal;
    }
}
