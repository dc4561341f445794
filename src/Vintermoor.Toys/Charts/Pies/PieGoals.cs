namespace Vintermoor.Toys.Charts;

/// <summary>Turns true, for good, once its pie holds nothing but the listed labels. An empty pie counts.</summary>
[Requires<PieSegmentObjects>, Requires<BoolValue>]
public sealed class PieFinishIfElementLeft : Component
{
    public List<string> elementsLabel = [];

    protected override void OnEnable() => Get<BoolValue>().isTrue = false;

    protected override void OnFixedStep()
    {
        foreach (var segment in Get<PieSegmentObjects>().segments)
        {
            if (!elementsLabel.Contains(segment.Get<TextLabel>().text)) return;
        }

        Get<BoolValue>().isTrue = true;
    }
}

/// <summary>Whether a pie is one segment with the given label, in whatever case.</summary>
public sealed class PieHasOnlyElementToBool : BoolNode
{
    public SceneObject pieObject = null!;
    public string label = "";

    protected override bool Evaluate() => pieObject.Get<PieSegmentObjects>().segments is [var only]
        && string.Equals(only.Get<TextLabel>().text, label, StringComparison.OrdinalIgnoreCase);
}

/// <summary>Whether each colour of a pie lies in one run. A pie of one colour, or of none, has not been sorted.</summary>
[Requires<BoolValue>]
public sealed class PieDefragmentedToBool : Component
{
    public SceneObject pieObject = null!;

    private readonly HashSet<Color> foundColors = [];

    protected override void OnUpdate()
    {
        var segments = pieObject.Get<PieSegmentObjects>().segments;
        var changes = 0;
        foundColors.Clear();
        for (var i = 0; i < segments.Count; i++)
        {
            var color = segments[i].Get<ColorValue>().color;
            if (!PieDataItem.SameColor(color, segments[(i + 1) % segments.Count].Get<ColorValue>().color)) changes++;
            foundColors.Add(color);
        }

        Get<BoolValue>().isTrue = changes > 0 && changes == foundColors.Count;
    }
}

/// <summary>Activates an object once a label has gone from a pie.</summary>
public sealed class PieSetActiveIfElementIsMissing : Component
{
    public SceneObject pieObj = null!;
    public SceneObject targetObj = null!;
    public string elementLabel = "text";

    protected override void OnFixedStep()
    {
        if (!pieObj.Get<PieSegmentObjects>().HasLabel(elementLabel)) targetObj.Active = true;
    }
}

/// <summary>The number of segments in a pie.</summary>
public sealed class PieSegmentCountToInt : IntNode
{
    public SceneObject pieObject = null!;

    protected override int Evaluate() => pieObject.Get<PieSegmentObjects>().segments.Count;
}
