namespace Vintermoor.Toys.Charts;

/// <summary>Outlines the bridge between two segments: a hollow in each, and two necks that join their corners.</summary>
/// <remarks>The points are in world space, so keep its object at the origin, and it and the pies unturned and unscaled.</remarks>
[Requires<PolyPointShapeData>]
public sealed class PieMergerShape : RefreshingComponent
{
    public SceneObject? arcA;
    public SceneObject? arcB;

    /// <summary>Grows the bridge out of the segments' tips, 0..1.</summary>
    public float fade = 1f;

    // Scale the handles of each side's hollow.
    public float roundA = 1f;
    public float roundB = 1f;

    // How far the bottom of each hollow has come out from its pie's centre.
    public float relaxA = 1f;
    public float relaxB = 1f;

    /// <summary>The most by which a long neck lengthens its handles.</summary>
    public float maxTangentInfluenceMultiplier = 3f;

    /// <summary>The length of neck for each unit of that multiplier.</summary>
    public float fullTangentInfluenceDist = 2f;

    protected override void Refresh()
    {
        var points = Get<PolyPointShapeData>().points;
        points.Clear();
        if (!arcA.Exists() || !arcB.Exists()) return;

        var (a, b) = (Side.Of(arcA), Side.Of(arcB));
        AddSide(points, a, b, roundA, relaxA);
        AddSide(points, b, a, roundB, relaxB);
    }

    private void AddSide(List<PolyPoint> points, in Side own, in Side other, float round, float relax)
    {
        // No circle narrower than its chord passes through both corners, so a tighter hollow stays just short of a half circle.
        var radius = Scalar.Max(Vector2.Distance(other.Center, own.End), Vector2.Distance(own.End, own.Start) * 0.501f);
        var hollow = BezierUtils.GetArcBetweenPoints(own.End, own.Start, radius);
        var (cornerScale, bottomHandle) = (fade * round / 2f, own.TipOut * round * round * fade);

        points.Add(new PolyPoint(
            own.Tip.LerpClamped(own.End, fade),
            own.EndOut * NeckScale(own.End, other.Start),
            (hollow.p2 - hollow.p3) * cornerScale));
        points.Add(new PolyPoint(own.Center.LerpClamped(hollow.GetPosition(0.5f), fade * relax), -bottomHandle, bottomHandle));
        points.Add(new PolyPoint(
            own.Tip.LerpClamped(own.Start, fade),
            (hollow.p1 - hollow.p0) * cornerScale,
            own.StartIn * NeckScale(own.Start, other.End)));
    }

    private float NeckScale(Vector2 from, Vector2 to)
    {
        var length = Scalar.InverseLerp(0f, fullTangentInfluenceDist * maxTangentInfluenceMultiplier, Vector2.Distance(from, to));
        return Interpolation.QuadEaseOut(length) * maxTangentInfluenceMultiplier * fade;
    }

    /// <summary>A segment's outline in world space.</summary>
    private readonly record struct Side(
        Vector2 Center, Vector2 End, Vector2 EndOut, Vector2 Start, Vector2 StartIn, Vector2 Tip, Vector2 TipOut)
    {
        public static Side Of(SceneObject segment)
        {
            var (center, rim) = (segment.Transform.Position2, BezierArcShapeUtils.GetPoints(segment.Get<BezierArcShape>()));
            return new(center, center + rim.end, rim.endOut, center + rim.start, rim.startIn, center + rim.middle, rim.middleOut);
        }
    }
}

/// <summary>Has the bridge beside it join a merger's active segments, as far as they are connected.</summary>
[Requires<PieMergerShape>]
public sealed class PieMergerShapeArcsFromMerger : Component
{
    public SceneObject mergerObj = null!;

    protected override void OnUpdate()
    {
        var (bridge, merger) = (Get<PieMergerShape>(), mergerObj.Get<PieMerger>());
        (bridge.arcA, bridge.arcB) = (merger.activeSegmentA, merger.activeSegmentB);
        bridge.fade = mergerObj.Get<PieMergerConnectionState>().connectionStrength;
    }
}
