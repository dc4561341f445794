/*
 * Builds the gauge in which a frog is stuck. The bar takes its height from one body, the top, and
 * its bulge from another, the lump; PushOutBulgeBlob links the two and is handed the soft-bodied
 * frog. When isOut turns true, the face on the lump gives way to the free frog, the top gets wider
 * bounds and its spring pulls it to the mark. Frog must run before Hop, which works on the bodies
 * it generates.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

public sealed partial class BarsScene
{
    /// <summary>
    /// Shared by the disc in the water and the soft body outside, so the frog keeps its size when
    /// one replaces the other.
    /// </summary>
    private const float FrogRadius = 0.5f;
    private const int FrogBodies = 16;

    /// <summary>Every upward stroke works the lump a little higher, until it pops out and the water drops to its mark.</summary>
    private Gauge FrogGauge(SceneObject root, SceneObject foot)
    {
        float start = 4.7f * Rise, mark = 2.7f * Rise, lumpStart = 1.35f * Rise;

        // Until the frog is out, the top cannot go lower than 4 times Rise, well above the mark at
        // 2.7, so the gauge cannot be solved by pulling it down.
        var top = foot.BarTop(start, start - 0.7f * Rise, Highest - 0.3f * Rise, Sounds.Stretch);
        var held = top.Held();
        var lump = foot.AddChild("Behind", Vector2.Zero, z: 0.1f).Body("Lump", lumpStart);
        // The lump cannot sink below its start, and its upper bound lies far above the bar, so it
        // does not stop the lump at the surface. Steps of 0.3 over the 3.35 up to the starting
        // level give about eleven rising notes, in a tall window too, as Rise cancels out.
        lump.With(
            new Position1AsTranslation { localAxis = Vector3.UnitY },
            new Drag { value = 14f },
            new PhysicsBounds1 { targetObj = lump, min = lumpStart, max = Highest * 2f, bounciness = 0f },
            new PositionStepSound { positionObj = lump, stepSound = Sounds.RisingPluck, stepSize = 0.3f * Rise, volume = 0.7f });

        var bar = foot.AddChild("Bar").Painted(Water);
        bar.With(
            new BalkenValue { value = start },
            new BalkenHeight { height = start },
            new BalkenBulge { position = lumpStart, width = 0.95f, offset = 0.3f },
            new BalkenStateInit { physicsObject = top },
            new Position1ToBalkenHeight { positionObj = top },
            new Position1ToBalkenBulgePos { positionObj = lump },
            new BalkenShape { balken = bar, width = BarWidth, useLimits = true, minWidth = 0.72f, maxWidth = 1.04f }).Drags(top);

        var frog = Frog(root);

        // A tall window's gauge is stretched further than the hand's stroke, so each stroke pushes the lump harder.
        bar.Add(new PushOutBulgeBlob
        {
            vertical = top,
            bulge = lump,
            character = frog,
            forceMultiplier = 2f * Rise,
            velocityMultiplier = 0.42f,
        });
        var isOut = bar.Wire(new BlobOutToBool { balken = bar }).Plays(Sounds.Pop);
        isOut.Not().Enables(lump.Get<PositionStepSound>());
        // Looks up the narrow bounds before the next line adds a second component of the same
        // type, so there is no doubt which one is switched off.
        isOut.Not().Enables(top.Get<PhysicsBounds1>());
        isOut.Enables(top.Add(new PhysicsBounds1 { targetObj = top, min = Lowest, max = Highest, bounciness = 0.2f }));
        // Rests at 4.7 times Rise while the frog is stuck and at 2.7 times Rise afterwards.
        top.SprungTo(isOut.Choose(start, mark), Wobbly);

        // Seen through the water, the frog grows greener as it nears the top.
        var tint = bar.Add(new ColorValue { value = Palette.Teal });
        bar.Add(new ColorFromBulgePosNew { startColor = Palette.Teal, targetColor = Palette.Moss });
        isOut.Hides(Face(lump.Disc(Vector2.Zero, FrogRadius, Look.Solid(Palette.Teal), z: -0.3f).FilledBy(tint)));
        Hop(root, frog, isOut);

        top.Knob(held, isOut);
        top.Sparks(isOut, Palette.Sky, count: 18);
        Mark(foot, mark, isOut);
        Twist(foot, isOut, "stuck", "pump it");
        return new Gauge(held, isOut, "Something is stuck in Pond: pump it up and down");
    }

    private static SceneObject Frog(SceneObject root)
    {
        var frog = root.AddChild("Frog", active: false);
        frog.Add(new VerletShapeMaterial { material = new(bounce: 0f, friction: 0.4f) });
        frog.Add(new VerletPolygonPressure { pressureForce = 50f * FrogBodies / FrogRadius, damping = 10f });
        // Generates the ring of bodies that the two kinds of joints below connect, so it has to
        // come first. Hop also needs them at once, as children of the frog.
        frog.Add(new VerletPolygonCircleBlob { count = FrogBodies, radius = FrogRadius, drag = 0.5f }).Regenerate();
        frog.Add(new VerletPolygonDistanceJoints()).Regenerate();
        frog.Add(new VerletFullyConnectedBlobJoints { stiffness = 0.002f }).Regenerate();
        return frog;
    }

    /// <summary>Draws the frog once it is out, and nudges it sideways so that it lands beside its gauge.</summary>
    private void Hop(SceneObject root, SceneObject frog, BoolValue isOut)
    {
        root.AddChild("Ground", Plot.Min).Add(new VerletBoundsLineShape());
        // The same line shape as the ground, turned upright at the plot's right side, where it
        // stops the frog that the sideways force pushes along.
        root.AddChild("Edge", Plot.Max).With(new VerletBoundsLineShape()).Transform.LocalAngle = 90f;

        foreach (var body in frog.Children.ToArray()) body.Add(new ConstantForceVerlet { force = new Vector2(2.5f, 0f) });

        var picture = root.AddChild("Frog in the open", Vector2.Zero, Depth.Handles - 0.5f)
            .With(new ChildrenToPoints2D { targetObj = frog, mode = ChildrenToPoints2D.Mode.World })
            .PaintedThroughPoints(Look.Solid(Palette.Moss), smooth: true);
        frog.Add(new WorldRectFromVerletPolygonShape());
        // The face follows the centre of the frog's bounding rectangle and not a single body, so
        // it stays in the middle while the outline wobbles.
        var middle = picture.AddChild("Middle").With(new MoveToCenterOfRectangle { container = frog });
        Face(middle.AddChild("Face", Vector2.Zero, Depth.Handles - 0.6f));
        isOut.Shows(picture);
    }

    /// <summary>
    /// Drawn for a head of radius 0.5: the eyes reach about 0.62 from the centre and so stand out
    /// over the edge. These numbers do not follow FrogRadius and must be changed with it.
    /// </summary>
    private static SceneObject Face(SceneObject head)
    {
        foreach (var side in new[] { -1f, 1f })
            head.Disc(new Vector2(side * 0.25f, 0.36f), 0.18f, Look.Solid(Color.White), z: -0.01f)
                .Disc(Vector2.Zero, 0.07f, Look.Flat(Palette.Ink), z: -0.01f);
        head.Line([new(-0.25f, -0.02f), new(0f, -0.13f), new(0.25f, -0.02f)], Look.Line(Palette.Ink), z: -0.01f, smooth: true);
        return head;
    }
}
