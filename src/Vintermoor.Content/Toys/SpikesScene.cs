/*
 * Builds a puzzle in which a springy water curve has to be pulled up over marks, in three sets
 * that appear one after another. Build makes the water first, since each mark reads its curve,
 * then chains the sets: the flag that ends one set, after a delay, begins the next. Water ties the
 * sea to the area under a calm curve and layers a slower swell and an unseen grab band over it.
 * Marks places one set through Mark, which returns whether the sea hangs on that post. Vertical
 * sizes that must agree, such as marks, water and plot, are scaled by Rise.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>A slack sea and three sets of tide marks: pull the water over each mark, and it hangs there.</summary>
public sealed class SpikesScene : ToyScene
{
    private const int Samples = 61;
    private const float MarkRadius = 0.26f;
    private const float SecondsToAdmire = 0.8f;
    private const float SecondsToEbb = 0.9f;

    /// <summary>How far above the sea's edge a press still takes the sea.</summary>
    private const float EdgeReach = 0.25f;

    /// <summary>
    /// Looked up by a mark's number within its set, so there must be at least as many names as the
    /// longest Heights has entries, now five.
    /// </summary>
    private static readonly string[] Harbours = ["Quay", "Ferry", "Saltings", "Ness", "Bar"];

    /// <summary>
    /// Played in this order, and the last entry is treated apart: its posts stay up. Heights are
    /// given before Rise is applied and must stay under the plot's 6.8.
    /// </summary>
    private static readonly Tide[] Tides =
    [
        new("Neap tides", Moonlit: 0.5f, Heights: [3.7f, 4.3f, 3.9f]),
        new("Middling tides", Moonlit: 0.78f, Heights: [4.9f, 4f, 5.2f, 4.3f]),
        new("Spring tides", Moonlit: 1f, Heights: [4.5f, 5.4f, 5.9f, 5.3f, 4.2f]),
    ];

    public override string Name => "scene_spikes";

    protected override string Title => "High tides";

    protected override string Hint => "Pull the sea up over every mark";

    protected override Rect Area => new(-1.1f, -0.65f, 11.4f, Plot.Height + 1.3f);

    // A tall window stretches the harbour's heights, water and marks alike.
    protected override float TallRise => 1.7f;

    private Rect Plot => new(0f, 0f, 10f, 6.8f * Rise);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Axes(Plot);
        root.ScaleUp(Plot, "0", "2 m", "4 m", "6 m", "8 m");
        var water = Water(root);

        var caught = new List<BoolValue>();
        var begun = root.AddChild("From the start").Add(new BoolValue { value = true });
        var done = begun;
        foreach (var tide in Tides)
        {
            var marks = Marks(root, water, tide);
            // Latched, so that progress does not fall back when the sea slips off a mark or the
            // set is taken away.
            caught.AddRange(marks.Caught.Select(mark => mark.Latched()));
            // The marks of a set must all be caught at the same moment, since the latch comes
            // after All and not on each mark.
            done = root.All(marks.Caught).Latched();

            // A finished set stays 0.8 s longer, then goes with a whoosh; the next comes 0.9 s
            // after that, 1.7 s after the last catch. The final set has no such end.
            var over = done.HeldFor(SecondsToAdmire);
            (tide == Tides[^1] ? begun : begun.And(over.Plays(Sounds.Whoosh).Not())).Shows(marks.Posts);
            begun = over.HeldFor(SecondsToEbb);
            // By now begun belongs to the next set, so the hint shows for the first 3 s of that
            // one.
            if (tide != Tides[^1]) stage.Hint("The moon is filling: here come higher ones", begun.And(begun.HeldFor(3f).Not()));
        }

        stage.Progress(caught);
        return done.HeldFor(0.3f);
    }

    /// <summary>There is only so much water: what hangs on the marks is missing between them.</summary>
    private SceneObject Water(SceneObject root)
    {
        // Swings between 1.65 and 2.75 times Rise. The lowest mark is at 3.7 times Rise, so a calm
        // sea covers none of them.
        var calm = root.Profile(Samples, Plot.Width, x => Rise * (2.2f + 0.55f * MathF.Sin(x * 1.9f + 1f)))
            .With(new CalculateCurveArea());
        var sea = root.CurveResting("Sea", calm, new SpringSettings(26f, 0.3f));
        sea.Taut(1700f).Stirred(force: 9f, waves: 5f, pace: 0.6f).With(
            new LayeredCurveStateForce_KeepHeight { springSettings = new(900f, 0f) },
            new LayeredCurveStateForce_KeepHeight_HeightFromCurveArea { curveForArea = calm },
            new LayeredCurveSimulation(),
            new LayeredCurveBounds { min = 0.7f * Rise, max = Plot.Height + 0.5f });

        var water = root.Band(sea, Look.Solid(Palette.Sky));
        var held = water.Pullable(reach: 1.1f, grip: new SpringSettings(520f, 0.42f));
        water.FilledBy(held.Choose(Palette.Sky.Wash(0.8f), Palette.Sky));

        var crest = root.Wire(new LayeredCurveMaxValueToFloat { curveObject = sea }).Remap(2f * Rise, Plot.Height);
        // The sea is stirred without pause, so 0.5 is taken off its activity to keep that idle
        // motion quiet.
        water.MotionSound(Sounds.Slide, sea.Activity().Minus(0.5f), fullSpeed: 14f, pitch: crest);

        // Rests on the moving sea with a softer spring, 14 against 26, so it trails behind. The
        // rollers add 0.1 to 0.5 and never go below zero.
        var swell = root.CurveResting("Swell", sea, new SpringSettings(14f, 0.7f)).Taut(300f).With(new LayeredCurveSimulation());
        var rollers = root.Profile(Samples, Plot.Width, x => 0.3f - 0.2f * MathF.Sin(x * 1.9f + 1.6f));
        root.Band(swell, Look.Flat(Palette.Sky.Wash(0.3f)), raisedBy: rollers, z: 0.5f).Drags(water);

        // A person aims at the edge, a line that never keeps still, and lands as often just over it as just under. An unseen
        // band a little higher than the water takes those presses for it too, wherever the swell has fallen behind the sea.
        var reach = root.Profile(Samples, Plot.Width, _ => EdgeReach);
        root.Band(sea, new Look(null, null), raisedBy: reach, z: 0.6f).Drags(water);
        return water;
    }

    private (SceneObject Posts, BoolValue[] Caught) Marks(SceneObject root, SceneObject water, Tide tide)
    {
        var posts = root.AddChild(tide.Name);
        var caption = posts.AddChild("Caption", new Vector2(0.6f, Plot.Height - 0.5f));
        DrawMoon(caption, tide.Moonlit);
        caption.Label(tide.Name, new Vector2(0.45f, 0f), HorizontalAlign.Left, Palette.Ink);
        return (posts, [.. tide.Heights.Select((height, i) =>
            Mark(root, posts, water, i, (i + 0.5f) / tide.Heights.Length, height * Rise))]);
    }

    /// <summary>One spike, as a post with a ring on top. Returns whether the sea hangs on it.</summary>
    private BoolValue Mark(SceneObject root, SceneObject posts, SceneObject water, int number, float across, float height)
    {
        var sea = water.Get<LayeredCurveShape>().surfaceValuesObj;
        // Rounded to a sample of the curve, and the post then stands at that sample's x, so the
        // pole is where the water is measured. For five marks, across = 0.1 gives sample 6 and x =
        // 1.
        var sample = Scalar.RoundToInt(across * (Samples - 1));
        var post = posts.AddChild("Post", new Vector2(Plot.Width * sample / (Samples - 1), 0f), Depth.Axes / 2f).With(
            new SpikeCurve { activatorCurve = sea, spikeLength = height, spikeIds = [sample] },
            new SpikeCurveSound { readySound = Sounds.Tick, touchingStartSound = Sounds.Notes[2 + number] });
        var caught = root.Wire<BoolValue>(new SpikesReachedToBool { spikesObj = post });
        // There is one spike per post, so a count of 0 means that this one has left the
        // NotTouching state. That can come before caught, and the ring swells in between.
        var covered = root.Wire<IntValue>(new SpikesCountToInt { spikesObj = post, state = SpikeCurve.State.NotTouching }).AtMost(0);

        post.Label(Harbours[number], new Vector2(0f, -0.38f));
        var pole = post.AddChild("Pole").With(new PopDelayed { springSettings = new(160f, 0.7f) });
        pole.Line([Vector2.Zero, new(0f, height)], Look.Line(Palette.Ink));
        covered.Hides(pole.Chevron(new Vector2(0f, 1.5f), 90f, Palette.Ink, size: 0.2f));
        var ring = pole.Disc(new Vector2(0f, height), MarkRadius, Look.Solid(Palette.Paper), z: -0.1f)
            .FilledBy(covered.Choose(Palette.Paper, Palette.Teal))
            .Swells(covered.And(caught.Not()), to: 1.3f);
        ring.Tick(Vector2.Zero, Color.White, size: 0.13f).PopsUp(covered);
        ring.Grip(water, MarkRadius * 1.5f);
        // Latched, so that losing the mark and catching it again sets off no second burst.
        ring.Sparks(caught.Latched(), Palette.Sky);
        return caught;
    }

    private static void DrawMoon(SceneObject caption, float lit)
    {
        const float radius = 0.24f;
        // Thirteen points, 15 degrees apart, run up the right half of the moon from bottom to top.
        var limb = Enumerable.Range(0, 13).Select(i => MathUtils.AngleToVector(i * 15f - 90f) * radius).ToArray();
        // Runs back down from top to bottom, hence the negated Y, to close the outline. The factor
        // on X sets the phase: 0 for a lit share of 0.5 gives a straight edge and a half moon, -1
        // for a share of 1 the full disc.
        var shadowEdge = limb.Select(point => new Vector2(point.X * (1f - 2f * lit), -point.Y));
        caption.Line([.. limb, .. shadowEdge], Look.Flat(Palette.Ochre), Depth.Labels);
        caption.Disc(Vector2.Zero, radius, Look.Line(Palette.Ink), Depth.Labels);
    }

    /// <param name="Moonlit">The share of the moon that is lit.</param>
    private sealed record Tide(string Name, float Moonlit, float[] Heights);
}
