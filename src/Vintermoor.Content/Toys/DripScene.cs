using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Warm air and cold: press them together until their overlap sags and drips, once for each hour of the night.</summary>
public sealed partial class DripScene : ToyScene
{
    private const float AirRadius = 1.5f;
    private const float AirHeight = 2.4f;
    private const float RestDistance = 6.4f;

    /// <summary>
    /// Between the centres, where the drop falls: a gentle press, the circles overlapping by a quarter, the hand short of
    /// the middle. The lens sags from the moment they overlap.
    /// </summary>
    private const float DropDistance = 2.3f;
    private const int DropBodies = 18;

    // Heavy enough that the random kick which a new drop gets does not ripple its rim.
    private const float BodyMass = 4f;

    /// <summary>That of a circle as large as the hanging drop; a blob's cross joints keep the size they are made for.</summary>
    private const float DropRadius = 0.78f;

    private static readonly Rect WideDish = new(-2.4f, -3.9f, 4.8f, 3.15f);

    // In a tall window the dish is narrower and deeper, two drops to a row, and its brim stays where the drops fall from.
    private static readonly Rect TallDish = new(-1.65f, -6.1f, 3.3f, 5.35f);
    private static readonly string[] Hours = ["1 am", "2 am", "3 am", "4 am", "5 am", "6 am"];

    public override string Name => "scene_drip";

    protected override string Title => "Dew";

    protected override string Hint => "Press the warm air against the cold until it drips";

    protected override Rect Area => WideOrTall(new Rect(-5.9f, -4.1f, 11.8f, 8.2f), new(-5.9f, -6.3f, 11.8f, 10.4f));

    private Rect Dish => WideOrTall(WideDish, TallDish);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        AddDish(root);

        var air = root.AddChild("Air", new Vector2(0f, AirHeight)).With(new Radius { value = AirRadius });
        var (warm, cold) = (AirMass(air, "Warm", side: -1f, Palette.Coral), AirMass(air, "Cold", side: 1f, Palette.Sky));
        air.Mirrored(warm.Get<RigidBody>(), cold.Get<RigidBody>(), frequency: 0.9f, damping: 6f);
        air.Add(new UseMiddleAsCutoffCenter { obj1 = warm, obj2 = cold });

        var distance = root.Wire(new DistanceToFloat { obj1 = warm, obj2 = cold });
        root.MotionSound(Sounds.Stretch, distance.Speed(), fullSpeed: 7f, pitch: distance.Remap(RestDistance, DropDistance));

        var lens = root.AddChild("Lens", new Vector2(0f, AirHeight), z: -0.2f).Painted(Look.Solid(Palette.Teal)).With(
            new CircleIntersectionShape { radius = AirRadius, downDist = 1.3f, width = 2.9f, dropPressThreshold = 1f },
            new CircleIntersectionShapeFromCircles
            {
                circleCenter1 = warm,
                circleCenter2 = cold,
                startDist = 2f * AirRadius - 0.1f,
                dropDist = DropDistance,
            },
            new PolyPointShapeDataToShape());
        var drops = root.AddChild("Drops", Vector2.Zero, z: -0.1f);
        var dripping = root.Add(new TurnIntoBlobWhenDropReached
        {
            dropObject = lens,
            targetContainer = drops,
            blobPrefab = DropTemplate(),
            colors = new ColorList { colors = [Palette.Teal.Wash(0.55f), Palette.Teal.Wash(0.35f), Palette.Teal.Wash(0.75f)] },
            names = [.. Hours],
            resetDist = 2f * AirRadius,
        });

        var fallen = root.Wire<IntValue>(new ChildCountToNumber { targetObj = drops });
        foreach (var count in Enumerable.Range(1, Hours.Length)) fallen.AtLeast(count).Plays(Sounds.Notes[count + 2]);
        stage.Progress(fallen, Hours.Length);
        Meadow(root, fallen);

        var isFull = fallen.AtLeast(Hours.Length);
        isFull.Not().Enables(dripping);
        stage.Hint("Let them part, then press again", root.Wire(new ObjectActiveToBool { targetObj = lens }).Not().And(isFull.Not()));
        return isFull.HeldFor(1.3f);
    }

    private static SceneObject AirMass(SceneObject air, string name, float side, Color color)
    {
        var reach = new FloatRange(DropDistance / 2f - 0.2f, RestDistance / 2f + 0.9f);
        var mass = air.SlidingCircle(name, side * RestDistance / 2f, AirRadius, reach).Owner;
        var held = mass.Held();

        // A soft hold, so that the air pushes back and the drop is squeezed out slowly; not so soft that the hand has to go
        // past the middle for the air to get there.
        mass.Get<GrabbableJointSettings>().frequency = 3f;
        mass.With(
                new CircleToPoints2D { resolution = 96 },
                new CopyRadiusFrom { radiusObj = air },
                new CircleToPoints2DRadiusFromRadius(),
                new Points2DConstrainX { min = -100f, max = 100f, useWorldPosition = true })
            .PaintedThroughPoints(Look.Solid(color))
            .FilledBy(held.Choose(color.Wash(0.65f), color));

        mass.Label(name, new Vector2(side * 0.3f, 0.25f), color: Palette.Ink, size: 0.44f, bold: true, z: -0.1f);
        foreach (var x in new[] { 0.17f, 0.43f })
            mass.Chevron(new Vector2(side * x, -0.4f), side < 0f ? 0f : 180f, Palette.Ink, size: 0.15f);
        return mass;
    }

    private void AddDish(SceneObject root)
    {
        Vector2[] corners = [new(Dish.X, Dish.YMax), Dish.Min, new(Dish.XMax, Dish.Y), Dish.Max];
        root.Box(Dish, Look.Flat(Color.White.WithAlpha(0.5f)), Depth.Backdrop);
        root.Line(corners, Look.Line(Palette.Ink), Depth.Axes);

        var gauge = Dish with { Height = Dish.Height * 0.88f };
        root.ScaleUp(gauge, "", "2", "4", "6 ml");
        root.Line([new(gauge.X, gauge.YMax), gauge.Max], Look.Target, Depth.Targets);
        root.Label("One night's dew", gauge.Max + new Vector2(0.2f, 0f), HorizontalAlign.Left, size: 0.29f);

        // Each wall's free side is its up.
        var inside = Rect.FromCenter(Dish.Center, Dish.Size - new Vector2(3f * Look.Outline));
        foreach (var (at, angle) in new[] { (inside.Min, 0f), (inside.Max, 90f), (inside.Min, 270f) })
            root.AddChild("Wall", at).With(new VerletBoundsLineShape()).Transform.LocalAngle = angle;
    }

    private static SceneObject DropTemplate()
    {
        var drop = SceneObject.CreateTemplate("Drop").With(
            new VerletPolygonPressure { pressureForce = 1200f * BodyMass, damping = 10f * BodyMass },
            new VerletShapeMaterial { material = new(bounce: 0f, friction: 0.01f) });
        drop.Add(new VerletPolygonCircleBlob { count = DropBodies, radius = DropRadius, drag = 0.8f }).Regenerate();
        foreach (var body in drop.Get<VerletPolygonShape>().bodies) body.mass = BodyMass;

        // A stiff skin would crumple as it snaps from the hanging drop's length to a circle's.
        drop.Add(new VerletPolygonDistanceJoints { stiffness = 0.02f }).Regenerate();
        drop.Add(new VerletFullyConnectedBlobJoints { stiffness = 0.0022f }).Regenerate();
        drop.With(new VerletPolygonToPoints2D(), new RectValue(), new WorldRectFromVerletPolygonShape())
            .PaintedThroughPoints(Look.Solid(Palette.Teal), smooth: true)
            .Add(new SoundOnBlobCollision { blobObj = drop, sound = Sounds.Bump, minImpulse = 1.5f, maxImpulse = 6f });

        var middle = drop.AddChild("Middle").With(new MoveToCenterOfRectangle { container = drop });
        middle.Label("", Vector2.Zero, color: Palette.Ink, z: -0.15f)
            .Add(new PopDelayed { delay = 0.1f, springSettings = Wiring.Bouncy });
        return drop;
    }
}
