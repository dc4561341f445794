namespace Vintermoor.Toys.Charts;

/// <summary>The outline of a neck from the line x = 0 to a target, whose place in the world is taken as it is.</summary>
/// <remarks>Its handles run far along that line. That covers no area but would show in a stroke, so only fill it.</remarks>
[Requires<PolyPointShapeData>]
public sealed class VennInnerShapeConnection : Component
{
    private const float HandleShare = 0.333f;
    private const float WallHandle = 333f;

    public SceneObject? target;

    /// <summary>How wide the neck is at the wall.</summary>
    public float height = 1f;

    /// <summary>How wide the neck is at the target.</summary>
    public float width = 0.4f;

    /// <summary>How steeply it narrows as it leaves the wall, in degrees.</summary>
    public float angle = 30f;

    protected override void OnUpdate()
    {
        if (!target.Exists() || Get<PolyPointShapeData>() is not { IsCreated: true, points: var points }) return;

        var tip = target.Transform.Position2;
        var direction = (tip - Transform.Position2).Normalized;
        var halfWidth = direction.Perpendicular * width / 2f;
        var top = new Vector2(0f, height / 2f);
        var reachA = Vector2.Distance(tip + halfWidth, top) * HandleShare;
        var reachB = Vector2.Distance(tip - halfWidth, -top) * HandleShare;

        var leaving = MathUtils.AngleToVector(angle) * new Vector2(MathF.Sign(direction.X), 1f);
        var alongWall = new Vector2(0f, WallHandle * height);
        var (a, b) = ((Place: tip + halfWidth, Handle: -direction * reachA), (Place: tip - halfWidth, Handle: -direction * reachB));
        var (first, second) = direction.X < 0f ? (b, a) : (a, b);

        points.Clear();
        points.Add(new PolyPoint(-top, leaving * reachB, alongWall));
        points.Add(new PolyPoint(top, -alongWall, leaving with { Y = -leaving.Y } * reachA));
        points.Add(new PolyPoint(first.Place, first.Handle, Vector2.Zero));
        points.Add(new PolyPoint(second.Place, Vector2.Zero, second.Handle));
    }
}
