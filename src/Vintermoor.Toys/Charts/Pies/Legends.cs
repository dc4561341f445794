namespace Vintermoor.Toys.Charts;

/// <summary>An entry of a legend: its text and its swatch.</summary>
public sealed class ColorTextLabel : Component
{
    public SceneObject textObj = null!;
    public SceneObject colorObj = null!;

    internal void Show(string text, Color color)
    {
        Owner.Active = true;
        textObj.Get<UILabel>().Text = text;
        colorObj.Get<UIImage>().Color = color;
    }
}

/// <summary>Marks the parts of a hand-made legend entry. Nothing reads it.</summary>
public sealed class Label : Component
{
    public SceneObject? textObj;
    public SceneObject? colorImgObj;
}

/// <summary>A legend of fixed entries, made as its children.</summary>
public sealed class LabelList : Component
{
    /// <summary>What one entry shows.</summary>
    public record struct LabelInfo(Color color, string text)
    {
        public Color color = color;
        public string text = text;
    }

    public List<LabelInfo> labelInfo = [];
    public SceneObject prefab = null!;
    public List<SceneObject> instances = [];

    protected override void OnFirstFrame() => prefab.Active = false;

    protected override void OnUpdate()
    {
        InstantiationUtils.SetInstanceCount(instances, Owner, prefab, labelInfo.Count);
        for (var i = 0; i < instances.Count; i++) instances[i].Get<ColorTextLabel>().Show(labelInfo[i].text, labelInfo[i].color);
    }
}

/// <summary>A legend with an entry, made as its child, for each labelled segment of a pie.</summary>
public sealed class PieLabels : Component
{
    private const float EmptyDegrees = 0.1f;

    public SceneObject? pieObject;
    public SceneObject prefab = null!;
    public List<SceneObject> instances = [];

    /// <summary>Makes the entry of a segment with no width transparent. It keeps its place.</summary>
    public bool hideEmpty = true;

    /// <summary>
    /// Labels in the order to list them, for a pie whose segments come back elsewhere in its list than they were: the pie
    /// still turns through them in this order, but may start anywhere. Labels not in it follow, in the pie's order. Empty:
    /// the pie's order.
    /// </summary>
    public List<string> order = [];

    private readonly List<int> visibleSegments = [];

    protected override void OnFirstFrame() => prefab.Active = false;

    protected override void OnUpdate()
    {
        if (!pieObject.Exists() || pieObject.Find<PieSegmentObjects>() is not { segments: var segments })
        {
            InstantiationUtils.SetInstanceCount(instances, Owner, prefab, 0);
            return;
        }

        visibleSegments.Clear();
        for (var i = 0; i < segments.Count; i++)
        {
            if (!string.IsNullOrEmpty(segments[i].Get<TextLabel>().text)) visibleSegments.Add(i);
        }

        if (order.Count > 0) InOrder(segments);
        if (pieObject.Has<ReverseLabelOrder>()) visibleSegments.Reverse();
        InstantiationUtils.SetInstanceCount(instances, Owner, prefab, visibleSegments.Count);
        for (var i = 0; i < instances.Count; i++)
        {
            Show(instances[i].Get<ColorTextLabel>(), segments[visibleSegments[i]], visibleSegments[i]);
        }
    }

    // A stable insertion sort, in place: a legend has a handful of entries, and a frame allocates nothing.
    private void InOrder(List<SceneObject> segments)
    {
        for (var i = 1; i < visibleSegments.Count; i++)
        {
            var index = visibleSegments[i];
            var rank = RankOf(segments[index]);
            var j = i - 1;
            for (; j >= 0 && RankOf(segments[visibleSegments[j]]) > rank; j--) visibleSegments[j + 1] = visibleSegments[j];
            visibleSegments[j + 1] = index;
        }
    }

    private int RankOf(SceneObject segment) => order.IndexOf(segment.Get<TextLabel>().text) is var rank and >= 0 ? rank : order.Count;

    private void Show(ColorTextLabel entry, SceneObject segment, int segmentIndex)
    {
        // A segment beyond the list of icons keeps its colour swatch rather than failing the legend every frame.
        var icon = Find<PieLabelIcons>()?.icons is { } icons && segmentIndex < icons.Count ? icons[segmentIndex] : null;
        entry.Show(segment.Get<TextLabel>().text, icon is null ? segment.Get<ColorValue>().color : Color.White);
        if (icon is not null) entry.colorObj.Get<UIImage>().Sprite = icon;
        if (hideEmpty) entry.Get<UIGroup>().Alpha = segment.Get<Arc>().GetAngleSpan() > EmptyDegrees ? 1f : 0f;
    }
}

/// <summary>Pictures for the legend on its object to show in place of colours, by segment index.</summary>
public sealed class PieLabelIcons : Component
{
    public List<Sprite> icons = [];
}

/// <summary>Makes legends list this pie's segments from last to first.</summary>
public sealed class ReverseLabelOrder : Component;

/// <summary>Points its legend at the active pie under the last of several roots that has one.</summary>
[Requires<PieLabels>]
public sealed class UseActivePieForLabels : Component
{
    public List<SceneObject> allPies = [];

    private readonly List<PieSegmentObjects> tempObjects = [];

    protected override void OnUpdate()
    {
        SceneObject? found = null;
        foreach (var root in allPies)
        {
            root.FindAllInChildren(tempObjects);
            if (tempObjects is [{ Owner.ActiveInHierarchy: true } pie, ..]) found = pie.Owner;
        }

        Get<PieLabels>().pieObject = found;
    }
}
