namespace Vintermoor.Toys.Charts;

/// <summary>Names an object whose children each carry a label and a colour for segments.</summary>
public sealed class PieSegmentsNew : Component
{
    public SceneObject segments = null!;
}

/// <summary>Labels and colours for segments as a list. The forerunner of <see cref="PieSegmentsNew"/>.</summary>
public sealed class PieSegments : Component, IUpgradeable
{
    /// <summary>The look of one segment.</summary>
    public record struct DataPoint(Color color, string text)
    {
        public Color color = color;
        public string text = text;
    }

    public List<DataPoint> segments = [];

    public void OnUpgrade() => UpgradeComponentHelper<PieSegmentsNew>.ReplaceComponentWithUndo(this, successor =>
    {
        successor.segments = Owner.AddChild("Segments");
        foreach (var (index, point) in segments.Index())
        {
            successor.segments.AddChild($"Segment {index + 1}").With(
                new TextLabel { text = point.text }, new ColorValue { color = point.color });
        }
    });
}

/// <summary>Hands the labels and colours of its <see cref="PieSegmentsNew"/> to the pies that are its children.</summary>
/// <remarks>Each pie starts one label later than the pie before it.</remarks>
public sealed class PieSegmentsDistributeLabels : RefreshingComponent
{
    /// <summary>The look of one segment.</summary>
    public readonly record struct DataPoint(Color color, string text);

    private readonly List<DataPoint> dataTemp = [];

    protected override void Refresh()
    {
        if (!TryGet<PieSegmentsNew>(out var source)) return;

        dataTemp.Clear();
        foreach (var label in source.segments.Children) dataTemp.Add(new(label.Get<ColorValue>().color, label.Get<TextLabel>().text));

        for (var i = 0; i < Math.Min(Owner.ChildCount, dataTemp.Count); i++)
        {
            // After an upgrade, the labels' own parent is among the children.
            if (Owner.GetChild(i).Find<PieSegmentObjects>() is not { segments: var segments }) continue;

            for (var j = 0; j < Math.Min(segments.Count, dataTemp.Count - i); j++)
            {
                (segments[j].Get<ColorValue>().color, segments[j].Get<TextLabel>().text) = dataTemp[i + j];
            }
        }
    }
}
