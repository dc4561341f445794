namespace Vintermoor.Toys.Charts;

/// <summary>Swaps a complete drop for a falling blob, and brings the lens back once its circles have been parted.</summary>
public sealed class TurnIntoBlobWhenDropReached : Component
{
    private const float Kick = 100f;

    public SceneObject targetContainer = null!;

    /// <summary>Carries the <see cref="CircleIntersectionShape"/>, its driver and its <see cref="Shape"/>.</summary>
    public SceneObject dropObject = null!;

    public SceneObject blobPrefab = null!;

    /// <summary>Taken in turn, as are the <see cref="names"/>.</summary>
    public ColorList colors = null!;

    /// <summary>How many blobs have been made.</summary>
    public int counter;

    public List<string> names = [];

    /// <summary>The newest comes first.</summary>
    [Transient] public readonly List<SceneObject> blobs = [];

    public float resetDist = 2f;

    protected override void OnUpdate()
    {
        var outline = dropObject.Get<Shape>();
        if (colors.colors is { Count: > 0 } fills) outline.ShapeData.FillColor = fills[counter % fills.Count];

        if (!dropObject.Active) dropObject.Active = AreCirclesParted();
        else if (dropObject.Get<CircleIntersectionShape>().drop >= 1f) LetFall(outline);
    }

    private bool AreCirclesParted() =>
        dropObject.Get<CircleIntersectionShapeFromCircles>() is { circleCenter1: var first, circleCenter2: var second }
        && first.Exists() && second.Exists()
        && Vector2.Distance(first.Transform.Position2, second.Transform.Position2) > resetDist;

    private void LetFall(Shape outline)
    {
        var blob = blobPrefab.Clone(targetContainer);
        blob.Active = false;
        BlobUtils.MatchBlobShape(blob, outline, reverse: false);
        BlobUtils.SetBlobRadius(blob, CircleUtils.GetRadiusFromArea(BlobUtils.CalculateArea(blob)));
        if (names.Count > 0) blob.FindInChildren<ITextDisplay>(includeInactive: true)?.Text = names[counter % names.Count];
        blob.Active = true;

        foreach (var body in blob.Get<VerletPolygonShape>().bodies) body.AddForce((Rng.InsideUnitCircle - Vector2.UnitY) * Kick);
        blobs.Insert(0, blob);
        counter++;
        dropObject.Active = false;
    }
}
