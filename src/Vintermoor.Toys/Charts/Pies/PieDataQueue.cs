namespace Vintermoor.Toys.Charts;

/// <summary>Turns waiting entries into segments at the end of a pie, one for each interval.</summary>
public sealed class PieDataQueue : Component
{
    public List<PieDataItem> items = [];
    public float timeRemaining;
    public float timeInterval = 2f;
    public SceneObject pieObject = null!;
    public SoundDefinition? createSound;

    /// <summary>
    /// Labels in their order round the pie. An entry with one of them goes back in after the nearest label before it that the
    /// pie still has, rather than last, so that what returns takes the place it had. Empty: every entry goes last.
    /// </summary>
    public List<string> order = [];

    /// <summary>A new segment starts at nothing and eases to its value over a second or so, rather than coming whole.</summary>
    public bool growsIn;

    internal PieSegmentObjects Pie => pieObject.Get<PieSegmentObjects>();

    /// <summary>Whether a colour is in the pie or on its way there.</summary>
    internal bool HasColor(Color color)
    {
        foreach (var segment in Pie.segments)
        {
            if (PieDataItem.SameColor(segment.Get<ColorValue>().color, color)) return true;
        }

        foreach (var item in items)
        {
            if (PieDataItem.SameColor(item.color, color)) return true;
        }

        return false;
    }

    protected override void OnFixedStep()
    {
        if (items is [var next, ..])
        {
            timeRemaining -= Time.FixedStep;
            if (timeRemaining > 0f) return;

            items.RemoveAt(0);
            var segment = PieArcUtils.Instantiate(
                pieObject.Get<PieArcInstantiator>(), growsIn ? 0f : next.value, next.color, next.text, id: PlaceFor(next.text));
            if (growsIn) segment.GetOrAdd<PieTargetValue>().targetValue = next.value;
            AudioSystem.Play(createSound, Owner);
        }

        timeRemaining = timeInterval;
    }

    // Never the first place: the pie puts a new first segment at its starting angle, wherever it has turned to since.
    private int PlaceFor(string text)
    {
        var rank = order.IndexOf(text);
        if (rank < 0) return -1;

        var segments = Pie.segments;
        for (var back = 1; back < order.Count; back++)
        {
            var before = order[(rank - back + order.Count) % order.Count];
            for (var index = 0; index < segments.Count; index++)
            {
                if (segments[index].Get<TextLabel>().text == before) return index + 1;
            }
        }

        return -1;
    }
}

/// <summary>A source of entries for a <see cref="PieDataQueueAdderAuto"/>, offered in rotation.</summary>
public sealed class PieDataQueueAuto : Component
{
    public List<PieDataItem> items = [];
    public int lastItemId = -1;

    /// <summary>The next entry of a colour that is new to the queue and its pie, if there is one.</summary>
    internal PieDataItem? TakeNextFor(PieDataQueue queue)
    {
        for (var i = 1; i <= items.Count; i++)
        {
            var index = (lastItemId + i) % items.Count;
            if (queue.HasColor(items[index].color)) continue;

            lastItemId = index;
            return items[index];
        }

        return null;
    }
}

/// <summary>Refills an empty queue from its active sources in turn, while the pie has room.</summary>
public sealed class PieDataQueueAdderAuto : Component
{
    public SceneObject targetQueue = null!;
    public List<SceneObject> sources = [];
    public int maxCount = 100;
    public int lastSourceId;
    public int addedCount;

    protected override void OnFixedStep()
    {
        var queue = targetQueue.Get<PieDataQueue>();
        if (queue.items.Count > 0 || queue.Pie.segments.Count >= maxCount) return;

        for (var i = 1; i <= sources.Count; i++)
        {
            var index = (lastSourceId + i) % sources.Count;
            if (!sources[index].Active || sources[index].Get<PieDataQueueAuto>().TakeNextFor(queue) is not { } item) continue;

            queue.items.Add(item);
            lastSourceId = index;
            addedCount++;
            return;
        }
    }
}

/// <summary>Refills an empty queue with a listed segment of another pie that the queue's own pie lacks.</summary>
public sealed class PieDataQueueFromRef : Component
{
    public SceneObject sourcePie = null!;
    public SceneObject targetQueue = null!;
    public List<string> includeOnly = [];

    /// <summary>The search starts after this segment, every time.</summary>
    public int lastSourceId = -1;

    private readonly List<string> existingLabels = [];

    protected override void OnFixedStep()
    {
        var queue = targetQueue.Get<PieDataQueue>();
        if (queue.items.Count > 0) return;

        existingLabels.Clear();
        foreach (var segment in queue.Pie.segments) existingLabels.Add(segment.Get<TextLabel>().text);

        var offered = sourcePie.Get<PieSegmentObjects>().segments;
        for (var i = 1; i <= offered.Count; i++)
        {
            var item = PieDataItem.Of(offered[(lastSourceId + i) % offered.Count]);
            if (!includeOnly.Contains(item.text) || existingLabels.Contains(item.text)) continue;

            queue.items.Add(item);
            return;
        }
    }
}

/// <summary>Queues up again whatever is pulled out of a pie.</summary>
[Requires<PieDragOut>, Requires<PieDataQueue>]
public sealed class PieDataQueueFromReleased : Component
{
    protected override void OnFixedStep() => Get<PieDataQueue>().items.AddRange(Get<PieDragOut>().releasedItems);
}

/// <summary>Lets a pie hold more segments once its feeder has added more than a given number.</summary>
public sealed class PieIncreaseMaxCountAfterQueue : Component
{
    public SceneObject queueObj = null!;
    public int minAddedCount = 5;
    public int maxCount = 3;

    protected override void OnFixedStep()
    {
        var adder = queueObj.Get<PieDataQueueAdderAuto>();
        if (adder.addedCount > minAddedCount) adder.maxCount = Math.Max(adder.maxCount, maxCount);
    }
}
