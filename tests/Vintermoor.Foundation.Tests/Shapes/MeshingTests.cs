/*
 * Checks the vertices, indices, colours and texture coordinates that come out of MeshBuilder and
 * the fill and stroke generators. Most tests describe a shape, let a generator write into the
 * shared builder, and read the result through Built, which applies the builder to a new mesh.
 * Tests of CPU strokes go through Expand, which first supplies the camera and the scaled transform
 * that such a stroke requires. The builder gathers what is written to it, so a test that expands
 * two shapes has to clear it in between.
 */
using static Vintermoor.Foundation.Tests.Shapes.ShapeSamples;

namespace Vintermoor.Foundation.Tests.Shapes;

public sealed class MeshingTests : GameTest
{
    private readonly MeshBuilder builder = new();

    [Fact]
    public void StreamsKeepTheirSubMeshesAndColoursHaveEightBits()
    {
        // With submesh 1 current, the quad's triangles land there, while the shared builder writes
        // its own into submesh 0. AddStream must keep the two apart.
        var stroke = new MeshBuilder { currentSubmesh = 1 };
        for (var i = 0; i < 4; i++)
        {
            stroke.AddVert();
            builder.AddVert();
        }

        // Set after the four AddVert calls, so the colour shows on the last vertex, which is
        // number 7 once the stream is appended. Channels are clamped and rounded to bytes: 1.2
        // becomes FF, 0.5 becomes 80 and -1 becomes 00.
        stroke.SetCurrentColor(new Color(1.2f, 0.5f, -1f));
        stroke.AddQuadTriangles(0);
        builder.AddTriangle(0, 1, 2);
        builder.GenerateFlippedTriangles();
        builder.AddStream(stroke);

        var mesh = Built();
        Assert.Equal([0, 1, 2, 0, 2, 1], mesh.Indices(0));
        // The quad's own indices 0, 3, 1, 2, 1, 3 are shifted by the four vertices already in the
        // builder.
        Assert.Equal([4, 7, 5, 6, 5, 7], mesh.Indices(1));
        Assert.Equal(Color.FromHex(0xFF8000), mesh.Colors[7]);

        // Stops at 65001 vertices, the first count over the limit.
        while (builder.currentVertCount <= 65000)
        {
            builder.AddVert();
        }

        Assert.Equal(
            "Mesh can not have more than 65000 vertices", Assert.Throws<ArgumentException>(() => builder.ApplyToMesh(mesh)).Message);
        // The mesh held eight vertices before, so a refused build must empty it and not leave the
        // old content.
        Assert.Equal(0, mesh.VertexCount);
    }

    [Fact]
    public void AFillSeenFromBehindStillCoversItsOutlineButMirrorsItsTexture()
    {
        var shape = Line(0, 0, 2, 0, 2, 1, 0, 1);
        // Turning the normal round leaves the positions alone but negates the texture's x: the
        // corner at (2, 1) gets (-2, 1).
        shape.fillNormal = -Vector3.UnitZ;
        new ShapeFillMeshGenerator().Generate(shape, builder);

        var mesh = Built();
        AssertPoints(Positions(mesh), 0, 0, 2, 0, 2, 1, 0, 1);
        Assert.Equal((6, new Vector4(-2f, 1f, 0f, 0f)), (mesh.Indices(0).Length, mesh.Uvs(0)[2]));
    }

    [Theory]
    [InlineData(StrokeTextureType.Normalized, 1f)]
    [InlineData(StrokeTextureType.Relative, 20f)]
    public void ShaderVerticesCarryTheirNeighboursNumbersAndBorders(StrokeTextureType textureType, float endU)
    {
        var shape = Line(0, 0, 2, 0);
        (shape.strokeWidth, shape.strokeTextureType) = (0.1f, textureType);
        new GPUStrokeMeshGenerator { shape = shape, meshBuilder = builder }.Generate();

        var mesh = Built();
        Assert.Equal((8, 12), (mesh.VertexCount, mesh.Indices(1).Length));
        // The normal holds the point before and the tangent the point after. The start of the line
        // has no real predecessor, so the segment is mirrored to (-2, 0, 0).
        Assert.Equal((new Vector3(-2f, 0f, 0f), new Vector4(2f, 0f, 0f, 0f)), (mesh.Normals[1], mesh.Tangents[1]));
        // A relative texture counts in stroke widths: the line is 2 long and 0.1 wide, which gives
        // 20. A normalized one ends at 1.
        Assert.Equal((new Vector4(0f, 1f, 1f, 0f), new Vector4(endU, 0f, 2f, 0f)), (mesh.Uvs(0)[1], mesh.Uvs(0)[7]));
        Assert.Equal(new Vector4(5f, 0.1f, 0.1f, 0.1f), mesh.Uvs(1)[5]);
    }

    /// <summary>Vertices 2 to 7 at a right-angled turn at the origin, from +x to +y or to -y, of a stroke two units wide.</summary>
    [Theory]
    [InlineData(StrokeCornerType.ExtendOrCut, 3f, 1, new[] { 1f, -1, -1, 1, -1, 1, 1, -1, 1, -1, -1, 1 })]
    [InlineData(StrokeCornerType.ExtendOrCut, 1f, 1, new[] { 0f, -1, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(StrokeCornerType.Bevel, 3f, 1, new[] { 0f, -1, 0, 1, 0, 0, 0, -1, 1, 0, 0, 0 })]
    [InlineData(StrokeCornerType.Bevel, 3f, -1, new[] { 0f, -1, 0, 1, 0, 1, 0, 0, 0, 0, 1, 0 })]
    [InlineData(StrokeCornerType.ExtendOrMiter, 1f, 1, new[] { 0.41421f, -1, -1, 1, -1, 1, 0.41421f, -1, 1, -0.41421f, -1, 1 })]
    [InlineData(StrokeCornerType.ExtendOrMiter, 1f, -1, new[] { -1f, -1, 0.41421f, 1, 0.41421f, 1, -1, -1, -1, -1, 1, 0.41421f })]
    public void CornersFollowTheirRule(StrokeCornerType corner, float miterLimit, int turn, float[] expected)
    {
        // Half the width is 1, so a full corner lies √2 from the origin: limit 3 allows it, limit
        // 1 does not. ExtendOrMiter then cuts square to the diagonal at distance 1, which meets
        // the edge y = -1 at x = √2 - 1 = 0.41421.
        var shape = Line(-9, 0, 0, 0, 0, 9 * turn);
        (shape.strokeCornerType, shape.strokeMiterLimit) = (corner, miterLimit);
        AssertPoints(Expand(shape, StrokeRenderType.ShapeSpace, 2f)[2..8], expected);
    }

    [Fact]
    public void CoincidentPointsThrowNoSpikeToTheOrigin()
    {
        // A segment without length has no direction, so every vertex has to stay on the point
        // itself.
        var shape = Line(5, 5, 5, 5);
        shape.strokeCornerType = StrokeCornerType.ExtendOrMiter;
        Assert.All(Expand(shape, StrokeRenderType.ShapeSpace, 0.2f), vertex => Assert.Equal(new Vector2(5f), vertex));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RepeatedPointsLeaveTheStrokeAsItWouldBeWithoutThem(bool closed)
    {
        var (plain, repeating) = (Line(0, 0, 2, 0, 2, 2), Line(0, 0, 0, 0, 2, 0, 2, 0, 2, 0, 2, 2, 2, 2));
        plain.isPolygonStrokeClosed = repeating.isPolygonStrokeClosed = closed;
        var expected = Expand(plain, StrokeRenderType.ShapeSpace, 0.2f);
        // Both strokes go into the same builder, so the second must start from an empty one to be
        // comparable.
        builder.Clear(false);
        Assert.Equal(expected, Expand(repeating, StrokeRenderType.ShapeSpace, 0.2f));
    }

    /// <summary>The object is scaled by 2, ten units from a camera that shows ten units on 720 pixels.</summary>
    [Theory]
    [InlineData(StrokeRenderType.ShapeSpace, 0.5f)]
    [InlineData(StrokeRenderType.ScreenSpacePixels, 72f)]
    [InlineData(StrokeRenderType.ScreenSpaceRelativeToScreenHeight, 0.1f)]
    [InlineData(StrokeRenderType.ShapeSpaceFacingCamera, 1.1f)]
    public void EachRenderTypeHasItsOwnUnitOfWidth(StrokeRenderType renderType, float oneWorldUnit) =>
        AssertPoints(Expand(Line(0, 0, 0, 1), renderType, oneWorldUnit)[..2], -0.25f, 0, 0.25f, 0);

    [Fact]
    public void ACpuStrokeWithoutACameraWarns()
    {
        new CPUStrokeMeshGenerator { shape = new ShapeData(), meshBuilder = builder }.Generate();
        Assert.Equal(["Camera and transform is required for CPU mesh generation"], TakeLogged(Severity.Warning));
    }

    private Vector2[] Expand(ShapeData shape, StrokeRenderType renderType, float width)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = new Vector3(3f, 1f, -10f);
        var transform = new SceneObject("Shape").Transform;
        // With this scale, a stroke one world unit wide spans 0.5 in the shape's own space, from
        // -0.25 to 0.25. In pixels that world unit is 720 / 10 = 72.
        transform.LocalScale = new Vector3(2f);
        (shape.strokeRenderType, shape.strokeWidth) = (renderType, width);
        new CPUStrokeMeshGenerator { shape = shape, meshBuilder = builder, camera = camera, transform = transform }.Generate();
        return Positions(Built());
    }

    private Mesh Built()
    {
        var mesh = new Mesh();
        builder.ApplyToMesh(mesh);
        return mesh;
    }

    private static Vector2[] Positions(Mesh mesh) => [.. mesh.Positions.ToArray().Select(position => position.XY)];
}
