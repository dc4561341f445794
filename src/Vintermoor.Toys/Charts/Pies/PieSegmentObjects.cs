namespace Vintermoor.Toys.Charts;

/// <summary>The pie itself: its segments in counter-clockwise order.</summary>
/// <remarks>Pie angles are degrees from +x and are never wrapped. The last segment ends one turn after the first starts.</remarks>
public sealed class PieSegmentObjects : Component
{
    public List<SceneObject> segments = [];

    public bool HasLabel(string label)
    {
        foreach (var segment in segments)
        {
            if (segment.Get<TextLabel>().text == label) return true;
        }

        return false;
    }

    /// <summary>The seams, once round, at which the colour changes.</summary>
    public int CountColorChanges()
    {
        var changes = 0;
        for (var i = 0; i < segments.Count; i++)
        {
            var next = segments[(i + 1) % segments.Count];
            if (!PieDataItem.SameColor(segments[i].Get<ColorValue>().color, next.Get<ColorValue>().color)) changes++;
        }

        return changes;
    }
}

/// <summary>The amount that a segment stands for.</summary>
public sealed class PieValue : Component
{
    public float value;
}

/// <summary>Adds up the values of the pie on its object.</summary>
[Requires<PieSegmentObjects>]
public sealed class PieData : Component
{
    public float fullPieValue;

    /// <summary>A segment's fraction of the whole; 0 while the whole is nothing.</summary>
    public float ShareOf(SceneObject segment) => fullPieValue == 0f ? 0f : segment.Get<PieValue>().value / fullPieValue;

    protected override void OnFixedStep()
    {
        fullPieValue = 0f;
        foreach (var segment in Get<PieSegmentObjects>().segments) fullPieValue += segment.Get<PieValue>().value;
    }
}

/// <summary>One entry of data on its way between pies, queues and blobs.</summary>
public record struct PieDataItem(Color color, float value, string text)
{
    public Color color = color;
    public float value = value;
    public string text = text;

    public static PieDataItem Of(SceneObject segment) =>
        new(segment.Get<ColorValue>().color, segment.Get<PieValue>().value, segment.Get<TextLabel>().text);

    /// <summary>Whether two entries are of a kind: their colours differ by no more than rounding.</summary>
    public static bool SameColor(Color a, Color b) => Vector4.DistanceSquared(a.ToVector4(), b.ToVector4()) < 1e-10f;
}
