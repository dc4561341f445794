namespace Vintermoor.Toys.Charts;

/// <summary>Swallows what is wholly inside its zone and adds up the values.</summary>
[Requires<DropZone>]
public sealed class DropZoneOverlapCollector : Component
{
    private const float Inside = 0.9999f;

    /// <summary>The values still over the zone, each by how far in it is.</summary>
    public float collectingAmount;

    public float collectedAmount;

    public float activeAmount => collectedAmount + collectingAmount;

    protected override void OnFixedStep()
    {
        var zone = Get<DropZone>();
        collectingAmount = 0f;
        for (var i = zone.activeObjects.Count - 1; i >= 0; i--)
        {
            var dropped = zone.activeObjects[i];
            var (amount, overlap) = (dropped.Get<FloatValue>().value, dropped.Get<DroppableObject>().overlap);
            if (overlap >= Inside)
            {
                collectedAmount += amount;
                zone.TakeIn(i);
            }
            else
            {
                collectingAmount += amount * overlap;
            }
        }
    }
}

/// <summary>Swells the sound on its object as something sinks into a collecting zone.</summary>
public sealed class DropZoneOverlapSound : Component
{
    private const float Rate = 20f;

    public SceneObject dropZone = null!;

    protected override void OnUpdate()
    {
        var level = Scalar.Clamp01(dropZone.Get<DropZoneOverlapCollector>().collectingAmount);
        SoundSourceUtils.LerpVolumeAndPitch(Owner, level, level, Time.Delta * Rate);
    }
}

/// <summary>Turns its object to the first thing over a collecting zone; gradually, once the zone holds more than 1.</summary>
public sealed class RotateToFirstDropZoneObject : Component
{
    public SceneObject dropZone = null!;

    protected override void OnFixedStep()
    {
        if (dropZone.Get<DropZone>().activeObjects is not [var first, ..]) return;

        var angle = MathUtils.VectorToAngle(first.Transform.Position2 - Transform.Position2);
        var holdsLittle = dropZone.Get<DropZoneOverlapCollector>().activeAmount <= 1f;
        Transform.Angle = holdsLittle ? angle : Scalar.LerpAngle(Transform.Angle, angle, 0.5f);
    }
}
