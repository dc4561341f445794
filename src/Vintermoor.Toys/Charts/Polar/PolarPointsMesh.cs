namespace Vintermoor.Toys.Charts;

/// <summary>Lines the inside of a ring of points with coloured bands, which shrink into the centre where there is no room.</summary>
[Requires<MeshRenderer>]
public sealed class PolarPointsMesh : Component
{
    /// <summary>One band.</summary>
    public record struct Segment(Color color, float width);

    /// <summary>A corner of a band.</summary>
    private readonly record struct VertexData(Vector3 pos, Color color, Vector2 uv)
    {
        /// <summary>The texture lies flat on the plane, unit for unit.</summary>
        public static VertexData At(Vector2 point, Color color) => new(point.WithZ(0f), color, point);

        public void AddTo(Mesh target) => target.AddVertex(pos, uv, color);
    }

    /// <summary>Carries the ring, as a <see cref="Points2D"/> round the origin.</summary>
    public SceneObject sourceObject = null!;

    /// <summary>From the outside in.</summary>
    public List<Segment> segments = [];

    /// <summary>How far inside the ring the first band begins.</summary>
    public float baseOffset;

    [Transient] public Mesh? mesh;

    private readonly List<int> indices = [];

    protected override void OnEnable() => Get<MeshRenderer>().Mesh = mesh = new Mesh();

    protected override void OnDisable()
    {
        mesh?.Release();
        Get<MeshRenderer>().Mesh = mesh = null;
    }

    protected override void OnUpdate()
    {
        var ring = sourceObject.Get<Points2D>().Span;
        mesh!.Clear();
        indices.Clear();
        if (ring.IsEmpty) return;

        var inset = baseOffset;
        foreach (var band in segments)
        {
            AddBand(mesh, ring, inset, band);
            inset += band.width;
        }

        mesh.SetIndices(indices.AsSpan());
        mesh.RecalculateNormals();
    }

    private void AddBand(Mesh target, ReadOnlySpan<Vector2> ring, float inset, Segment band)
    {
        var first = target.VertexCount;
        foreach (var point in ring)
        {
            VertexData.At(Inside(point, inset), band.color).AddTo(target);
            VertexData.At(Inside(point, inset + band.width), band.color).AddTo(target);
        }

        var last = target.VertexCount - 1;
        for (var v = first; v < last - 1; v += 2) MeshBuilderTools.AddQuad(indices, v + 2, v + 3, v + 1, v);
        MeshBuilderTools.AddQuad(indices, last, last - 1, first, first + 1);
    }

    private static Vector2 Inside(Vector2 point, float inset) =>
        point.Length() is > 0f and var radius && radius > inset ? point / radius * (radius - inset) : Vector2.Zero;
}

/// <summary>Fills the ring mesh beside it with bands that blend from each of a few colours to the next.</summary>
[Requires<PolarPointsMesh>]
public sealed class PolarPointsMeshSegmentGenerator : Component
{
    /// <summary>A stretch that is cut into one band more than its subdivisions.</summary>
    public record struct Segment(Color color, float width, int subdivisionCount = 0);

    /// <summary>The last has no colour to blend to and turns green, so leave it undivided.</summary>
    public List<Segment> segments = [];

    protected override void OnEnable()
    {
        var bands = Get<PolarPointsMesh>().segments;
        bands.Clear();
        foreach (var (i, (color, width, subdivisions)) in segments.Index())
        {
            var (next, count) = (i + 1 < segments.Count ? segments[i + 1].color : new Color(0f, 1f, 0f), subdivisions + 1);
            for (var j = 0; j < count; j++) bands.Add(new(Color.Lerp(color, next, (float)j / count), width / count));
        }
    }
}

/// <summary>The width of a ring mesh's bands together, less some at the inner end.</summary>
public sealed class PolarPointsMeshEndValueToFloat : FloatNode
{
    public SceneObject meshObj = null!;
    public int endIgnoreCount;

    protected override float Evaluate()
    {
        var (bands, sum) = (meshObj.Get<PolarPointsMesh>().segments, 0f);
        for (var i = 0; i < bands.Count - Math.Max(endIgnoreCount, 0); i++) sum += bands[i].width;
        return sum;
    }
}

/// <summary>Clicks whenever a ring's peak makes room for another of its mesh's bands, or loses one.</summary>
public sealed class PolarShapeStepSound : Component
{
    public SoundDefinition? upStep;
    public SoundDefinition? downStep;

    /// <summary>Carries the mesh, whose source must carry the curve too.</summary>
    public SceneObject meshObj = null!;

    /// <summary>The innermost band that shows: -1 for none, the number of bands when the peak is beyond them all.</summary>
    public int lastStep;

    protected override void OnUpdate()
    {
        var mesh = meshObj.Get<PolarPointsMesh>();
        var radii = mesh.sourceObject.Get<LayeredCurveState>().positions;
        var peak = NativeArrayFloatUtils.GetRange(radii, out var range) ? range.max : 0f;

        var (step, threshold) = (-1, mesh.baseOffset);
        while (peak > threshold && ++step < mesh.segments.Count) threshold += mesh.segments[step].width;

        if (step != lastStep) AudioSystem.Play(step > lastStep ? upStep : downStep, Owner);
        lastStep = step;
    }
}
