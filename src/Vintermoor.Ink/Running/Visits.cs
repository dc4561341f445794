namespace Vintermoor.Ink.Running;

/// <summary>How often, and in which turn, each container was entered. The compiler marks those that the story asks about.</summary>
internal sealed class Visits(Script script)
{
    private readonly Journal<(int Count, int Turn)> records = new(script.ContainerCount);

    /// <summary>How many choices and jumps the player has made.</summary>
    public int Turn { get; set; }

    public int CountOf(StoryContainer container) => RecordOf(container, Counting.Visits).Count;

    /// <summary>-1 for a container that has never been entered.</summary>
    public int TurnsSince(StoryContainer container) => RecordOf(container, Counting.Turns) is ( > 0, var turn) ? Turn - turn : -1;

    public void Enter(StoryContainer container) => records[container.Id] = (records[container.Id].Count + 1, Turn);

    /// <summary>Counts the containers that a jump enters from outside, and labels whose very start it lands on.</summary>
    public void Jump(StoryContainer? from, Target to)
    {
        var atStart = to.Item == 0;
        for (var container = to.Container; container is not null; container = container.Parent)
        {
            var onlyFromStart = container.Counting.HasFlag(Counting.OnlyFromStart);
            if (!onlyFromStart && container.Holds(from)) return;

            if (container.Counting != 0 && (atStart || !onlyFromStart)) Enter(container);
            atStart &= container.OpensParent;
        }
    }

    public void Mark() => records.Mark();

    public void Rewind() => records.Rewind();

    private (int Count, int Turn) RecordOf(StoryContainer container, Counting needed) =>
        container.Counting.HasFlag(needed)
            ? records[container.Id]
            : throw new StoryException($"{needed} were not counted for {container.Path} when the story was compiled.");
}
