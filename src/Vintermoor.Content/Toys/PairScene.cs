/*
 * Builds a scene of two linked reservoirs whose shared state lives in the `BalkenStimulation` on
 * each foot. Build creates both feet first, because each reservoir has to name the other, and
 * wires the flood from the west foot's state before Reservoir runs, because the water needs to
 * know when to give way to the lake. Reservoir then turns a foot into a pump with a level, a tilt
 * and a drawn body of water, and returns the signals that drive progress, hints and the wheel. The
 * scene ends once both feet have reached Done.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Two reservoirs on one pipe: pumping either fills the other, and once both are full they flood into one lake.</summary>
public sealed class PairScene : ToyScene
{
    private const float Width = 2.5f;
    private const float Apart = 5.4f;
    private const float PipeHeight = 0.75f;

    // A hand that pumps at the same pace on the screen moves the pump of a tall window's deeper reservoir about 1.45 times
    // as many units a second, as fast as the pump will go; each unit fills as much less, so that it fills as fast.
    private const float WideFillPerUnitPumped = 0.04f;
    private const float TallFillPerUnitPumped = WideFillPerUnitPumped / 1.45f;

    public override string Name => "scene_pair";

    protected override string Title => "The two reservoirs";

    protected override string Hint => "Pump either reservoir up and down to fill the other";

    /// <summary>
    /// Follows Plot, so a deeper reservoir widens the view by itself. It leaves 0.7 below the feet
    /// for the names and 1.7 above the full mark for a top that is pulled past it: at a Rise of 1,
    /// Plot runs from -3.3 to 1.7 and this from -4 to 3.4.
    /// </summary>
    protected override Rect Area => new(-6f, Plot.Y - 0.7f, 11.4f, Plot.Height + 2.4f);

    // A tall window makes both reservoirs deeper, from the empty level to the full mark.
    protected override float TallRise => 2.7f;

    private float FillPerUnitPumped => WideOrTall(WideFillPerUnitPumped, TallFillPerUnitPumped);

    /// <summary>
    /// Height above the foot, like Full. Both scale with Rise, so the empty water stays at three
    /// tenths of the full mark: 1.5 of 5 at a Rise of 1, 4.05 of 13.5 at 2.7.
    /// </summary>
    private float Empty => 1.5f * Rise;

    private float Full => 5f * Rise;

    private Rect Plot => new(-4.9f, -3.3f, 9.8f, Full);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Axes(Plot);
        root.ScaleUp(Plot, "0", "¼", "½", "¾", "Full");

        var (west, east) = (root.AddChild("Black Tarn"), root.AddChild("Long Water"));
        // Only the state of the west foot is watched, and the foot does not have its
        // `BalkenStimulation` yet: Reservoir adds that below.
        var isOverflowing = Reached(west, BalkenStimulation.State.PrepForMerge);
        var isOneLake = Flood(root, isOverflowing);
        var (left, right) = (Reservoir(west, east, side: -1f, isOneLake), Reservoir(east, west, side: 1f, isOneLake));
        var bothFull = stage.Progress(left.IsFull, right.IsFull);
        Waterworks(root.AddChild("Waterworks", new Vector2(Plot.Center.X, Plot.Y)), flow: right.Level.Minus(left.Level));

        // Crossed over on purpose: the reservoir in hand fills the other one, so what counts is
        // whether the other still has room.
        var isFilling = root.Any(left.IsHeld.And(right.IsFull.Not()), right.IsHeld.And(left.IsFull.Not()));
        stage.Hint("Now pump the full one to fill the other", root.Any(left.IsFull, right.IsFull));
        stage.Hint("Up and down, and keep hold: it drains if you let go", isFilling);

        // Water let go drains away within a second, and would leave a player wondering where it went.
        var isLetGo = root.Any(left.IsHeld, right.IsHeld).Not();
        // A level above nothing is also what a filling reservoir shows, so it counts as draining
        // only while neither is held.
        var isDraining = root.Any(IsDraining(left), IsDraining(right)).And(isLetGo);
        // The linger keeps the hint up after the water is gone; the second test takes it down as
        // soon as either reservoir is held again.
        stage.Hint("It drained when you let go. Pump, and keep hold", isDraining.Lingering(seconds: 6f).And(isLetGo));
        stage.Hint("Both are full. Let go", bothFull);
        stage.Hint("And there is the man sailing", isOverflowing);
        return Reached(west, BalkenStimulation.State.Done).And(Reached(east, BalkenStimulation.State.Done)).HeldFor(0.6f);
    }

    private static BoolValue IsDraining((FloatValue Level, BoolValue IsFull, BoolValue IsHeld) reservoir) =>
        reservoir.Level.AtLeast(0.02f).And(reservoir.IsFull.Not());

    /// <summary>
    /// Latched, so a state that the reservoir has since moved on from still counts as reached.
    /// Without that, a full reservoir would stop being full when the merge begins.
    /// </summary>
    private static BoolValue Reached(SceneObject reservoir, BalkenStimulation.State state) =>
        reservoir.Wire(new BalkenStimulationStateToBool { balkenObj = reservoir, state = state }).Latched();

    /// <param name="side">-1 for the left, 1 for the right.</param>
    private (FloatValue Level, BoolValue IsFull, BoolValue IsHeld) Reservoir(
        SceneObject foot, SceneObject other, float side, BoolValue isOneLake)
    {
        // The foot stands on the floor of the plot, 2.7 to either side of its middle, and all
        // heights in the reservoir are measured up from it.
        foot.Transform.LocalPosition2 = new Vector2(Plot.Center.X + side * Apart / 2f, Plot.Y);
        foot.Label(foot.Name, new Vector2(0f, -0.38f));
        var basin = new Rect(-Width / 2f, 0f, Width, Full);
        foot.Box(basin, Look.Flat(Palette.Sky.WithAlpha(0.16f)), Depth.Targets);
        var mark =
            foot.Line([new(basin.X - 0.3f, Full), new(basin.XMax + 0.3f, Full)], Look.Dashed(Palette.Ink, 0.05f), Depth.Targets);

        // The top is both the pump handle and the water's surface. Its spring pulls it to the
        // foot's `BalkenValue`, which follows the fill between Empty and Full, so the surface
        // comes to rest higher as the reservoir fills.
        var top = foot.BarTop(Empty, 0.6f, Full + 1f, Sounds.Slide).With(
            new PhysicsTargetSpring1 { settings = new(60f, 0.3f) },
            new SpringTargetFromBalkenValue { balkenObj = foot }, new MaxSpeed { value = 10f });
        var fill = foot.Body("Fill").With(new PhysicsTargetSpring1 { settings = new(50f, 0.7f) });
        var (level, slosh) = (fill.Level(), Slosh(foot, side));
        // Plucks at each eighth, so a level going from 0 to 1 passes eight steps.
        fill.Add(new FloatStepSound { position = level, stepSize = 0.125f, stepSound = Sounds.Pluck });

        foot.With(
            new BalkenValue { value = Empty },
            new BalkenHeight { height = Empty },
            new BalkenBendAngle(),
            new Position1ToBalkenHeight { positionObj = top },
            new BalkenBendAngleFromPosition1 { positionObj = slosh },
            new StimulationToBalkenValue { minValue = Empty, maxValue = Full },
            new BalkenStimulation
            {
                otherBalken = other,
                verticalObj = top,
                bounds = top,
                bendObject = slosh,
                stimulationObj = fill,
                fillPerUnitPumped = FillPerUnitPumped,
                stimulationSound = fill.MotionSound(Sounds.Hum, level.Speed(), fullSpeed: 0.25f, pitch: level),
                filledSound = Sounds.Pop,
                readySound = Sounds.Correct,
            });

        var (isFull, isHeld) = (Reached(foot, BalkenStimulation.State.Filled), top.Held());
        // The width may vary from 1.8 to 2.95. Waterworks counts on the lower limit for its pipe
        // ends to stay under water.
        var outline =
            new BalkenShape { balken = foot, width = Width, useLimits = true, minWidth = Width * 0.72f, maxWidth = Width * 1.18f };
        var water = foot.AddChild("Water").Painted(Look.Solid(Palette.Sky)).With(outline).Drags(top);
        isOneLake.Hides(water).Hides(mark);
        // One full reservoir is not enough for the second condition, since its top may still be
        // needed to pump the other.
        top.Knob(isHeld, isFull.And(Reached(other, BalkenStimulation.State.Filled)));
        top.Sparks(isFull, Palette.Sky, count: 18);
        foot.Tick(new Vector2(Width / 2f - 0.05f, -0.38f), Palette.Teal).PopsUp(isFull);
        return (level, isFull, isHeld);
    }

    /// <summary>The tilt of the water: it slumps outward when it is left empty, and rocks when it comes full.</summary>
    private SceneObject Slosh(SceneObject foot, float side)
    {
        var slosh = foot.Body("Slosh");
        // The rocking is only set up here, with its feedback disabled and its force faded to 0.
        // Reservoir hands this body to `BalkenStimulation` as the object to bend.
        return slosh.With(
            new PhysicsTargetSpring1 { settings = new(100f, 0.3f) },
            new BendRelaxState
            {
                bendSpring = slosh,
                force = 45f,
                state = BendRelaxState.State.Stiff,
                restDir = side < 0f ? BendRelaxState.RestDirection.Left : BendRelaxState.RestDirection.Right,
            },
            new FeedbackProgress { lengthInSeconds = 1.4f, Enabled = false },
            new SineForce1 { amplitude = 160f, frequency = 2f, fade = 0f },
            new SineForce1FromFeedback());
    }

    /// <summary>The hill between the two, the pipe through it, and a wheel that turns the way the water flows.</summary>
    private void Waterworks(SceneObject works, FloatValue flow)
    {
        // Lengths from the middle. The pipe ends at 1.95, and the water's inner edge is at 1.45,
        // or 1.8 at its narrowest (2.7 - 0.9), so the ends stay inside the water.
        const float reach = Apart / 2f, pipe = 1.95f, wheelRadius = 0.55f, bore = 0.34f;

        // 49 points from -1 to 1 trace one cosine wave: 2 high in the middle, and down to 0 at the
        // centre of each reservoir.
        var hill = Enumerable.Range(-24, 49).Select(step => step / 24f)
            .Select(x => new Vector2(x * reach, 1f + MathF.Cos(x * MathF.PI)));
        works.Line(hill, Look.Solid(Palette.Moss), z: 0.4f);
        works.Box(Rect.FromCenter(new(0f, PipeHeight / 2f), new(pipe * 2f, bore)), Look.Solid(Color.White), z: 0.3f);
        works.Line([new(-pipe, PipeHeight / 2f), new(pipe, PipeHeight / 2f)], Look.Dashed(Palette.Sky, 0.14f), z: 0.2f)
            .Add(new FloatToStrokeOffset { floatValue = flow.Times(-40f) });

        // The angle follows the difference in level, not time, so the wheel stands still while the
        // levels do and turns back as they even out. A difference of 1 is 1440 degrees, four
        // turns.
        var wheel = works.Disc(new Vector2(0f, PipeHeight), wheelRadius, Look.Solid(Palette.Paper), z: 0.1f)
            .With(new FloatToRotation { floatObj = flow.Times(1440f) });
        // Each line runs right across the hub, so three of them, 60 degrees apart, make six
        // spokes.
        for (var spoke = 0; spoke < 3; spoke++)
        {
            var end = MathUtils.AngleToVector(spoke * 60f) * wheelRadius;
            wheel.Line([-end, end], Look.Line(Palette.Ink));
        }
        wheel.Disc(Vector2.Zero, 0.14f, Look.Solid(Palette.Coral));
    }

    /// <summary>Water rises between the two, and brings up the man who was sailing there all along.</summary>
    /// <returns>Whether it has come level with them, when one lake takes the place of all three.</returns>
    private BoolValue Flood(SceneObject root, BoolValue when)
    {
        var lake = root.AddChild("Lake", new Vector2(Plot.Center.X, Plot.Y), z: 0.5f);
        var surface = lake.Body("Surface").With(new Position1AsTranslation { localAxis = Vector3.UnitY });
        // The lake stays hidden until the overflow. Setting the position on enable makes the rise
        // start from 0.6 at that moment, whatever the spring did before.
        surface.With(
            new PhysicsTargetSpring1 { targetOffset = Full, settings = new(30f, 0.85f) },
            new SetPosition1OnEnable { target = surface, position = 0.6f });
        // Reaches from the centre of one reservoir to that of the other, so it fills the gap
        // between them. Its height starts at 0 and is driven by the surface.
        var rising = lake.AddChild("Rising").Painted(Look.Solid(Palette.Sky))
            .With(new BalkenShapeBasic { width = Apart, height = 0f }, new Position1ToBalkenBasic { mainObj = surface })
            .With(new PolyPointShapeDataToShape());

        // A child of the surface, so it rides up with the water.
        var boat = surface.AddChild("Boat", Vector2.Zero, z: -0.01f);
        boat.Line([new(0f, 0.2f), new(0f, 1.25f)], Look.Line(Palette.Ink));
        boat.Line([new(0f, 0.4f), new(0.6f, 0.4f), new(0f, 1.2f)], Look.Solid(Color.White));
        boat.Line([new(-0.45f, -0.1f), new(0.45f, -0.1f), new(0.68f, 0.24f), new(-0.68f, 0.24f)], Look.Solid(Palette.Coral));
        when.Shows(lake).Plays(Sounds.Whoosh);

        // As wide as both basins and the gap, 5.4 + 2.5 = 7.9, so its sides meet their outer walls
        // at 3.95.
        var whole = lake.AddChild("Whole").Painted(Look.Solid(Palette.Sky))
            .With(new BalkenShapeBasic { width = Apart + Width, height = Full }, new PolyPointShapeDataToShape());
        // A sprung surface closes in on Full without having to land on it, hence the margin of
        // 0.1. The latch keeps a later dip from bringing the rising water back.
        return surface.Level().AtLeast(Full - 0.1f).Latched().Hides(rising).Shows(whole);
    }
}
