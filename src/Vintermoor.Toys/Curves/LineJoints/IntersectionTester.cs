namespace Vintermoor.Toys.Curves;

/// <summary>Keeps a marker, as a child, on every place where a line crosses itself.</summary>
public sealed class IntersectionTester : Component
{
    /// <summary>Carries the <see cref="Points2D"/>, which must be in this object's space.</summary>
    public SceneObject lineObj = null!;
    public SceneObject prefab = null!;
    public List<SceneObject> instances = [];

    private readonly List<PathIntersection> crossings = [];

    protected override void OnUpdate()
    {
        // They come ordered along the line, so a marker stays with its crossing from frame to frame.
        crossings.Clear();
        PathIntersectionUtils.GetIntersections(lineObj.Get<Points2D>().Span, crossings);

        InstantiationUtils.SetInstanceCount(instances, Owner, prefab, crossings.Count, enable: false);
        for (var i = 0; i < crossings.Count; i++)
        {
            instances[i].Transform.LocalPosition = crossings[i].point.WithZ(0f);
            instances[i].Active = true;
        }
    }
}
