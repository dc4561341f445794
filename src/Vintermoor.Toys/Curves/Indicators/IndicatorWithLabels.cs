namespace Vintermoor.Toys.Curves;

/// <summary>The way an axis runs, or the side on which its numbers stand.</summary>
public enum IndicatorDirection { Up, Right, Down, Left }

/// <summary>Turns an <see cref="IndicatorDirection"/> into a unit vector.</summary>
public static class IndicatorDirectionUtils
{
    public static Vector2 GetVector(IndicatorDirection dir) => dir switch
    {
        IndicatorDirection.Up => new(0f, 1f),
        IndicatorDirection.Right => new(1f, 0f),
        IndicatorDirection.Down => new(0f, -1f),
        IndicatorDirection.Left => new(-1f, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(dir), dir, null),
    };
}

/// <summary>Lays out a measuring axis: its line, arrow head, ticks and label.</summary>
public sealed class IndicatorWithLabels : Component
{
    /// <summary>How far the line runs past its last tick, in stroke widths.</summary>
    private const float Overshoot = 0.3f;

    /// <summary>The length up to <see cref="maxIndicatorValue"/>, whichever way the axis runs.</summary>
    public float height = 6f;
    public float maxIndicatorValue = 100f;
    public string label = "Label";

    /// <summary>The number of intervals; there is one tick more.</summary>
    public int indicatorCount = 4;

    /// <summary>Shows the number at the last tick.</summary>
    public bool showIndicatorLabels = true;
    public SceneObject mainLine = null!;
    public SceneObject arrowLine = null!;
    public SceneObject indicatorGroup = null!;
    public SceneObject labelObj = null!;
    public IndicatorDirection dir;
    public IndicatorDirection labelDir = IndicatorDirection.Right;
    public float labelPadding = 0.5f;
    [Transient] public readonly List<Shape> shapes = [];

    /// <summary>Forced on every shape of the axis.</summary>
    public float strokeWidth = 0.1f;

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        var along = IndicatorDirectionUtils.GetVector(dir).WithZ(0f);
        mainLine.Get<LineShape>().endPosition = along * (height + Overshoot * mainLine.Get<Shape>().ShapeData.StrokeWidth);
        arrowLine.Transform.LocalPosition = labelObj.Transform.LocalPosition = along * (height + labelPadding);
        labelObj.Get<ITextDisplay>().Text = label;
        PlaceTicks(along);

        shapes.Clear();
        Owner.FindAllInChildren(shapes);
        foreach (var shape in shapes) shape.ShapeData.StrokeWidth = strokeWidth;
    }

    private void PlaceTicks(Vector3 along)
    {
        var group = indicatorGroup.Get<IndicatorGroup>();
        (group.endValue, group.indicatorCount) = (maxIndicatorValue, indicatorCount + 1);

        var ticks = indicatorGroup.Children;
        for (var i = 0; i < ticks.Length; i++)
        {
            var control = ticks[i].Get<IndicatorLabelControl>();
            (control.dir, control.showLabel) = (labelDir, showIndicatorLabels && i == ticks.Length - 1);
            var fraction = maxIndicatorValue == 0f ? 0f : ticks[i].Get<IndicatorValue>().value / maxIndicatorValue;
            ticks[i].Transform.LocalPosition = along * (fraction * height);
        }
    }
}
