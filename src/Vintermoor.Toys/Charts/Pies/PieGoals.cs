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
        var pie = pieObject.Get<PieSegmentObjects>();
        foundColors.Clear();
        foreach (var segment in pie.segments) foundColors.Add(segment.Get<ColorValue>().color);

        var changes = pie.CountColorChanges();
        Get<BoolValue>().isTrue = changes > 0 && changes == foundColors.Count;
    }
}

/// <summary>How far the sorting of a pie has come: the number of seams with the same colour on both sides.</summary>
public sealed class PieLikeNeighboursToInt : IntNode
{
    public SceneObject pieObject = null!;

    protected override int Evaluate()
    {
        var pie = pieObject.Get<PieSegmentObjects>();
        return pie.segments.Count - pie.CountColorChanges();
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
