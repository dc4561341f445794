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

/// <summary>The statistics of the present play-through.</summary>
public sealed class RunStatsData : SaveData<RunStatsData.Data>
{
    public override string id => "run_stats";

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

    /// <summary>Several times as many messages as the whole story has lines.</summary>
    public const int MaxMessages = 20_000;

    /// <summary>Twenty times the story's longest line.</summary>
    public const int MaxMessageLength = 2_000;

    protected override Data WithoutAbsentLists(Data value) => value.messages.IsDefault ? value with { messages = [] } : value;

    protected override string? Refusal(Data value)
    {
        var messages = value.messages.IsDefault ? [] : value.messages;
        if (messages.Length > MaxMessages) return $"holds {messages.Length} messages, more than {MaxMessages}";
        var longest = messages.Select(message => message.content?.Length ?? 0).DefaultIfEmpty().Max();
        return longest > MaxMessageLength ? $"holds a message of {longest} characters, more than {MaxMessageLength}" : null;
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
