/*
 * Builds each shape once, when the class is initialised, through the vertex and triangle calls of
 * Mesh, so all callers share the same two instances.
 */
namespace Vintermoor.Engine.Graphics;

/// <summary>Shared meshes one unit across and centred on the origin, with UVs from 0 to 1. Never change or release them.</summary>
public static class Meshes
{
    private const int DiscSegments = 64;

    public static Mesh Quad { get; } = MakeQuad();
    public static Mesh Disc { get; } = MakeDisc();

    private static Mesh MakeQuad()
    {
        var mesh = new Mesh { Name = "Quad" };
        mesh.AddQuad(Rect.FromCenter(Vector2.Zero, Vector2.One), Rect.Unit, Color.White);
        return mesh;
    }

    private static Mesh MakeDisc()
    {
        var mesh = new Mesh { Name = "Disc" };
        var center = mesh.AddVertex(Vector3.Zero, Rect.Unit.Center, Color.White);
        for (var i = 0; i < DiscSegments; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / DiscSegments);
            var point = new Vector2(cos, sin) * 0.5f;
            var onRim = mesh.AddVertex(point.WithZ(0f), point + Rect.Unit.Center, Color.White);
            // The centre has index 0 and rim vertex i has 1 + i; the remainder closes the fan, as
            // i = 63 gives 1 + 64 % 64 = 1.
            mesh.AddTriangle(center, onRim, 1 + (i + 1) % DiscSegments);
        }
        return mesh;
    }
}
