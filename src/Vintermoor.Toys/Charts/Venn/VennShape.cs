namespace Vintermoor.Toys.Charts;

/// <summary>The outline of a soft circle on the x axis, which flattens against a wall on its right and spreads along it.</summary>
/// <remarks>Its handles run past each other along the wall. That covers no area but would show in a stroke, so only fill it.</remarks>
[Requires<PolyPointShapeData>]
public sealed class VennShape : Component
{
    /// <summary>The left end.</summary>
    public float position1;

    /// <summary>Where the right end would be without the wall.</summary>
    public float position2;

    public float height;
    public float wallPosition = 1f;

    /// <summary>How far it spreads up the wall for each unit that it is pushed past it.</summary>
    public float expansionMultiplier = 3f;

    public float verticalExpansionMax = 2f;

    /// <summary>The spread at which the outline has stopped bulging over its contact and creeps up the wall like water.</summary>
    public float expansionForFullSurfaceTension = 0.3f;

    public float expansionForShortTangent = 0.3f;
    public float shortTangentMultiplier = 0.5f;

    /// <summary>The right end as drawn.</summary>
    public float ConstrainedEnd => Scalar.Min(position2, wallPosition);

    protected override void OnUpdate()
    {
        if (Get<PolyPointShapeData>() is not { IsCreated: true, points: var points }) return;

        var end = ConstrainedEnd;
        var spread = Scalar.Clamp((position2 - wallPosition) * expansionMultiplier, 0f, verticalExpansionMax);
        var tension = Scalar.InverseLerp(0f, expansionForFullSurfaceTension, spread);
        var shortening = Scalar.Lerp(1f, shortTangentMultiplier, Scalar.InverseLerp(0f, expansionForShortTangent, spread));

        var up = new Vector2(0f, height / 2f * BezierUtils.QuarterCircleHandle);
        var across = new Vector2(MathF.Abs(end - position1) / 2f * BezierUtils.QuarterCircleHandle, 0f);
        var top = new PolyPoint(new Vector2((position1 + end) / 2f, height / 2f), -across, across);
        var contact = new PolyPoint(new Vector2(end, spread), MathUtils.Rotate(up * shortening, tension * 180f), -up);

        points.Clear();
        points.Add(new PolyPoint(new Vector2(position1, 0f), -up, up));
        points.Add(top);
        points.Add(contact);
        points.Add(new PolyPoint(new Vector2(end, 0f), up, -up));
        points.Add(PolyPointUtils.ReverseTangents(PolyPointUtils.MirrorY(contact)));
        points.Add(PolyPointUtils.ReverseTangents(PolyPointUtils.MirrorY(top)));
    }
}
