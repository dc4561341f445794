namespace Vintermoor.Toys.Charts;

/// <summary>Turns what is wholly inside its zone into a segment of a pie, at the seam nearest to where it came in.</summary>
/// <remarks>A dropped thing has a value and a colour but no label, and so has the new segment.</remarks>
[Requires<DropZone>]
public sealed class DropZoneOverlapToArc : Component
{
    public SceneObject pieObject = null!;
    public SoundDefinition? createSound;

    protected override void OnFixedStep()
    {
        var zone = Get<DropZone>();
        for (var i = zone.activeObjects.Count - 1; i >= 0; i--)
        {
            var dropped = zone.activeObjects[i];
            if (dropped.Get<DroppableObject>().overlap < 1f) continue;

            var (amount, color) = (dropped.Get<FloatValue>().value, dropped.Get<ColorValue>().color);
            var place = MakeRoom(MathUtils.VectorToAngle(dropped.Transform.Position2 - Transform.Position2));
            PieArcUtils.Instantiate(pieObject.Get<PieArcInstantiator>(), amount, color, "", id: place);
            AudioSystem.Play(createSound, Owner);
            zone.TakeIn(i);
        }
    }

    /// <summary>The index for a segment that arrives from a direction. A pie with a single seam turns it to meet the arrival.</summary>
    private int MakeRoom(float direction)
    {
        var pie = pieObject.Get<PieSegmentObjects>();
        if (pie.segments is [var only]) PieArcUtils.RotateAll(pie, Scalar.DeltaAngle(only.Get<Arc>().startAngle, direction));
        if (pie.segments.Count < 2) return -1;

        var (nearest, least) = (0, float.PositiveInfinity);
        for (var i = 0; i < pie.segments.Count; i++)
        {
            var distance = MathF.Abs(Scalar.DeltaAngle(pie.segments[i].Get<Arc>().startAngle, direction));
            if (distance < least) (nearest, least) = (i, distance);
        }

        return nearest;
    }
}
