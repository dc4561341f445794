namespace Vintermoor.Toys.Charts;

/// <summary>Lays a list of angles end to end as arcs, clockwise from 0.</summary>
public sealed class ArcsFromAngles : RefreshingComponent
{
    public List<SceneObject> floatObjects = [];
    public List<SceneObject> arcs = [];

    protected override void Refresh()
    {
        var from = 0f;
        for (var i = 0; i < floatObjects.Count; i++)
        {
            var to = from + floatObjects[i].Get<FloatValue>().value;
            arcs[i].Get<Arc>().SetAngles(-Scalar.Max(from, to), -Scalar.Min(from, to));
            from = to;
        }
    }
}

/// <summary>Splits a circle into an arc of a given angle and the rest.</summary>
public sealed class TwoArcsFromAngle : RefreshingComponent
{
    public SceneObject angleFloatObj = null!;
    public SceneObject mainArc = null!;
    public SceneObject otherArc = null!;

    /// <summary>The fraction of the main arc that lies before angle 0.</summary>
    public float pivot;

    protected override void Refresh()
    {
        var angle = angleFloatObj.Get<FloatValue>().value;
        var start = -angle * pivot;
        mainArc.Get<Arc>().SetAngles(start, start + angle);
        otherArc.Get<Arc>().SetAngles(start + angle, start + 360f);
    }
}

/// <summary>Fills a circle clockwise with its second arc as a body turns from 0 to -360 degrees.</summary>
public sealed class FillPie : Component
{
    public SceneObject physicsObj = null!;
    public SceneObject arc1 = null!;
    public SceneObject arc2 = null!;
    public float baseOffset = 90f;

    protected override void OnWake() => OnUpdate();

    protected override void OnUpdate()
    {
        var split = baseOffset + Scalar.Clamp(physicsObj.Get<Position1>().value, -360f, 0f);
        arc1.Get<Arc>().SetAngles(baseOffset - 360f, split);
        arc2.Get<Arc>().SetAngles(split, baseOffset);
    }
}

/// <summary>Makes the segments of the pie on its object from an authored list, end to end from angle 0.</summary>
[Requires<PieSegmentObjects>]
public sealed class SetPieRefArcs : Component
{
    /// <summary>One segment; a preset, when there is one, overrides the colour.</summary>
    public record struct Item(float value, Color color, string label, PresetColor? colorPreset = null)
    {
        public float value = value;
        public Color color = color;
        public PresetColor? colorPreset = colorPreset;
        public string label = label;
    }

    public List<Item> items = [];
    public SceneObject arcPrefab = null!;

    protected override void OnEnable()
    {
        var segments = Get<PieSegmentObjects>().segments;
        InstantiationUtils.SetInstanceCount(segments, Owner, arcPrefab, items.Count);

        var (total, angle) = (items.Sum(item => item.value), 0f);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i] = items[i] with { color = items[i].colorPreset?.color ?? items[i].color };
            var span = total == 0f ? 0f : item.value / total * 360f;
            segments[i].Get<Arc>().SetAngles(angle, angle + span);
            segments[i].Get<ColorValue>().color = item.color;
            segments[i].Get<TextLabel>().text = item.label;
            segments[i].Get<PieValue>().value = item.value;
            angle += span;
        }
    }
}

/// <summary>Whether an arc is a full circle, as near as the eye can tell.</summary>
public sealed class ArcIsWholeToBool : BoolNode
{
    public SceneObject arcObject = null!;

    protected override bool Evaluate() => arcObject.Get<Arc>().GetAngleSpan() > 359.5f;
}
