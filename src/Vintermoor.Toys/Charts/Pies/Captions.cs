namespace Vintermoor.Toys.Charts;

/// <summary>Writes out what a colour stands for, so that colour is not the only clue on things that carry no label.</summary>
[Requires<TextRenderer>]
public sealed class CaptionFromColor : RefreshingComponent
{
    /// <summary>The name of a fill, and a colour that can be read on it.</summary>
    public record struct Entry(Color Fill, string Text, Color TextColor);

    public SceneObject colorObj = null!;
    public List<Entry> entries = [];

    protected override void Refresh()
    {
        var (fill, caption) = (colorObj.Get<ColorValue>().color, Get<TextRenderer>());
        foreach (var entry in entries)
        {
            if (!PieDataItem.SameColor(entry.Fill, fill)) continue;

            caption.SetText(entry.Text);
            caption.Color = entry.TextColor;
            return;
        }

        caption.SetText("");
    }
}

/// <summary>Shows, as its child, a copy of the picture that goes with another object's colour.</summary>
public sealed class PictureFromColor : RefreshingComponent
{
    /// <summary>A fill and the template of its picture.</summary>
    public record struct Entry(Color Fill, SceneObject Picture);

    public SceneObject colorObj = null!;
    public List<Entry> entries = [];

    private SceneObject? template;
    private SceneObject? copy;

    protected override void Refresh()
    {
        var fill = colorObj.Get<ColorValue>().color;
        SceneObject? wanted = null;
        foreach (var entry in entries)
        {
            if (PieDataItem.SameColor(entry.Fill, fill)) wanted = entry.Picture;
        }
        if (wanted == template) return;

        copy?.Destroy();
        (template, copy) = (wanted, wanted?.Clone(Owner));
    }
}

/// <summary>Keeps its object on the broad part of its parent, a segment, and shrinks it away when there is no room.</summary>
public sealed class RideOnSegment : Component
{
    /// <summary>How far behind the tip it rides, as a share of the radius.</summary>
    public float inset = 0.32f;

    /// <summary>The degrees that it needs to be shown at full size.</summary>
    public float fullSpan = 24f;

    /// <summary>Past half a turn it moves to the middle of the pie, and grows to this scale.</summary>
    public float wholeScale = 1f;

    protected override void OnUpdate()
    {
        var segment = Owner.Parent!;
        var (arc, tip) = (segment.Get<Arc>(), BezierArcShapeUtils.GetPoints(segment.Get<BezierArcShape>()).middle);
        var wholeness = Scalar.InverseLerp(180f, 360f, arc.GetAngleSpan());
        Transform.LocalPosition2 = tip.MoveTowards(Vector2.Zero, arc.radius * Scalar.Lerp(inset, 1f, wholeness));

        // A drop that hangs outside the pie has room however thin its neck is.
        var room = Scalar.Clamp01(Scalar.Max(arc.GetAngleSpan() / fullSpan, tip.Length() - arc.radius));
        Transform.LocalScale = new Vector3(room * Scalar.Lerp(1f, wholeScale, wholeness));
    }
}
