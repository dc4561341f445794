/*
 * Sets up the playground's camera, input and physics, then fills four titled panels with things to
 * play with. Build makes Root first, since Panel and Label hang what they make on it. Each Build
 * method gets the object that Panel returns and puts its own things under that. Disc, Outlined and
 * Line make the shapes that those methods share.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Workbench.Samples;

/// <summary>One of everything that can be grabbed, dragged and thrown, in all three kinds of physics.</summary>
public sealed partial class PlaygroundScene : SampleScene
{
    /// <summary>
    /// The four areas leave gaps of 0.3: this one ends at x = -3.5, the middle two span -3.2 to
    /// 3.2, and the pond starts at 3.5. Move one and its neighbours must follow.
    /// </summary>
    public static readonly Rect BlobBox = new(-8.5f, -4.6f, 5f, 8.2f);
    public static readonly Rect FlockPond = new(3.5f, -4.6f, 5f, 8.2f);

    private const float OutlineWidth = 0.04f;

    private static readonly Rect ChainFrame = new(-3.2f, -0.9f, 6.4f, 4.5f);
    private static readonly Rect ControlDesk = new(-3.2f, -4.6f, 6.4f, 3.4f);

    /// <summary>
    /// SampleScene.Named finds the scene by this. Setups.For tries the toys first, so a toy of the
    /// same name would hide it.
    /// </summary>
    public override string Name => "playground";

    /// <summary>Holds everything in the scene, once it has been built.</summary>
    public SceneObject Root { get; private set; } = null!;

    public override void Build()
    {
        // The materials are given once, here on the root; the shapes that the helpers below make
        // bring no renderer of their own.
        Root = new SceneObject("Playground")
            .With(new ShapeRenderer { fillMaterial = ShapeMaterials.Fill(), strokeMaterial = ShapeMaterials.Stroke() });
        Root.AddChild("Camera", Vector2.Zero, z: -10f).Add(new Camera { Background = Palette.Paper });

        // With fewer substeps a heap of blobs never quite stops trembling.
        var solver = VerletPhysicsSettings.Default with { substeps = 4 };
        Root.AddChild("Systems").With(
            new TouchInputManager(),
            new Physics1ManagerSimulation(),
            new VerletPhysicsSystemInstance { settingsAsset = new() { settings = solver } },
            new VerletPhysicsSystemStepper());
        Cursors.CreateManager(Root);

        Label("Playground", new Vector2(BlobBox.X, 4.65f), 0.5f, Font.SemiBold, Palette.Ink);
        BuildBlobs(Panel("Pressure blobs", BlobBox));
        BuildChains(Panel("A verlet chain and a rigid one", ChainFrame));
        BuildControls(Panel("Sliders and dials", ControlDesk));
        BuildFlock(Panel("A flock and its lure", FlockPond));
    }

    /// <summary>
    /// The size is the full width, hence the doubled radius.
    /// </summary>
    private static Shape Disc(float radius, Color fill) => Outlined(ShapeType.Circle, new Vector2(radius * 2f), fill, Palette.Ink);

    private static Shape Outlined(ShapeType type, Vector2 size, Color fill, Color outline) => new()
    {
        localShapeData = new ShapeData
        {
            shapeType = type,
            shapeSize = size,
            fillColor = fill,
            strokeColor = outline,
            strokeWidth = OutlineWidth,
            strokeRenderType = StrokeRenderType.ShapeSpace,
            isPolygonStrokeClosed = true,
        },
    };

    private static Shape Line(float width, Color color, params ReadOnlySpan<Vector2> points)
    {
        // Outlined asks for a closed stroke of the usual width, so the line below sets that aside;
        // left closed, a line of three points would be drawn as a triangle.
        var line = Outlined(ShapeType.Polygon, Vector2.One, color, color);
        var data = line.ShapeData;
        (data.isFillEnabled, data.isPolygonStrokeClosed, data.strokeWidth) = (false, false, width);
        foreach (var point in points) data.AddPolyPoint(point.WithZ(0f), ShapePointType.Corner);
        return line;
    }

    /// <summary>Runs a shape smoothly through the object's children, where they are shown between steps.</summary>
    private static void TraceChildren(SceneObject obj, Shape shape) =>
        obj.With(
            shape, new Points2D(), new ChildrenToPoints2D(), new Points2DToPolyPoints { smooth = true }, new PolyPointShapeDataToShape());

    /// <summary>Draws a titled panel and returns an object, at the origin, for what goes in it.</summary>
    private SceneObject Panel(string title, Rect area)
    {
        // The camera looks from z = -10, so z = 2 puts the panel behind its label at 1 and its
        // contents at 0.
        Root.AddChild("Panel", area.Center, z: 2f).Add(Outlined(ShapeType.Rectangle, area.Size, Color.White.Wash(0.55f), Palette.Rule));
        Label(title, new Vector2(area.X + 0.2f, area.YMax - 0.15f), 0.24f, Font.Medium, Palette.SoftInk);
        // Left unmoved so that contents can be placed in scene coordinates, as with
        // FlockPond.Center.
        return Root.AddChild(title);
    }

    /// <summary>
    /// The box reaches from y = -1 up to 0, so the text hangs below the given point.
    /// </summary>
    private void Label(string text, Vector2 topLeft, float size, Font font, Color color) => Root.AddChild("Label", topLeft, z: 1f).Add(
        new TextRenderer
        {
            Text = text,
            Color = color,
            Box = new Rect(0f, -1f, 8f, 1f),
            Format = new TextFormat { Font = font, Size = size },
        });
}
