using static System.Runtime.InteropServices.CollectionsMarshal;

namespace Vintermoor.Engine.Graphics;

/// <summary>Triangles in one or more sub-meshes over shared vertex streams; refilling it allocates nothing once warm.</summary>
/// <remarks>Every stream but the positions may stay empty: colours then read as white, the others as zero.</remarks>
public sealed class Mesh : GraphicsAsset
{
    public const int UvChannels = 4;

    private readonly List<Vector3> positions = [], normals = [];
    private readonly List<Vector4> tangents = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector4>[] uvs = [[], [], [], []];
    private readonly List<List<int>> subMeshes = [[]];
    private int subMeshCount = 1;
    private int validatedVersion;
    private Bounds? bounds;

    public int VertexCount => positions.Count;
    public ReadOnlySpan<Vector3> Positions => AsSpan(positions);
    public ReadOnlySpan<Vector3> Normals => AsSpan(normals);
    public ReadOnlySpan<Vector4> Tangents => AsSpan(tangents);
    public ReadOnlySpan<Color> Colors => AsSpan(colors);

    /// <summary>The box around the positions, unless another was set since they last changed.</summary>
    public Bounds Bounds
    {
        get => bounds ??= Bounds.Around(Positions);
        set => bounds = value;
    }

    public int SubMeshCount
    {
        get => subMeshCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (subMeshes.Count < value)
                subMeshes.Add([]);
            for (var i = value; i < subMeshCount; i++)
                subMeshes[i].Clear();
            subMeshCount = value;
            MarkChanged();
        }
    }

    public ReadOnlySpan<Vector4> Uvs(int channel) => AsSpan(uvs[channel]);

    public ReadOnlySpan<int> Indices(int subMesh = 0) => subMesh < subMeshCount ? AsSpan(subMeshes[subMesh]) : [];

    /// <summary>Empties every stream and leaves one empty sub-mesh.</summary>
    public void Clear()
    {
        SetPositions([]);
        normals.Clear();
        tangents.Clear();
        colors.Clear();
        foreach (var channel in uvs)
            channel.Clear();
        SubMeshCount = 1;
        subMeshes[0].Clear();
    }

    public void SetPositions(ReadOnlySpan<Vector3> values)
    {
        Fill(positions, values);
        bounds = null;
    }

    public void SetNormals(ReadOnlySpan<Vector3> values) => Fill(normals, values);

    public void SetTangents(ReadOnlySpan<Vector4> values) => Fill(tangents, values);

    public void SetColors(ReadOnlySpan<Color> values) => Fill(colors, values);

    public void SetUvs(int channel, ReadOnlySpan<Vector4> values) => Fill(uvs[channel], values);

    /// <summary>Sets a sub-mesh's triangles, three indices each, adding the sub-mesh when it is new.</summary>
    public void SetIndices(ReadOnlySpan<int> values, int subMesh = 0)
    {
        SubMeshCount = Math.Max(subMeshCount, subMesh + 1);
        Fill(subMeshes[subMesh], values);
    }

    /// <summary>Appends a vertex with a colour and the first UV channel, and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector2 uv, Color color)
    {
        positions.Add(position);
        uvs[0].Add(new Vector4(uv, 0f, 0f));
        colors.Add(color);
        bounds = null;
        MarkChanged();
        return positions.Count - 1;
    }

    /// <summary>Appends a triangle to the first sub-mesh.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        subMeshes[0].AddRange(a, b, c);
        MarkChanged();
    }

    public void AddQuad(Rect area, Rect uv, Color color) =>
        AddQuad(area.Min, new Vector2(area.Width, 0f), new Vector2(0f, area.Height), uv, color);

    /// <summary>Appends the parallelogram that two sides span from a corner.</summary>
    public void AddQuad(Vector2 corner, Vector2 right, Vector2 up, Rect uv, Color color)
    {
        var first = AddVertex(corner.WithZ(0f), uv.Min, color);
        AddVertex((corner + right).WithZ(0f), new Vector2(uv.XMax, uv.Y), color);
        AddVertex((corner + right + up).WithZ(0f), uv.Max, color);
        AddVertex((corner + up).WithZ(0f), new Vector2(uv.X, uv.YMax), color);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>Gives each vertex the area-weighted mean normal of its triangles.</summary>
    public void RecalculateNormals()
    {
        SetCount(normals, VertexCount);
        var sums = AsSpan(normals);
        sums.Clear();
        for (var subMesh = 0; subMesh < subMeshCount; subMesh++)
        {
            for (var rest = Indices(subMesh); rest is [var a, var b, var c, ..]; rest = rest[3..])
            {
                var normal = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                sums[a] += normal;
                sums[b] += normal;
                sums[c] += normal;
            }
        }
        foreach (ref var sum in sums)
            sum = sum.Normalized;
        MarkChanged();
    }

    /// <summary>Stops a mesh that would make the graphics card read past the end of a buffer.</summary>
    internal void Validate()
    {
        if (validatedVersion == Version)
            return;

        foreach (var count in (ReadOnlySpan<int>)[normals.Count, tangents.Count, colors.Count])
            RequireFullStream(count);
        foreach (var channel in uvs)
            RequireFullStream(channel.Count);
        for (var subMesh = 0; subMesh < subMeshCount; subMesh++)
        {
            var indices = Indices(subMesh);
            if (!indices.IsEmpty && (VertexCount == 0 || indices.ContainsAnyExceptInRange(0, VertexCount - 1)))
                throw new InvalidOperationException($"Mesh \"{Name}\" has an index beyond its {VertexCount} vertices.");
        }
        validatedVersion = Version;
    }

    private void RequireFullStream(int count)
    {
        if (count != 0 && count != VertexCount)
            throw new InvalidOperationException($"Mesh \"{Name}\" has {VertexCount} positions but a stream of {count} values.");
    }

    private void Fill<T>(List<T> stream, ReadOnlySpan<T> values)
    {
        SetCount(stream, values.Length);
        values.CopyTo(AsSpan(stream));
        MarkChanged();
    }
}
