namespace Vintermoor.Toys.Charts;

/// <summary>The outline of the lens between two cutouts, which is drawn out into a thinning neck as they part.</summary>
/// <remarks>
/// It moves its object between the two and turns it to point from A to B. The cutouts must be mirror images, with their
/// upper halves on the same side.
/// </remarks>
[Requires<PolyPointShapeData>]
public sealed class VennCenterShape : Component
{
    public SceneObject vennObjA = null!;
    public SceneObject vennObjB = null!;

    /// <summary>The share of its height that the waist loses at full stretch.</summary>
    public float maxStretchOffset = 0.5f;

    /// <summary>The gap between the circles at which the stretch is full.</summary>
    public float maxStretchDist = 3f;

    /// <summary>From 0, where the ends follow the bites, to 1, where they reach into the middles of the circles.</summary>
    public float cornerLerp;

    protected override void OnUpdate()
    {
        var (cutoutA, cutoutB) = (vennObjA.Get<VennShapeCutout>(), vennObjB.Get<VennShapeCutout>());

        // Read before moving, since the cutouts may be children of this object.
        var (a, b) = (End.InWorld(cutoutA), End.InWorld(cutoutB));
        Transform.Position2 = (a.Center + b.Center) / 2f;
        Transform.Angle = MathUtils.VectorToAngle(b.Center - a.Center);
        (a, b) = (a.LocalTo(Transform), b.LocalTo(Transform));

        cornerLerp = Scalar.Clamp01(cornerLerp);
        var gap = Scalar.Max(0f, MathF.Abs(a.Center.X - b.Center.X) - (cutoutA.radius.X + cutoutB.radius.X));
        if (Get<PolyPointShapeData>() is { IsCreated: true } outline) Trace(outline.points, a, b, gap);
    }

    private void Trace(List<PolyPoint> points, End a, End b, float gap)
    {
        var sharpness = 1f - Scalar.Clamp01(2f * cornerLerp);
        var cornerA = new PolyPoint(a.Corner, a.CornerHandle * sharpness, Vector2.Zero);
        var cornerB = new PolyPoint(b.Corner, Vector2.Zero, b.CornerHandle * sharpness);

        var squash = 1f - Scalar.InverseLerp(0f, maxStretchDist, gap) * maxStretchOffset;
        var along = (b.Corner - a.Corner).Normalized * gap / 2f;
        var waist = new PolyPoint((a.Corner + b.Corner) / 2f * new Vector2(1f, squash), -along, along);

        points.Clear();
        points.Add(Lower(cornerA));
        points.Add(Side(a));
        points.Add(cornerA);
        points.Add(waist);
        points.Add(cornerB);
        points.Add(PolyPointUtils.ReverseTangents(Side(b)));
        points.Add(Lower(cornerB));
        points.Add(Lower(waist));
    }

    private PolyPoint Side(End end)
    {
        var handle = end.SideHandle * (1f - cornerLerp * cornerLerp) + end.SideHandle.Normalized * MathF.Sin(MathF.PI * cornerLerp);
        return new PolyPoint(Vector2.Lerp(end.Side, end.Center, MathF.Sqrt(cornerLerp)), -handle, handle);
    }

    private static PolyPoint Lower(PolyPoint upper) => PolyPointUtils.ReverseTangents(PolyPointUtils.MirrorY(upper));

    /// <summary>What one cutout gives to the lens.</summary>
    private readonly record struct End(Vector2 Center, Vector2 Corner, Vector2 Side, Vector2 CornerHandle, Vector2 SideHandle)
    {
        public static End InWorld(VennShapeCutout cutout)
        {
            var space = cutout.Transform;
            return new End(
                space.TransformPoint(cutout.centerPoint), space.TransformPoint(cutout.intersectionPoint),
                space.TransformPoint(cutout.sidePoint),
                space.TransformDirection(cutout.intersectionTangent), space.TransformDirection(cutout.sideTangent));
        }

        public End LocalTo(Transform space) => new(
            space.InverseTransformPoint(Center), space.InverseTransformPoint(Corner), space.InverseTransformPoint(Side),
            space.InverseTransformDirection(CornerHandle), space.InverseTransformDirection(SideHandle));
    }
}
