namespace Vintermoor.Toys.Curves;

/// <summary>Lets a rising bar drag its bulge upward, and throws out the soft blob that rides in the bulge at the top.</summary>
public sealed class PushOutBulgeBlob : Component
{
    private const float DragLossPerSpeed = 0.01f;
    private const float EjectForce = 90f;

    // Heights of the bulge above the bar's top from which the blob shows, is shot out, and is free.
    private const float ShowFrom = -3f;
    private const float EjectFrom = -0.8f;
    private const float FreeFrom = 0.85f;

    public float maxForce = 100f;

    /// <summary>The push for each unit of speed by which the top outruns the bulge.</summary>
    public float forceMultiplier = 0.5f;

    /// <summary>The body of the bar's top.</summary>
    public SceneObject vertical = null!;
    public SceneObject bulge = null!;

    /// <summary>The blob. It is placed in world coordinates, so its parent must lie at the origin.</summary>
    public SceneObject character = null!;
    public bool isDone;

    /// <summary>Above this speed the bulge wears its way free: its drag falls for good.</summary>
    public float minVelocityForDragReduction = 2f;

    /// <summary>The share of the bulge's speed that the blob leaves with.</summary>
    public float velocityMultiplier = 0.2f;
    public bool lastIsIn;

    protected override void OnFixedStep()
    {
        var (top, lump) = (new Body1(vertical), new Body1(bulge));
        lump.Acceleration += Scalar.Min(Scalar.Max((top.Velocity - lump.Velocity) * forceMultiplier, 0f), maxForce);
        if (isDone || lump.Position > top.Position + EjectFrom) lump.Acceleration += EjectForce;

        var drag = bulge.Get<Drag>();
        var excessSpeed = Scalar.Max(MathF.Abs(lump.Velocity) - minVelocityForDragReduction, 0f);
        drag.value = Scalar.Max(drag.value - DragLossPerSpeed * excessSpeed, 0f);
    }

    protected override void OnUpdate()
    {
        var lump = new Body1(bulge);
        var aboveTop = lump.Position - new Body1(vertical).Position;
        character.Active = aboveTop > ShowFrom;

        var isIn = aboveTop < FreeFrom;
        if (isIn || lastIsIn) character.Transform.LocalPosition = bulge.Transform.Position;
        if (isIn != lastIsIn)
        {
            BlobUtils.SetPositionFixed(character, isIn);
            if (!isIn) BlobUtils.SetVelocity(character, new Vector2(0f, lump.Velocity * velocityMultiplier));
        }
        lastIsIn = isIn;
        isDone |= !isIn;
    }
}
