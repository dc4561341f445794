using static System.Runtime.InteropServices.CollectionsMarshal;

namespace Vintermoor.Foundation.Shapes;

/// <summary>Collects a mesh's vertices and triangles, and writes them into it in one go.</summary>
/// <param name="capacity">How many vertices it has room for before it first grows.</param>
public sealed class MeshBuilder(int capacity = 2048)
{
    private const int MaxVertices = 65000;

    private static readonly Vector3 s_DefaultNormal = new(0f, 0f, -1f);
    private static readonly Vector4 s_DefaultTangent = new(1f, 0f, 0f, -1f);
    private static readonly Vector4 s_DefaultUV0 = Vector4.Zero;
    private static readonly Color s_DefaultColor = Color.White;

    private readonly List<Vector3> positions = new(capacity);
    private readonly List<Vector4> m_Tangents = new(capacity);
    private readonly List<Color> m_Colors = new(capacity);
    private readonly List<Vector4> m_Uv0S = new(capacity);
    private readonly List<Vector4> m_Uv1S = new(capacity);
    private readonly List<Vector3> m_Normals = new(capacity);
    private readonly List<List<int>> m_Indicies = [];

    /// <summary>The sub-mesh that new triangles go to.</summary>
    public int currentSubmesh;

    // A shape's vertices share one colour, so rounding it once serves them all.
    private (Color Given, Color Stored) lastColor;

    public int currentVertCount => positions.Count;
    public int lastAddedVertId => positions.Count - 1;

    /// <summary>Appends a vertex of default values, for the SetCurrent methods to fill in.</summary>
    public void AddVert() => AddVert(Vector3.Zero, s_DefaultColor, s_DefaultUV0);

    public void AddVert(Vector3 position, Color color, Vector4 uv0) =>
        AddVert(position, color, uv0, Vector4.Zero, s_DefaultNormal, s_DefaultTangent);

    public void AddVert(Vector3 position, Color color, Vector4 uv0, Vector4 uv1, Vector3 normal, Vector4 tangent)
    {
        positions.Add(position);
        m_Colors.Add(ToEightBits(color));
        m_Uv0S.Add(uv0);
        m_Uv1S.Add(uv1);
        m_Normals.Add(normal);
        m_Tangents.Add(tangent);
    }

    public void SetVert(int id, Vector3 position, Color color, Vector4 uv0) =>
        (positions[id], m_Colors[id], m_Uv0S[id]) = (position, ToEightBits(color), uv0);

    public void SetCurrentPosition(Vector3 pos) => positions[^1] = pos;

    public void SetCurrentColor(Color color) => m_Colors[^1] = ToEightBits(color);

    public void SetCurrentUV0(Vector4 uv0) => m_Uv0S[^1] = uv0;

    public void SetCurrentUV1(Vector4 uv1) => m_Uv1S[^1] = uv1;

    public void SetCurrentNormal(Vector3 normal) => m_Normals[^1] = normal;

    public void SetCurrentTangent(Vector4 tangent) => m_Tangents[^1] = tangent;

    public void InitSubmeshIfRequired()
    {
        while (m_Indicies.Count <= currentSubmesh)
        {
            m_Indicies.Add(new List<int>(capacity));
        }
    }

    public int GetCurrentIndexCount(int submeshId)
    {
        InitSubmeshIfRequired();
        return m_Indicies[submeshId].Count;
    }

    public void AddTriangle(int idx0, int idx1, int idx2) => AddIndices([idx0, idx1, idx2], 0);

    public void AddQuad(int t1, int t2, int t3, int t4) => AddIndices([t1, t4, t2, t3, t2, t4], 0);

    /// <summary>Makes a quad of the last four vertices, or of four that lie <paramref name="offset"/> from them.</summary>
    public void AddQuadTriangles(int offset)
    {
        var first = currentVertCount - 4 + offset;
        AddQuad(first, first + 1, first + 2, first + 3);
    }

    /// <summary>Appends triangles whose indices count from the vertex <paramref name="firstVertex"/>.</summary>
    public void AddIndices(ReadOnlySpan<int> indices, int firstVertex)
    {
        InitSubmeshIfRequired();
        var target = m_Indicies[currentSubmesh];
        SetCount(target, target.Count + indices.Length);
        var added = AsSpan(target)[^indices.Length..];
        for (var i = 0; i < added.Length; i++)
        {
            added[i] = indices[i] + firstVertex;
        }
    }

    /// <summary>Empties the builder; unless they are reset, the sub-meshes stay and keep their memory.</summary>
    public void Clear(bool resetSubmeshes)
    {
        positions.Clear();
        m_Colors.Clear();
        m_Uv0S.Clear();
        m_Uv1S.Clear();
        m_Normals.Clear();
        m_Tangents.Clear();
        if (resetSubmeshes)
        {
            m_Indicies.Clear();
        }

        foreach (var indices in m_Indicies)
        {
            indices.Clear();
        }
    }

    /// <summary>Appends another builder's content, each sub-mesh to the one of the same number.</summary>
    public void AddStream(MeshBuilder stream)
    {
        var firstVertex = currentVertCount;
        positions.AddRange(AsSpan(stream.positions));
        m_Colors.AddRange(AsSpan(stream.m_Colors));
        m_Uv0S.AddRange(AsSpan(stream.m_Uv0S));
        m_Uv1S.AddRange(AsSpan(stream.m_Uv1S));
        m_Normals.AddRange(AsSpan(stream.m_Normals));
        m_Tangents.AddRange(AsSpan(stream.m_Tangents));
        for (var submesh = 0; submesh < stream.m_Indicies.Count; submesh++)
        {
            currentSubmesh = submesh;
            AddIndices(AsSpan(stream.m_Indicies[submesh]), firstVertex);
        }
    }

    /// <summary>Gives every triangle a twin that faces the other way.</summary>
    public void GenerateFlippedTriangles()
    {
        foreach (var indices in m_Indicies)
        {
            for (int i = 0, count = indices.Count; i < count; i += 3)
            {
                indices.AddRange(indices[i], indices[i + 2], indices[i + 1]);
            }
        }
    }

    public void ApplyToMesh(Mesh mesh)
    {
        mesh.Clear();
        if (currentVertCount > MaxVertices)
        {
            throw new ArgumentException("Mesh can not have more than 65000 vertices");
        }

        mesh.SetPositions(AsSpan(positions));
        mesh.SetColors(AsSpan(m_Colors));
        mesh.SetUvs(0, AsSpan(m_Uv0S));
        mesh.SetUvs(1, AsSpan(m_Uv1S));
        mesh.SetNormals(AsSpan(m_Normals));
        mesh.SetTangents(AsSpan(m_Tangents));
        mesh.SubMeshCount = m_Indicies.Count;
        for (var submesh = 0; submesh < m_Indicies.Count; submesh++)
        {
            mesh.SetIndices(AsSpan(m_Indicies[submesh]), submesh);
        }
    }

    private Color ToEightBits(Color color)
    {
        if (color.ToVector4() != lastColor.Given.ToVector4())
        {
            var rounded = Vector4.Round(Vector4.Clamp(color.ToVector4(), Vector4.Zero, Vector4.One) * 255f) / 255f;
            lastColor = (color, new Color(rounded.X, rounded.Y, rounded.Z, rounded.W));
        }

        return lastColor.Stored;
    }
}
