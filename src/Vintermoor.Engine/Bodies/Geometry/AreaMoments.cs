namespace Vintermoor.Engine.Bodies;

/// <summary>Sums up how an area is spread about the origin, which gives a body its centre of mass and inertia.</summary>
internal struct AreaMoments
{
    private float area;
    private Vector2 first;
    private float second;

    public readonly bool IsEmpty => area < 1e-9f;

    public readonly Vector2 Centroid => first / area;

    /// <summary>The inertia about the centroid for each kilogram.</summary>
    public readonly float Gyration => second / area - Centroid.LengthSquared();

    public void Add(Figure convexParts)
    {
        foreach (var run in convexParts.Runs)
        {
            if (run.Count == 1) AddDisc(convexParts.Points[run.Start], run.Radius);
            for (var i = 0; run.Filled && i < run.Count; i++)
            {
                var (from, to) = convexParts.Segment(run, i);
                AddTriangleWithOrigin(from, to);
            }
        }
    }

    private void AddDisc(Vector2 center, float radius)
    {
        var disc = MathF.PI * radius * radius;
        area += disc;
        first += center * disc;
        second += (radius * radius * 0.5f + center.LengthSquared()) * disc;
    }

    private void AddTriangleWithOrigin(Vector2 a, Vector2 b)
    {
        var triangle = Vector2.Cross(a, b) * 0.5f;
        area += triangle;
        first += (a + b) * (triangle / 3f);
        second += (a.LengthSquared() + Vector2.Dot(a, b) + b.LengthSquared()) * (triangle / 6f);
    }
}
