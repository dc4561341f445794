/*
 * Extends the caller's list in place, by three indices a triangle and six a quad.
 */
namespace Vintermoor.Toys.Curves;

/// <summary>Appends faces to a mesh's list of indices.</summary>
public static class MeshBuilderTools
{
    public static void AddTriangle(List<int> triangles, int vert1, int vert2, int vert3) => triangles.AddRange(vert1, vert2, vert3);

    /// <summary>
    /// Corners must follow the rim, since vert1 to vert3 is the shared diagonal: 4, 5, 6, 7 appends
    /// 4, 5, 6, 4, 6, 7.
    /// </summary>
    public static void AddQuad(List<int> triangles, int vert1, int vert2, int vert3, int vert4)
    {
        AddTriangle(triangles, vert1, vert2, vert3);
        AddTriangle(triangles, vert1, vert3, vert4);
    }
}
