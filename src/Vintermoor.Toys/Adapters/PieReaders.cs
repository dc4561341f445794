namespace Vintermoor.Toys.Adapters;

/// <summary>The direction of an arc's middle, above -180 and up to 180 degrees. Without an arc the value stays.</summary>
public sealed class ArcAngleToFloat : FloatNode
{
    public SceneObject? arcObject;

    protected override float Evaluate() => arcObject.Exists() ? arcObject.Get<Arc>().GetAngle(0.5f) : Output.value;
}

/// <summary>Whether a pie has a segment with exactly this label.</summary>
public sealed class PieHasElementToBool : BoolNode
{
    public SceneObject pieObject = null!;
    public string requiredElement = "";

    protected override bool Evaluate() => pieObject.Get<PieSegmentObjects>().HasLabel(requiredElement);
}

/// <summary>What the drop zone on its object has collected, with what is on its way in.</summary>
[Requires<DropZoneOverlapCollector>, Requires<FloatValue>]
public sealed class DropZoneOverlapCollectorToFloat : Component
{
    protected override void OnUpdate() => Get<FloatValue>().value = Get<DropZoneOverlapCollector>().activeAmount;
}
