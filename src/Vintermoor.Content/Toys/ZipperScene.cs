/*
 * Holds two chains of linked bodies apart and lets a slider close them, with certain links pulled
 * out of line to block its way. Build makes both tapes first, because the shading, the snags and
 * the zipper all work on their links. The slider's travel is then the shared value: it sets the
 * pull's height, the progress and the ticks, and tells each Bulge when the slider has reached it.
 * A Bulge owns both the limit on the slider and the ties that hold its reading out, so hiding that
 * one object releases both. Closed gives the common measure for the open places and for judging a
 * reading pulled in.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Two lines with teeth: zip them into one, and pull in each wild reading on which the zip snags.</summary>
public sealed class ZipperScene : ToyScene
{
    private const int Links = 31;
    private const float Spacing = 0.32f;
    private const float HalfTape = 0.2f;

    // The ties bite this far ahead of the zip's own position, so that is where the slider is drawn.
    private const float SliderLead = 0.45f;
    /// <summary>
    /// How far short of a snagged reading the slider's travel is stopped. With the lead added, the
    /// drawn slider halts 1.45 before it.
    /// </summary>
    private const float SnagStop = 1.9f;
    private const float SnagReach = 0.45f;
    private const int BulgeLinks = 4;

    // Shares of a verlet pass: the open lines are held softly, and a bulge outweighs that.
    private const float OpenTie = 0.0004f;
    private const float BulgeTie = 0.0008f;

    private static readonly Side Forecast = new(Palette.Ochre, Up: 1f, Shift: 0f);
    /// <summary>
    /// The half-link shift sets each tooth of this line opposite a gap in the other. Up is the
    /// direction away from the join, and multiplying by it lets the same sums serve both lines.
    /// </summary>
    private static readonly Side Outcome = new(Palette.Sky, Up: -1f, Shift: Spacing / 2f);

    /// <summary>
    /// A snag bends four links to each side, so on the same line two snags need at least nine links
    /// between their centres to stay apart, as here. The link must be 4 or more, since the loop in
    /// Bulge isn't clamped at the low end.
    /// </summary>
    private static readonly Snag[] Snags =
        [new(Forecast, 9, 1.2f), new(Outcome, 13, 1.3f), new(Forecast, 18, 1.6f), new(Outcome, 23, 1.2f), new(Forecast, 27, 1.4f)];

    private sealed record Side(Color Color, float Up, float Shift);

    private sealed record Snag(Side Side, int Link, float Height);

    public override string Name => "scene_zipper";

    protected override string Title => "Forecast and outcome";

    protected override string Hint => "Pull the slider to the right to zip the two lines together";

    protected override Rect Area => new(-5.8f, Plot.Y - 0.7f, 11.6f, Plot.Height + 1f);

    // A tall window stretches the chart's heights: the open lines stand twice as far apart, and each reading strays twice as far.
    protected override float TallRise => 2f;

    private Rect Plot => new(-4.9f, -3.3f * Rise, 10.2f, 7f * Rise);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Axes(Plot);
        root.ScaleUp(Plot, "0°", "5°", "10°", "15°", "20°");
        root.ScaleAcross(Plot, "Jan", "Mar", "May", "Jul", "Sep", "Nov");
        root.Legend(new Vector2(Plot.X + 0.5f, Plot.YMax - 0.55f), ("Forecast", Forecast.Color), ("Outcome", Outcome.Color));
        root.Line(Enumerable.Range(0, Links).Select(link => Agreed(link * Spacing)), Look.Target, Depth.Targets, smooth: true);

        var (forecast, outcome) = (Tape(root, Forecast), Tape(root, Outcome));
        // One line runs forward and the other back, so the outline goes round the gap without
        // crossing itself. AsEnumerable matters: List's own Reverse would turn the tape's links
        // round in place and return nothing to spread.
        ShadeBetween(root, [.. LinksOf(forecast), .. LinksOf(outcome).AsEnumerable().Reverse()]);

        var slider = Slider(root);
        var travel = slider.Wire(new Position1ToFloat { positionSource = slider });
        // The list is built here in full, so every snag's limit, ties and knob exist before the
        // slider is drawn.
        var snagged = root.Any(
            [.. Snags.Select(snag => Bulge(root, snag.Side == Forecast ? forecast : outcome, snag, slider, travel))]);
        DrawSlider(slider, travel, snagged);

        // The links are laid closed and have to be drawn apart by their ties, which is what the
        // two seconds of simulation beforehand leave time for.
        var zip = root.AddChild("Zip").With(new Presimulator { time = 2f }, new VerletZipper
        {
            chainObjA = forecast,
            chainTargetsA = forecast,
            chainTargetsB = outcome,
            connectedPosition = slider,
            stiffnessPower = 7f,
        });
        // Progress is full at a travel of 28 links, 8.96, a little before the slider's own limit
        // at 29. Finishing depends on the zipper's signal and not on this.
        stage.Progress(travel.Remap(0f, (Links - 3) * Spacing));
        stage.Hint("Snagged! Drag the ringed reading to the dashed line", snagged);
        return root.Wire(new VerletZipperDoneToBool { zipper = zip }).HeldFor(0.3f);
    }

    private static List<SceneObject> LinksOf(SceneObject tape) => tape.Get<VerletChain>().chainObj.Get<ChainElements>().elements;

    /// <summary>The line of the closed zip, at a distance from its start.</summary>
    private Vector2 Agreed(float along) => new(Plot.X + 0.15f + along, -0.2f - 0.75f * MathF.Cos(along * 0.58f));

    private Vector2 Closed(Side side, int link) => Agreed(link * Spacing + side.Shift) + Vector2.UnitY * side.Up * HalfTape;

    /// <summary>
    /// The first two links get no extra distance and the lines part smoothly until link 11, after
    /// which the gap is constant. That leaves the zip already joined at its start.
    /// </summary>
    private Vector2 Open(Side side, int link) =>
        Closed(side, link) + Vector2.UnitY * side.Up * Rise * Scalar.SmoothStep(0f, 0.95f, (link - 1) / 10f);

    /// <summary>One line of the chart. It is laid where it will lie when closed, which is where its targets are made.</summary>
    private SceneObject Tape(SceneObject root, Side side)
    {
        var tape = root.AddChild("Tape");
        var links = root.AddChild("Links").With(new ChainElements());
        // Regenerate makes the links, so it must run before LinksOf is asked for them below.
        tape.Add(new VerletChain
        {
            chainObj = links,
            count = Links,
            endOffset = new Vector2(0f, Spacing),
            drag = 7f,
            angleStiffness = 0.0012f,
            distanceStiffness = 0.02f,
            grabStiffness = 0.06f,
        }).Regenerate();
        tape.Add(new VerletChainTargetGenerator { chainElements = links });

        foreach (var (index, link) in LinksOf(tape).Index())
        {
            // This must come before anything moves the links, since Open is only where a tie pulls
            // them and not where they are placed.
            link.Transform.Position2 = Closed(side, index);
            var body = link.Get<VerletBody>();
            (body.gravityScale, body.interpolationMode) = (0f, VerletBody.InterpolationMode.Interpolate);
            // An open or bulging line is longer than a closed one, so the joints may stretch to
            // 1.6 spacings, about 0.51, and go slack without pushing back.
            var joint = link.Get<VerletDistanceJoint>();
            (joint.minDistance, joint.maxDistance) = (0f, 1.6f * Spacing);
            link.Add(new CircleCollider { Radius = 0.26f, IsTrigger = true, CollidesWith = 0 });
            // The tooth reaches 0.34 inward from a line lying 0.2 from the join, so it crosses by
            // 0.14 and meshes. Its width is half a spacing, which is the gap the other line's
            // teeth leave.
            link.Box(
                Rect.FromCenter(new Vector2(0f, -0.17f * side.Up), new Vector2(0.16f, 0.34f)),
                new Look(side.Color, Palette.Ink, 0.035f), z: 0.1f);
            Tie(tape, link, Open(side, index), OpenTie);
        }
        root.DrawCord(links, side.Color, z: 0f);
        return tape;
    }

    /// <summary>
    /// A pinned body joined to the link at zero distance acts as a weak spring towards a place.
    /// Several on one link add up, and the link rests at their mean weighted by stiffness.
    /// </summary>
    private static void Tie(SceneObject parent, SceneObject link, Vector2 place, float stiffness) =>
        parent.AddChild("Tie", place).With(
            new VerletBody { isPositionFixed = true },
            new VerletDistanceJoint
            {
                connectedBody = link.Get<VerletBody>(),
                autoDistanceOnStart = false,
                maxDistance = 0f,
                stiffness = stiffness,
            });

    private static void ShadeBetween(SceneObject root, IEnumerable<SceneObject> outline)
    {
        var gap = root.AddChild("Gap", Vector2.Zero, Depth.Backdrop).With(new ChildrenToPoints2D())
            .PaintedThroughPoints(Look.Flat(Palette.Coral.Wash(0.18f)));
        // The shape is drawn through the corners in the order they are added here, so the
        // outline's order must be kept.
        foreach (var link in outline) gap.AddChild("Corner").Add(new MatchTransform { source = link });
    }

    /// <summary>A wild reading, which stops the slider until it is pulled in. Returns whether it is stopping it now.</summary>
    private BoolValue Bulge(SceneObject root, SceneObject tape, Snag snag, SceneObject slider, FloatValue travel)
    {
        // Link 9 lies at 2.88, so its snag stops the slider at a travel of 0.98.
        var (side, links, stop) = (snag.Side, LinksOf(tape), snag.Link * Spacing - SnagStop);
        var bulge = root.AddChild("Bulge")
            .With(new Physics1Limit { targetObj = slider, position = stop }, new PhysicsLimitHard { bounciness = 0.25f });
        // The upper end is clamped because the last snag, at link 27, would reach link 31, one
        // past the end.
        for (var index = snag.Link - BulgeLinks; index <= Math.Min(snag.Link + BulgeLinks, Links - 1); index++)
        {
            var share = Scalar.SmoothStep(1f, 0f, MathF.Abs(index - snag.Link) / BulgeLinks);
            // The open tie still pulls the link back, so the bulge's tie aims too far by the ratio
            // of the two: 1 + 0.0004 / 0.0008 = 1.5. For a height of 1.2 it aims at 1.8, and the
            // two settle at 1.8 × 2 / 3 = 1.2. The share falls from 1 at the snag to 0 four links
            // away.
            var reach = Rise * snag.Height * share * (1f + OpenTie / BulgeTie);
            Tie(bulge, links[index], Open(side, index) + Vector2.UnitY * side.Up * reach, BulgeTie);
        }

        var link = links[snag.Link];
        // The knob belongs to the bulge and only follows the link, so it goes when the reading is
        // freed while the link stays.
        var knob = bulge.AddChild("Snag").With(new MatchTransform { source = link });
        knob.Grip(link, radius: 0.5f, Depth.Handles);

        var held = link.Held();
        // Measured outward from the closed place, so the value is positive on the wild side of
        // either line: an outcome link 1 below its place gives -1 × -1 = 1.
        var beyondLine = link.Wire(new Vector2ToFloat { vector2 = link.Wire(new PositionToVector2()), axis = Vector2ToFloat.Axis.Y })
            .Minus(Closed(side, snag.Link).Y).Times(side.Up);
        // The hand must be holding the link, so one that drifts in by itself isn't freed. The
        // latch keeps the bulge from returning if the link is pulled out again.
        var freed = held.And(beyondLine.AtMost(SnagReach)).Latched().Plays(Sounds.Snap).Hides(bulge);
        // The margin of 0.15 keeps this true while the slider bounces off the limit or rests just
        // short of it.
        var isInTheWay = freed.Not().And(travel.AtLeast(stop - 0.15f)).Plays(Sounds.Bump);

        // The knob is gone, and a hand that carried on would drag the bare line into a loop.
        freed.Shows(root.AddChild("Let go").With(new ReleaseAllInputOnEnable()));
        link.Sparks(freed, Palette.Coral);
        // Multiplying by 0 when no hand is on the link keeps the line's own swaying silent.
        link.MotionSound(Sounds.Stretch, link.Speed().Times(held.Choose(0f, 1f)), fullSpeed: 6f);
        knob.Halo(root.Any(held, isInTheWay), 0.62f, Palette.Coral);
        knob.Disc(Vector2.Zero, 0.29f, Look.Solid(Palette.Coral), Depth.Handles)
            .Swells(held)
            .Chevron(Vector2.Zero, -90f * side.Up, Color.White);
        return isInTheWay;
    }

    /// <summary>A body that runs level along the plot; its pull rides up and down on it.</summary>
    private SceneObject Slider(SceneObject root)
    {
        // The rail stands at height 0, so the heights in the pull's curve can be used as they are
        // for its local position.
        var slider = root.AddChild("Rail", new Vector2(Agreed(SliderLead).X, 0f), Depth.Labels).AddChild("Slider");
        return slider.With(
            new PhysicsBody1Component(),
            new Drag { value = 9f },
            new MaxSpeed { value = 5f },
            new PhysicsBounds1 { targetObj = slider, max = (Links - 2) * Spacing, bounciness = 0.3f },
            new LinearGrabbableSpring { grabAxis = Vector2.UnitX, springSettings = new(300f, 0.4f), maxForce = 90f },
            new ApplyPhysicsPositionToPosition1(),
            new Position1AsTranslation());
    }

    private void DrawSlider(SceneObject slider, FloatValue travel, BoolValue snagged)
    {
        var height = new KeyframeCurve([.. Enumerable.Range(0, Links).Select(link => TrackKey(link * Spacing))]);
        // Travel is looked up in the curve to give the pull's height, so it rides the wave while
        // the body moves in one dimension. The collider is on the pull, and InputRedirect hands
        // its presses to the slider, which has the spring.
        var pull = slider.AddChild("Pull").With(
            new LocalPositionFromFloat { floatSource = slider.Wire(new MapFloat { curve = height, inputValue = travel }) },
            new CircleCollider { Radius = 0.65f, IsTrigger = true, CollidesWith = 0 },
            new InputRedirect { target = slider });

        var held = slider.Held();
        pull.Halo(held, 0.85f, Palette.Teal);
        var face = pull.Box(Rect.FromCenter(Vector2.Zero, new Vector2(0.95f, 0.86f)), Look.Solid(Palette.Teal), cornerRadius: 0.24f)
            .Swells(held, to: 1.12f)
            .With(new FloatToRotation { floatObj = snagged.Choose(0f, -12f).Sprung(settings: new(500f, 0.15f)) });
        face.Chevron(new Vector2(-0.11f, 0f), 0f, Color.White, size: 0.16f);
        face.Chevron(new Vector2(0.13f, 0f), 0f, Color.White, size: 0.16f);

        slider.MotionSound(Sounds.Rub, travel.Speed(), fullSpeed: 4f, pitch: travel.Remap(0f, Links * Spacing));
        // The number of links passed changes by one at each spacing of 0.32, in either direction,
        // and each change makes a tick.
        slider.CountOf([.. Enumerable.Range(1, Links - 1).Select(link => travel.AtLeast(link * Spacing))])
            .Owner.Add(new IntChangeSound
            {
                increaseSound = Sounds.Tick,
                decreaseSound = Sounds.Tick,
                minValue = -Links,
                maxValue = Links,
            });
    }

    /// <summary>
    /// The key is taken ahead by the lead, where the slider is drawn. The slope comes from a second
    /// point 0.01 further on, about 0.11 at the start, and serving as both tangents it lets the
    /// curve pass through the key without a kink.
    /// </summary>
    private Keyframe TrackKey(float travel)
    {
        var (here, ahead) = (Agreed(travel + SliderLead), Agreed(travel + SliderLead + 0.01f));
        var slope = (ahead.Y - here.Y) / (ahead.X - here.X);
        return new Keyframe(travel, here.Y, slope, slope);
    }
}
