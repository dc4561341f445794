/*
 * Checks how ShapeRenderer meshes, colours and draws the shapes below it, and how canvases and
 * colliders receive the result. Each test starts with a camera and one renderer, adds shapes as
 * children through AddShape and runs a frame, in which meshes and materials are brought up to
 * date. It then reads the renderer's cache for a shape, the submitted draws or the component that
 * was fed. Changes made between checks need another frame, except where a test shows that they act
 * at once.
 */
using static Vintermoor.Foundation.Tests.Shapes.ShapeSamples;

namespace Vintermoor.Foundation.Tests.Shapes;

public sealed class ShapeRendererTests : GameTest
{
    private readonly Camera camera;
    private readonly ShapeRenderer renderer;

    /// <summary>
    /// The test framework makes a new instance for each test case, so no case sees another's
    /// shapes, overrides or camera.
    /// </summary>
    public ShapeRendererTests()
    {
        camera = new SceneObject("Camera").Add<Camera>();
        renderer = NewRenderer(new SceneObject("Shapes"));
    }

    [Fact]
    public void AShapeBelongsToTheNearestEnabledRenderer()
    {
        // Both shapes have two renderers above them, Inner and the outer one, with a plain group
        // in between.
        var inner = NewRenderer(renderer.Owner.AddChild("Inner"));
        var group = inner.Owner.AddChild("Group");
        Shape[] shapes = [group.AddChild("A").Add<Shape>(), group.AddChild("B").Add<Shape>()];
        // No frame is run in this test, so the shapes must find their new renderer as soon as the
        // tree or an enabled state changes.
        void AssertDrawnBy(ShapeRenderer? expected) => Assert.All(shapes, shape => Assert.Same(expected, shape.ShapeRenderer));

        AssertDrawnBy(inner);
        inner.Enabled = false;
        AssertDrawnBy(renderer);
        inner.Enabled = true;
        AssertDrawnBy(inner);
        // Inner is still enabled but no longer an ancestor, so the outer renderer takes over.
        group.SetParent(renderer.Owner);
        AssertDrawnBy(renderer);
        group.Active = false;
        AssertDrawnBy(null);
    }

    [Fact]
    public void EachFillIsFollowedByItsStrokeAtTheSameDepth()
    {
        // Set on the renderer's object only, and expected on the draws of both shapes.
        renderer.Owner.Layer = 3;
        var (first, second) = (AddShape(), AddShape());
        RunFrames();

        // Submesh 0 is the fill and submesh 1 the stroke. The pairs must not be sorted into all
        // fills and then all strokes, or a later shape's fill could not cover an earlier shape's
        // stroke.
        Assert.Equal(
            [(Cache(first).mesh, 0), (Cache(first).mesh, 1), (Cache(second).mesh, 0), (Cache(second).mesh, 1)],
            Drawing.Submitted.ToArray().Select(draw => ((Mesh?)draw.Mesh, draw.SubMesh)));
        Assert.All(Drawing.Submitted.ToArray(), draw => Assert.Equal((3, 0f), (draw.Layer, draw.Depth)));
    }

    [Theory]
    [InlineData(true, StrokeRenderType.ScreenSpacePixels, false)]
    [InlineData(false, StrokeRenderType.ShapeSpace, false)]
    [InlineData(false, StrokeRenderType.ScreenSpacePixels, true)]
    public void MotionRemeshesOnlyCpuStrokesThatDependOnTheView(bool useShader, StrokeRenderType renderType, bool remeshes)
    {
        renderer.strokeMaterial = useShader ? ShapeMaterials.Stroke() : ShapeMaterials.CpuStroke();
        var (leaver, shape) = (AddShape(), AddShape(new ShapeData { strokeRenderType = renderType }));
        RunFrames();
        // Reports whether a change led to a new mesh or a new version of the old one. Both are
        // compared, because a different mesh could happen to have the same version number.
        bool Remeshes(Action change)
        {
            var before = (Cache(shape).mesh, Cache(shape).mesh!.Version);
            change();
            RunFrames();
            return before != (Cache(shape).mesh, Cache(shape).mesh!.Version);
        }

        // Removing a neighbour must not disturb the mesh of the shape that stays, whatever the
        // stroke type.
        Assert.False(Remeshes(leaver.Owner.DestroyNow));
        // Zoom, rotation and screen size alter a width given in pixels, so a stroke expanded on
        // the CPU has to be built again. The shader does this while drawing, and a width in shape
        // space does not depend on them.
        Assert.Equal(remeshes, Remeshes(() => camera.OrthographicSize = 3f));
        Assert.Equal(remeshes, Remeshes(() => shape.Transform.LocalAngle = 30f));
        Assert.Equal(remeshes, Remeshes(() => Screen.Set(new ScreenMetrics(2560, 1440))));
        // A change to the shape itself remeshes in each case, which also proves that the helper
        // can report true.
        Assert.True(Remeshes(() => shape.ShapeData.ShapeSize = new Vector2(2f)));
    }

    [Fact]
    public void ACpuStrokeThatGrowsFromNothingAppears()
    {
        renderer.strokeMaterial = ShapeMaterials.CpuStroke();
        var shape = AddShape(new ShapeData { strokeRenderType = StrokeRenderType.ShapeSpace });
        // At scale zero the stroke has no triangles. Its width is in shape space, for which motion
        // alone causes no new mesh, so growing from zero has to be noticed separately.
        shape.Transform.LocalScale = Vector3.Zero;
        RunFrames();
        Assert.Equal(0, Cache(shape).mesh!.Indices(1).Length);

        shape.Transform.LocalScale = Vector3.One;
        RunFrames();
        Assert.Equal(48, Cache(shape).mesh!.Indices(1).Length);
    }

    [Fact]
    public void OverridesAndKeywordsOutliveASwitchedOffStrokeAndReachLateShapesAndNewMaterials()
    {
        // The stroke is off while the override is set, so the colour must be remembered until the
        // stroke is switched on, and must also reach the shape added later.
        var shape = AddShape(new ShapeData { isStrokeEnabled = false, strokeCornerType = StrokeCornerType.Bevel });
        RunFrames();
        renderer.SetStrokeColor("_Color", Color.Red);
        RunFrames();
        shape.ShapeData.IsStrokeEnabled = true;
        var late = AddShape();
        RunFrames();

        Assert.Equal((Color.Red, Color.Red), (Cache(shape).strokeMaterial!.Color, Cache(late).strokeMaterial!.Color));
        Assert.Equal(
            ["STROKE_CORNER_BEVEL", "STROKE_RENDER_SCREEN_SPACE_RELATIVE_TO_SCREEN_HEIGHT"],
            Cache(shape).strokeMaterial!.Keywords.Names.Order());
        // Overrides go to the materials in the cache and leave the one assigned to the renderer as
        // it was.
        Assert.Equal(Color.White, renderer.strokeMaterial!.Color);

        // After a change of material the override and the corner keyword must be applied again,
        // while the texture comes from the new material. The keyword of the old render type has to
        // go, not just be joined by the new one.
        renderer.strokeMaterial = ShapeMaterials.DashedStroke();
        shape.ShapeData.StrokeRenderType = StrokeRenderType.ShapeSpace;
        RunFrames();
        Assert.Equal(
            (Color.Red, renderer.strokeMaterial.Texture), (Cache(shape).strokeMaterial!.Color, Cache(shape).strokeMaterial!.Texture));
        Assert.Equal(["STROKE_CORNER_BEVEL", "STROKE_RENDER_SHAPE_SPACE"], Cache(shape).strokeMaterial!.Keywords.Names.Order());
    }

    [Fact]
    public void FillOverridesOutliveASwitchedOffFill()
    {
        var shape = AddShape(new ShapeData { isFillEnabled = false });
        RunFrames();
        renderer.SetFillColor("_Color", Color.Red);
        RunFrames();
        shape.ShapeData.isFillEnabled = true;
        // The setting above is written directly, so the shape is told that it changed. The six
        // indices checked below are the fill's two triangles.
        shape.ShapeData.MarkDirty();
        RunFrames();

        Assert.Equal((Color.Red, 6), (Cache(shape).fillMaterial!.Color, Cache(shape).mesh!.Indices(0).Length));
    }

    [Theory]
    [InlineData(FillTextureMode.Normalized, 0.5f, 1.5f)]
    [InlineData(FillTextureMode.Absolute, 2f, -0.25f)]
    [InlineData(FillTextureMode.AbsoluteNew, 2f, -0.5f)]
    public void TheTextureModePlacesTheFillTexture(FillTextureMode mode, float scale, float offset)
    {
        // Normalized fits two tiles into a shape 4 wide, so its scale is 2 / 4 = 0.5. The absolute
        // modes use the tiling of 2 as it is.
        var shape = AddShape(new ShapeData
        {
            shapeSize = new Vector2(4f),
            shapeOffset = new Vector2(0.25f),
            isStrokeEnabled = false,
            fillTextureMode = mode,
            fillTextureTiling = new Vector2(2f),
            fillTextureOffset = new Vector2(0.25f),
        });
        RunFrames();
        Assert.Equal(new Vector4(scale, scale, offset, offset), Placement(shape));
    }

    [Fact]
    public void AGlowCentresTheTextureOnTheObjectItFollows()
    {
        // Glow scale 2 halves the texture scale. The offset must then bring the texture's centre
        // to the lamp: 0.5 · 0.5 + 0.25 = 0.5 in x, and 0 + 0.5 = 0.5 in y.
        var lamp = renderer.Owner.AddChild("Lamp", new Vector2(0.5f, 0f))
            .With(new GlowScale { scale = new Vector2(2f) }, new GlowStrength { strength = 0.5f }, new ColorValue { color = Color.Blue });
        var shape = AddShape();
        shape.Owner.With(new ShapeGlow(), new ShapeGlowFromObject { positionObject = lamp });
        // Passes the lamp's blue to the shape's fill only, so the stroke is expected to stay
        // white.
        lamp.Add(new ApplyShapeRendererColor { targetShape = shape.Owner, setStroke = false });
        RunFrames();

        Assert.Equal(new Vector4(0.5f, 0.5f, 0.25f, 0.5f), Placement(shape));
        Assert.Equal(Color.Red.WithAlpha(0.25f), Cache(shape).fillMaterial!.Properties.GetColor("_Color2"));
        Assert.Equal((Color.Blue, Color.White), (Cache(shape).fillMaterial!.Color, Cache(shape).strokeMaterial!.Color));
    }

    [Fact]
    public void AShapeInACanvasIsHandedToItAndNotDrawnTwice()
    {
        var shape = AddShape();
        var canvasMesh = shape.Owner.Add<CanvasMesh>();
        RunFrames();

        Assert.Equal((Cache(shape).mesh, false), (canvasMesh.Mesh, canvasMesh.IsMasked));
        // The order matters, as it has to match the submeshes: fill first, stroke second.
        Assert.Equal([Cache(shape).fillMaterial, Cache(shape).strokeMaterial], canvasMesh.Materials);
        Assert.Equal(0, Drawing.Submitted.Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACanvasLosesTheMeshOfADisabledShapeUntilItIsBack(bool anotherTakesItsCache)
    {
        var shape = AddShape();
        var canvasMesh = shape.Owner.Add<CanvasMesh>();
        RunFrames();
        shape.Enabled = false;
        // In one case a new shape arrives while the first is disabled and may take over its cache.
        // The canvas must let go of the mesh in both cases, or it would show another shape's
        // outline.
        if (anotherTakesItsCache) AddShape();
        RunFrames();
        Assert.Null(canvasMesh.Mesh);

        shape.Enabled = true;
        RunFrames();
        // Looked up again, because the shape need not get back the mesh it had before.
        Assert.Same(Cache(shape).mesh, canvasMesh.Mesh);
    }

    [Fact]
    public void ClonesGetTheirOwnModelButShareAnAsset()
    {
        var (own, shared) = (AddShape(Ring(0, 0, 1, 0, 0, 1)), AddShape());
        // A shape with an asset takes its model from there, so its clone is expected to return the
        // very same ShapeData. The other shape's clone can be emptied without touching the three
        // points of the original.
        shared.ShapeAsset = new ShapeAsset();
        RunFrames();
        var copy = own.Owner.Clone(renderer.Owner).Get<Shape>();
        RunFrames();

        Assert.Equal(Cache(own).mesh!.Positions, Cache(copy).mesh!.Positions);
        copy.ShapeData.ClearPolyPoints();
        Assert.Equal(3, own.ShapeData.GetPolyPointCount());
        Assert.Same(shared.ShapeData, shared.Owner.Clone().Get<Shape>().ShapeData);
    }

    [Fact]
    public void CollidersFollowTheShape()
    {
        var round = AddShape(new ShapeData { shapeType = ShapeType.Circle, shapeOffset = new Vector2(0.5f, 0f) });
        round.Owner.With(new CircleCollider(), new BoxCollider(), new ShapeCollider());
        // Changed after the colliders are attached, and negative on purpose. The sizes use 4, so
        // the radius is 2, but the offset keeps the sign: -4 · 0.5 = -2.
        round.ShapeData.ShapeSize = new Vector2(-4f, 1f);
        // The two points are only 0.005 apart, and the edge is expected to be stretched to a
        // length of 0.01.
        var dot = AddShape(Line(1, 1, 1, 1.005f)).Owner.With(new EdgeCollider(), new ShapeCollider());
        var frame = new SceneObject("Frame")
            .With(new RectValue { value = new Rect(0f, 0f, 2f, 1f) })
            .With(new EdgeCollider(), new CustomCollider(), new RectangleEdgeCollider2D());
        RunFrames(2);

        Assert.Equal((2f, new Vector2(-2f, 0f)), (round.Get<CircleCollider>().Radius, round.Get<CircleCollider>().Offset));
        Assert.Equal(new Vector2(4f, 1f), round.Get<BoxCollider>().Size);
        AssertPoints(dot.Get<EdgeCollider>().Points.ToArray(), 1, 1, 1, 1.01f);
        // An edge collider does not close itself, so the rectangle's first corner is repeated at
        // the end.
        AssertPoints(frame.Get<EdgeCollider>().Points.ToArray(), 0, 0, 2, 0, 2, 1, 0, 1, 0, 0);

        // A circle or box cannot take the form of a polygon. This must be logged, and just once.
        round.ShapeData.ShapeType = ShapeType.Polygon;
        RunFrames();
        Assert.Contains("cannot follow a polygon", Assert.Single(TakeLogged(Severity.Error)));
    }

    // Every frame gave the colliders the whole outline again, and compared it point by point, though nothing had moved.
    [Fact]
    public void AStillShapeGivesItsCollidersItsOutlineOnce_AndAgainWhenItChangesOrIsRefreshed()
    {
        var line = AddShape(Line(0, 0, 2, 0));
        var (edge, polygon) = (new EdgeCollider(), new PolygonCollider());
        var colliders = line.Owner.With(edge, polygon, new ShapeCollider());
        RunFrames();
        // Puts in points that the shape would not produce. If they are still there later, nothing
        // has written to the colliders since.
        void Mark()
        {
            edge.Points = [new(9f, 9f), new(9f, 8f)];
            polygon.Points = [new(9f, 9f), new(9f, 8f), new(8f, 8f)];
        }

        Mark();
        RunFrames(3);
        AssertPoints(edge.Points.ToArray(), 9, 9, 9, 8);
        AssertPoints(polygon.Points.ToArray(), 9, 9, 9, 8, 8, 8);

        ShapePolyPointUtils.SetPoints(line.ShapeData, [new(Vector2.Zero), new(new Vector2(3f, 1f))]);
        RunFrames();
        AssertPoints(edge.Points.ToArray(), 0, 0, 3, 1);
        AssertPoints(polygon.Points.ToArray(), 0, 0, 3, 1);

        Mark();
        // Refresh works at once, without a frame, and writes the outline even though the shape has
        // not changed.
        colliders.Get<ShapeCollider>().Refresh();
        AssertPoints(edge.Points.ToArray(), 0, 0, 3, 1);
        AssertPoints(polygon.Points.ToArray(), 0, 0, 3, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RewritingOutlinesEveryFrameAllocatesNothing(bool useShader)
    {
        renderer.strokeMaterial = useShader ? ShapeMaterials.Stroke() : ShapeMaterials.CpuStroke();
        var circle = new SceneObject("Circle").With(new Points2D(), new CircleToPoints2D());
        // The ring starts empty and is filled by the chain: circle points, intersection, range,
        // poly points, shape. Randomness, glow and collider work on the result, so that each stage
        // is covered by the measurement.
        AddShape(Ring()).Owner.With(
            new Points2D(),
            new IntersectionShape { shape1 = circle, shape2 = circle },
            new Points2DToPolyPointsRange { range = new FloatRange(1f, 5f) },
            new Points2DToPolyPoints { smooth = true },
            new PolyPointShapeDataToShape(),
            new ShapeRandomness { frequency = 1f },
            new ShapeGlow(),
            new PolygonCollider(),
            new ShapeCollider());
        // Exactly zero bytes are allowed, so each stage has to reuse its lists and buffers from
        // frame to frame.
        Assert.Equal(0, BytesAllocatedByFrames());
    }

    private static ShapeRenderer NewRenderer(SceneObject owner) =>
        owner.Add(new ShapeRenderer { fillMaterial = ShapeMaterials.Fill(), strokeMaterial = ShapeMaterials.Stroke() });

    /// <summary>
    /// The model is set before the component joins the scene, so the shape never starts with
    /// another one. Without an argument it gets a default ShapeData of its own.
    /// </summary>
    private Shape AddShape(ShapeData? data = null) =>
        renderer.Owner.AddChild("Shape").Add(new Shape { ShapeData = data ?? new ShapeData() });

    /// <summary>
    /// Looks the cache up anew on each call, because a shape may have a different one after a
    /// frame. Call it only after a frame has run with the shape enabled.
    /// </summary>
    private ShapeMeshCache Cache(Shape shape) => renderer.GetMeshCache(shape)!;

    private Vector4? Placement(Shape shape) => Cache(shape).fillMaterial!.Properties.GetVector(ShaderProperty.MainTexturePlacement);
}
