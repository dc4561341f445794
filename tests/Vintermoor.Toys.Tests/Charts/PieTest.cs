/*
 * Builds the pies that the derived tests work on and offers shorthand to insert, pull, label and
 * measure their segments. The constructor sets up the logic and physics systems, and as a base
 * constructor it runs before a derived one builds anything. Pie assembles a ring container and a
 * radii container of one-dimensional bodies next to the segments, and Insert adds each segment
 * through the pie's instantiator.
 */
namespace Vintermoor.Toys.Tests.Charts;

/// <summary>A test with bare pies of radius 1 at the origin. A segment's colour follows from its label's first letter.</summary>
public abstract class PieTest : GameTest
{
    protected PieTest() => Build(() => new SceneObject("worlds").With(
        new LogicSystem(), new Physics1ManagerSimulation(), new VerletPhysicsSystemInstance(), new VerletPhysicsSystemStepper()));

    /// <summary>
    /// The empty label is handled apart because it has no first character; "a" gives a red of 97 /
    /// 255.
    /// </summary>
    protected static Color ColorOf(string label) => new(label is "" ? 0f : label[0] / 255f, 0f, 0f);

    protected static PieDataItem Item(string label, float value = 1f) => new(ColorOf(label), value, label);

    protected static List<SceneObject> Segments(SceneObject pie) => pie.Get<PieSegmentObjects>().segments;

    protected static string Labels(SceneObject pie) =>
        string.Join(' ', Segments(pie).Select(segment => segment.Get<TextLabel>().text));

    /// <summary>
    /// By default a segment goes to the end and starts with no width, so it has to grow over the
    /// following frames.
    /// </summary>
    protected static SceneObject Insert(SceneObject pie, string label, float value = 1f, int at = -1, float span = 0f) =>
        PieArcUtils.Instantiate(pie.Get<PieArcInstantiator>(), value, ColorOf(label), label, span, at);

    /// <summary>
    /// Compares in segment order with half a degree of tolerance, and a different number of
    /// segments fails too.
    /// </summary>
    protected static void AssertSpans(SceneObject pie, params float[] expected) => Assert.Equal(
        expected, Segments(pie).Select(segment => segment.Get<Arc>().GetAngleSpan()), (a, b) => MathF.Abs(a - b) < 0.5f);

    protected static SceneObject SegmentTemplate() => SceneObject.CreateTemplate("segment").With(
        new Arc(), new PieValue(), new TextLabel(), new ColorValue(), new ArcTargetAngle(), new ArcPhysicsObjectsToVisual(),
        new ArcPressureFromPhysicsObject(), new BezierArcShape(), new ShapeRenderer(), new Shape(), new PolyPointShapeDataToShape(),
        new DistributedGrab(), new ArcPhysicsObjectsToDistributeGrab(), new GenericGrabbable(), new GrabTimeTracker(),
        new ReadyForDrag());

    /// <summary>Equal segments with the given labels, which are separated by spaces.</summary>
    protected SceneObject Pie(string labels) => Build(() =>
    {
        var pie = new SceneObject("pie").With(new PieSegmentObjects(), new PieData());
        // A second step, because these components take the pie itself and its new children as
        // containers.
        pie.With(
            new PieArcInstantiator { prefab = SegmentTemplate(), container = pie },
            new PieInstantiatePhysicsObjects
            {
                prefab = Body().With(
                    new Spring1ToKeepDistanceToNextSibling { maxForce = 1e5f }, new PiePhysicsObjectArcReference(),
                    new PieGrabbableNew()),
                container = pie.AddChild("ring").With(new AdjustSpringDistances()),
            },
            new PieInstantiatePhysicsNormalObjects
            {
                prefab = Body(at: 1f).With(new PhysicsTargetSpring1(), new PieNormalGrabbableNew(), new IsFixed()),
                container = pie.AddChild("radii"),
            });

        var names = labels.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Segments get their final width at once, so four labels start at 90 degrees each. An
        // empty string yields no names and so an empty pie.
        foreach (var name in names) Insert(pie, name, span: 360f / names.Length);
        return pie;
    });

    /// <summary>Holds a segment's radius body at a distance from the centre.</summary>
    protected static void PullTo(SceneObject segment, float reach)
    {
        // Fixing the body keeps it at the given reach. It stays fixed until a test clears the
        // flag.
        var body = segment.Get<ArcPhysicsObjects>().radiusObject!;
        body.Get<IsFixed>().value = true;
        new Body1(body).ResetAtPosition(reach);
    }

    private static SceneObject Body(float at = 0f) => SceneObject.CreateTemplate("body").With(
        new PhysicsPosition1 { value = at }, new PhysicsBody1Component(), new Acceleration1(), new Drag { value = 4f },
        new ApplyPhysicsPositionToPosition1());
}
