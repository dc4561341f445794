/*
 * Bounds a figure's points and radii, growing from Empty as runs are added, so that hit tests can
 * reject distant points before walking any segments.
 */
namespace Vintermoor.Engine.Bodies;

/// <summary>A bounding box that, unlike <see cref="Rect"/>, can be empty and counts its edges as inside.</summary>
internal readonly record struct Extent(Vector2 Min, Vector2 Max)
{
    /// <summary>
    /// The inverted infinities give way to the first point included, and meet no finite box.
    /// </summary>
    public static readonly Extent Empty = new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

    public bool IsFinite => Min.AllFinite && Max.AllFinite;

    /// <summary>
    /// Empty yields positive infinity, not zero, since both differences are negative infinity.
    /// </summary>
    public float Area => (Max.X - Min.X) * (Max.Y - Min.Y);

    public static Extent Around(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Max(a, b));

    public Extent Including(Vector2 center, float radius) =>
        new(Vector2.Min(Min, center - new Vector2(radius)), Vector2.Max(Max, center + new Vector2(radius)));

    public Extent Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>
    /// Inclusive comparisons let a zero-size box around a single point still meet.
    /// </summary>
    public bool Meets(in Extent other) => Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}
