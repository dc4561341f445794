/*
 * Keeps one mesh on the graphics card and draws a number of instances of it in one call. The
 * constructor ties the vertex array to the index buffer and to the given instance buffer, which
 * holds a matrix for each instance. Upload then fills the mesh's own two buffers and sets the
 * vertex layout, so it must come before Draw. Draw reads counts and offsets from the mesh again,
 * so a mesh whose indices have changed needs a new Upload first.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vintermoor.Desktop.Rendering;

/// <summary>A mesh's streams, interleaved in one buffer, and its sub-meshes' indices in another.</summary>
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
        // The vertex array remembers this binding, so it must be bound by now. The array buffer is
        // remembered by each VertexAttribPointer call instead.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        // A matrix fills four locations, 8 to 11, read at byte offsets 0, 16, 32 and 48 of a
        // 64-byte stride.
        for (var column = 0u; column < 4; column++)
        {
            var location = FirstInstanceColumn + column;
            var offset = (void*)(column * sizeof(Vector4));
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, 4, VertexAttribPointerType.Float, false, (uint)sizeof(Matrix4x4), offset);
            // Steps on once per instance, not per vertex.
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
        // A disabled attribute reads this constant, which belongs to the context and not to the
        // vertex array, so it is set before each such draw.
        if (mesh.Colors.IsEmpty)
            gl.VertexAttrib4(VertexColor, 1f, 1f, 1f, 1f);

        var count = (uint)mesh.Indices(subMesh).Length;
        var offset = (void*)IndexOffset(mesh, subMesh);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, count, DrawElementsType.UnsignedInt, offset, (uint)instances);
    }

    /// <summary>
    /// The instance buffer was handed in and is left to its owner.
    /// </summary>
    public override void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    /// <summary>
    /// Counts the bytes of the sub-meshes before this one. With 6 and 3 indices they start at 0 and
    /// 24, and passing the sub-mesh count, 2, gives the whole size, 36.
    /// </summary>
    private static nint IndexOffset(Mesh mesh, int subMesh)
    {
        var count = 0;
        for (var i = 0; i < subMesh; i++)
            count += mesh.Indices(i).Length;
        return count * sizeof(int);
    }

    // Interleaved, the layout depends only on which streams there are. Laid end to end, their offsets would vary with the
    // number of vertices, and Mesa compiles the vertex shader anew for each such layout.
    private void UploadVertices(Mesh mesh)
    {
        var stride = sizeof(Vector3) + SizeOfEach(mesh.Normals) + SizeOfEach(mesh.Tangents) + SizeOfEach(mesh.Colors);
        for (var channel = 0; channel < Mesh.UvChannels; channel++)
            stride += SizeOfEach(mesh.Uvs(channel));

        // Rent may give a longer array, so only the needed part is used. BufferData copies it, so
        // the array can go back right after.
        var rented = ArrayPool<byte>.Shared.Rent(stride * mesh.Positions.Length);
        var bytes = rented.AsSpan(0, stride * mesh.Positions.Length);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);

        var offset = 0;
        Weave(Position, mesh.Positions, bytes, stride, ref offset);
        Weave(Normal, mesh.Normals, bytes, stride, ref offset);
        Weave(Tangent, mesh.Tangents, bytes, stride, ref offset);
        Weave(VertexColor, mesh.Colors, bytes, stride, ref offset);
        for (var channel = 0; channel < Mesh.UvChannels; channel++)
            Weave(FirstUv + (uint)channel, mesh.Uvs(channel), bytes, stride, ref offset);

        gl.BufferData<byte>(BufferTargetARB.ArrayBuffer, bytes, BufferUsageARB.DynamicDraw);
        ArrayPool<byte>.Shared.Return(rented);
    }

    private static int SizeOfEach<T>(ReadOnlySpan<T> stream) where T : unmanaged => stream.IsEmpty ? 0 : sizeof(T);

    private void Weave<T>(uint location, ReadOnlySpan<T> stream, Span<byte> bytes, int stride, ref int offset) where T : unmanaged
    {
        if (stream.IsEmpty)
        {
            // An earlier upload may have had this stream and left it enabled.
            gl.DisableVertexAttribArray(location);
            return;
        }

        for (var vertex = 0; vertex < stream.Length; vertex++)
            MemoryMarshal.Write(bytes[(vertex * stride + offset)..], in stream[vertex]);
        gl.EnableVertexAttribArray(location);
        // The offset counts from the start of the array buffer bound now, and the elements must
        // consist of floats: a Vector3 gives 3 components.
        gl.VertexAttribPointer(location, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
        offset += sizeof(T);
    }
}
