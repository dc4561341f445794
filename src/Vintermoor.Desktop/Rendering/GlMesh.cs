using Silk.NET.OpenGL;

namespace Vintermoor.Desktop.Rendering;

/// <summary>A mesh's streams, one after another in one buffer, and its sub-meshes' indices in another.</summary>
internal sealed unsafe class GlMesh : GlResource
{
    // The attribute locations of Shaders/Prelude.glsl.
    private const uint Position = 0, Normal = 1, Tangent = 2, VertexColor = 3, FirstUv = 4, FirstInstanceColumn = 8;

    private readonly GL gl;
    private readonly uint vertexArray, vertices, indices;

    public GlMesh(GL gl, uint instanceBuffer)
    {
        this.gl = gl;
        (vertexArray, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (var column = 0u; column < 4; column++)
        {
            var location = FirstInstanceColumn + column;
            var offset = (void*)(column * sizeof(Vector4));
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, 4, VertexAttribPointerType.Float, false, (uint)sizeof(Matrix4x4), offset);
            gl.VertexAttribDivisor(location, 1);
        }
    }

    public void Upload(Mesh mesh)
    {
        gl.BindVertexArray(vertexArray);
        UploadVertices(mesh);

        var size = IndexOffset(mesh, mesh.SubMeshCount);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)size, null, BufferUsageARB.DynamicDraw);
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, IndexOffset(mesh, subMesh), mesh.Indices(subMesh));
    }

    public void Draw(Mesh mesh, int subMesh, int instances)
    {
        gl.BindVertexArray(vertexArray);
        if (mesh.Colors.IsEmpty)
            gl.VertexAttrib4(VertexColor, 1f, 1f, 1f, 1f);

        var count = (uint)mesh.Indices(subMesh).Length;
        var offset = (void*)IndexOffset(mesh, subMesh);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, count, DrawElementsType.UnsignedInt, offset, (uint)instances);
    }

    public override void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    private static nint IndexOffset(Mesh mesh, int subMesh)
    {
        var count = 0;
        for (var i = 0; i < subMesh; i++)
            count += mesh.Indices(i).Length;
        return count * sizeof(int);
    }

    private void UploadVertices(Mesh mesh)
    {
        var size = (mesh.Positions.Length + mesh.Normals.Length) * sizeof(Vector3)
            + (mesh.Tangents.Length + mesh.Colors.Length) * sizeof(Vector4);
        for (var channel = 0; channel < Mesh.UvChannels; channel++)
            size += mesh.Uvs(channel).Length * sizeof(Vector4);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)size, null, BufferUsageARB.DynamicDraw);

        nint offset = 0;
        UploadStream(Position, mesh.Positions, ref offset);
        UploadStream(Normal, mesh.Normals, ref offset);
        UploadStream(Tangent, mesh.Tangents, ref offset);
        UploadStream(VertexColor, mesh.Colors, ref offset);
        for (var channel = 0; channel < Mesh.UvChannels; channel++)
            UploadStream(FirstUv + (uint)channel, mesh.Uvs(channel), ref offset);
    }

    private void UploadStream<T>(uint location, ReadOnlySpan<T> values, ref nint offset) where T : unmanaged
    {
        if (values.IsEmpty)
        {
            gl.DisableVertexAttribArray(location);
            return;
        }

        gl.BufferSubData(BufferTargetARB.ArrayBuffer, offset, values);
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, (void*)offset);
        offset += values.Length * sizeof(T);
    }
}
