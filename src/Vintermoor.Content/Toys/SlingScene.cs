/*
 * Builds a slingshot puzzle of five owl pairs standing as points on a plot, finished once each
 * pair has merged. Build lays out the frame, the scales and the fir, then calls Pair for each
 * species; Pair sets up two perches and a place in the tally, and hands back a flag that Build
 * feeds to the progress, the last hint and the finish. Perch hangs a sprung, draggable body on a
 * fixed point and gives its band, follower, portrait and colliders to one
 * DestroyAfterSpringRelease. Bounces and Missed read their state from that component, so both have
 * to run after it exists.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>A scatter plot in which every owl appears twice: sling each at its twin, in an order that leaves the way clear.</summary>
public sealed class SlingScene : ToyScene
{
    private const float OwlRadius = 0.38f;
    private const float BandFrequency = 1.8f;
    /// <summary>
    /// Stiffness per unit of mass, the square of the angular frequency: (2π × 1.8)² is about 128.
    /// It turns pulls into forces, so the release threshold is about 128 × 0.4 = 51 and the limit
    /// on the grip about 128 × 1.25 = 160. Both follow when BandFrequency changes, but they match
    /// the band only for a body of mass 1.
    /// </summary>
    private const float BandStiffness = MathF.Tau * BandFrequency * MathF.Tau * BandFrequency;
    private const float LeastPull = 0.4f;
    private const float FullPull = 1.25f;
    private const float AimReach = 2.6f;
    private const int AimDots = 9;

    /// <summary>
    /// The fir has a layer to itself so that masks can pick it out: the band's capsule meets this
    /// layer alone, a flying owl's bumper this one and the default layer.
    /// </summary>
    private const int TreeLayer = 8;
    private const int OwlLayer = 9;

    private static readonly Rect Plot = new(-5.2f, -3.3f, 9.3f, 7f);

    /// <summary>Two pairs start with a clear line, the next two lie behind others, and the last has the fir between them.</summary>
    private static readonly Species[] Owls =
    [
        new("Little", Palette.Ochre, new(-4.25f, 2.3f), new(-3.9f, -1.1f)),
        new("Tawny", Palette.Coral, new(-2.5f, 0.75f), new(1.7f, 0.35f)),
        new("Eagle", Palette.Plum, new(0.3f, 2.5f), new(3.1f, -1.6f)),
        new("Snowy", Palette.Sky, new(-2.3f, 2.6f), new(3f, 2.35f)),
        new("Barn", Palette.Teal, new(-2.3f, -2.05f), new(1.3f, -2.05f)),
    ];

    public override string Name => "scene_sling";

    protected override string Title => "Owls, counted twice";

    protected override string Hint => "Pull an owl back, away from its twin, and let it fly";

    protected override Rect Area => new(-6f, -4f, 11.9f, 8.1f);

    // The tally stands in a row under the plot instead of in a column beside it.
    protected override Rect TallArea => new(-6f, -5.9f, 10.4f, 10f);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Box(Plot, Look.Line(Palette.Ink), Depth.Axes);
        root.ScaleUp(Plot, "0", "5 m", "10 m", "15 m");
        root.ScaleAcross(Plot, "Dusk", "10 pm", "Midnight", "2 am", "Dawn");
        root.Walls(Plot);
        // The fir stands midway between the last pair, at x = (-2.3 + 1.3) / 2 = -0.5. It rises
        // 2.7 from the bottom of the plot, to y = -0.6, and so blocks the straight line between
        // the perches at y = -2.05. Perches moved above its tip would have a clear line.
        Fir(root, (Owls[^1].First.X + Owls[^1].Second.X) / 2f);

        // The index in Owls becomes the type that twins share, and also picks the note and the
        // place in the tally. The flags keep the order of Owls, on which merged[..^1] and
        // merged[^1] below depend.
        BoolValue[] merged = [.. Owls.Index().Select(entry => Pair(stage, entry.Index, entry.Item))];
        stage.Hint("Missed. Aim the dots at a twin with nothing in the way", Missed(root).Lingering(seconds: 5f));

        // Needs the first four flags set and the fifth clear, so the hint and the dashed path go
        // away again when the last pair merges.
        var onlyTheLastIsLeft = root.All([.. merged[..^1], merged[^1].Not()]);
        stage.Hint("Owls bounce. Try a shot off the top of the frame", onlyTheLastIsLeft);
        onlyTheLastIsLeft.Shows(BankShot(root, Owls[^1]));
        return stage.Progress(merged).HeldFor(seconds: 0.4f);
    }

    /// <summary>True for a moment when an owl has burst and is on its way back to its perch.</summary>
    private static BoolValue Missed(SceneObject root)
    {
        List<DestroyAfterSpringRelease> slings = [];
        // The list is filled once, from what hangs under root at this moment, so this must be
        // called after the pairs are built.
        root.FindAllInChildren(slings);
        // A sling counts as missed while its owner is active but its portrait is not. Testing the
        // owner as well keeps out an owl that is gone altogether.
        return root.Any([.. slings.Select(sling => IsActive(sling.Owner).And(IsActive(sling.shape).Not()))]);

        BoolValue IsActive(SceneObject thing) => root.Wire(new ObjectActiveToBool { targetObj = thing });
    }

    private static void Fir(SceneObject root, float x)
    {
        // The origin is the foot of the trunk, so y values are heights above the plot's lower
        // edge. The collider's tip at 2.7 matches that of the top tier, 1.55 + 1.15; change them
        // together.
        var fir = root.AddChild("Fir", new Vector2(x, Plot.Y));
        fir.Layer = TreeLayer;
        fir.Add(new PolygonCollider { Points = [new(-0.75f, 0f), new(0.75f, 0f), new(0f, 2.7f)] });
        fir.Box(new Rect(-0.13f, 0f, 0.26f, 0.5f), Look.Flat(Palette.Ink));
        foreach (var (foot, reach) in new[] { (0.35f, 0.78f), (0.95f, 0.62f), (1.55f, 0.46f) })
            fir.Line([new(-reach, foot), new(reach, foot), new(0f, foot + 1.15f)], Look.Solid(Palette.Moss));
    }

    private static SceneObject BankShot(SceneObject root, Species owl)
    {
        // An owl's middle turns one radius below the frame, at y = 3.7 - 0.38 = 3.32. Halfway
        // across is the right spot only because both perches are at the same height, which makes
        // the angles in and out equal.
        var bounce = new Vector2((owl.First.X + owl.Second.X) / 2f, Plot.YMax - OwlRadius);
        var path = root.AddChild("Bank shot");
        foreach (var perch in new[] { owl.First, owl.Second })
            path.Line([perch, bounce], Look.Dashed(owl.Color.Wash(0.6f)), Depth.Targets);
        path.AddChild("Bounce", bounce, Depth.Targets).Disc(Vector2.Zero, OwlRadius * 0.8f, Look.Dashed(owl.Color));
        return path;
    }

    /// <summary>Two owls and their place in the tally. Returns whether they have become one.</summary>
    private static BoolValue Pair(Stage stage, int type, Species owl)
    {
        var root = stage.Root;
        Perch(root, type, owl, owl.First);
        // The merge is read off the second perch alone: the flag turns true when that object goes
        // inactive.
        var merged = root.Wire(new ObjectActiveToBool { targetObj = Perch(root, type, owl, owl.Second) }).Not()
            .Plays(Sounds.Notes[3 + type]);

        // In a column the places step down by 1.5, from y = 3.35 for type 0 to -2.65 for type 4.
        // In a tall window they are spread about the plot's middle instead, with type 2 in the
        // centre and 1.75 between neighbours.
        var tally = root.AddChild("Tally", new Vector2(Plot.XMax + 1.05f, Plot.YMax - 0.35f - type * 1.5f));
        stage.Restacks(tally, tallPosition: new Vector2(Plot.Center.X + (type - (Owls.Length - 1) / 2f) * 1.75f, Plot.Y - 1.55f));
        tally.Disc(Vector2.Zero, OwlRadius * 0.9f, Look.Target, Depth.Targets);
        tally.Label(owl.Name, new Vector2(0f, -0.63f), size: 0.28f);
        Portrait(tally, owl.Color).PopsUp(merged);
        tally.Sparks(merged, owl.Color);
        return merged;
    }

    private static SceneObject Perch(SceneObject root, int type, Species owl, Vector2 at)
    {
        var perch = root.AddChild(owl.Name, at, Depth.Handles)
            .With(new ScatterParticle { type = type }, new ColorValue { value = owl.Color });
        perch.Disc(Vector2.Zero, 0.1f, Look.Flat(Palette.Ink), z: 0.3f);
        perch.Label(owl.Name, new Vector2(0f, -0.63f), color: Palette.Ink, size: 0.28f, z: 0.5f);

        var body = Body(perch);
        var held = body.Held();
        var pull = body.Wire(new DistanceToFloat { obj1 = body, obj2 = perch });
        body.Halo(held, OwlRadius * 1.7f, owl.Color);
        // Fed with zero unless held, so the band's swinging after release makes no stretching
        // sound.
        body.MotionSound(Sounds.Stretch, held.Choose(0f, pull.Speed()), fullSpeed: 4f, pitch: pull.Remap(0f, FullPull));
        // Uses the same LeastPull as thresholdForce below, so that the dots appear at the pull
        // where the band's force reaches the threshold.
        held.And(pull.AtLeast(LeastPull)).Shows(AimLine(perch, body));

        var follower = perch.AddChild("Follower")
            .With(new FollowWithSpring { target = body, springSettings = new(420f, 1f), Enabled = false });
        var sling = body.Add(new DestroyAfterSpringRelease
        {
            releaseSound = Sounds.Whoosh,
            dieSound = Sounds.Refuse,
            mergeSound = Sounds.Merge,
            thresholdForce = BandStiffness * LeastPull,
            follower = follower,
            line = Band(perch, follower, body, owl.Color),
            shape = Portrait(body, owl.Color).With(new PopDelayed { springSettings = Wiring.Bouncy }),
            particles = body.AddChild("Feathers")
                .With(new ParticleEmitter { Speed = (2.5f, 5f), Drag = 4f, Diameter = (0.25f, 0.42f) }),
            capsuleDragCollider = BandCollider(perch, body),
            inputCollider = body.AddChild("Grip")
                .With(new CircleCollider { Radius = OwlRadius * 1.5f, IsTrigger = true, CollidesWith = 0 }),
            centerForceMultiplier = 0f,
            autoResetTime = 2.6f,
        });
        Bounces(perch, sling);
        return perch;
    }

    private static SceneObject Body(SceneObject perch)
    {
        var body = perch.AddChild("Owl");
        body.Layer = OwlLayer;
        body.Draggable(damping: 3f);
        body.Get<Grabbable2DWithJointNew>().ignoreGrabAnchor = true;
        // The band pulls back with this much force at FullPull, so a hand cannot hold the owl much
        // further out than 1.25.
        var grip = body.Get<GrabbableJointSettings>();
        (grip.frequency, grip.dampingRatio, grip.maxForce) = (9f, 0.8f, BandStiffness * FullPull);
        // The reference leads from the moving body back to the perch, which carries the type and
        // the colour. The spring is anchored to the perch's position as it is now, so the perch
        // must be in place before this runs.
        return body.With(
            new ScatterParticleReference { particleObj = perch },
            new GrabStateFromGrabHandles(),
            new CenterOfMass(),
            new CircleCollider { Radius = OwlRadius * 1.1f, IsTrigger = true, CollidesWith = Layers.MaskOf(OwlLayer) },
            new SpringJoint
            {
                ConnectedAnchor = perch.Transform.Position2,
                Distance = 0f,
                Frequency = BandFrequency,
                DampingRatio = 0.1f,
            },
            new TargetSpeed { minSpeed = 8f, maxSpeed = 11f, damping = 30f, Enabled = false });
    }

    // Only a flying owl is solid, so that one near the frame can be pulled back over it.
    private static void Bounces(SceneObject perch, DestroyAfterSpringRelease sling)
    {
        var body = sling.Owner;
        var bumper = body.AddChild("Bumper").With(new CircleCollider
        {
            Radius = OwlRadius,
            Material = new SurfaceMaterial(0f, 1f),
            CollidesWith = Layers.MaskOf(Layers.Default) | Layers.MaskOf(TreeLayer),
        });
        // A layer that no mask here names, so the bumper stays apart from the triggers with which
        // owls find each other.
        bumper.Layer = OwlLayer + 1;
        // An inactive grip is what marks an owl as flying, so the bumper is on just while the owl
        // cannot be taken hold of.
        body.Wire(new ObjectActiveToBool { targetObj = sling.inputCollider }).Not().Shows(bumper);

        var flash = perch.AddChild("Flash");
        // Scaled to nothing so that it stays unseen until a collision. It hangs on the perch and
        // not on the body, so it does not travel with the owl.
        flash.Transform.LocalScale = Vector3.Zero;
        foreach (var ray in new[] { 25f, 90f, 155f }.Select(MathUtils.AngleToVector))
            flash.Line([ray * 0.25f, ray * 0.7f], Look.Line(Palette.Ink));
        body.With(
            new CreateCollisionFeedback { obj = flash, fadeTime = 0.3f },
            new ResetFollowerOnCollision { followerObj = sling.follower, normalOffset = OwlRadius },
            new SoundOnCollision { sound = Sounds.Bump });
    }

    /// <summary>The band while the follower rests on the perch, and the owl's trail once it flies.</summary>
    private static SceneObject Band(SceneObject perch, SceneObject follower, SceneObject body, Color color)
    {
        var band = perch.AddChild("Band");
        var line = band.AddChild("Line", Vector2.Zero, z: 0.4f).Painted(Look.Line(color, width: 0.14f)).With(
            new ConnectionLineShape { pointA = follower, pointB = body },
            new StrokeWidthIfGrabbed { grabbableObj = body, grabbedMultiplier = 1.4f });
        follower.Disc(Vector2.Zero, 0.5f, Look.Flat(color), z: 0.4f).With(new ScaleFromStrokeWidth { shapeObj = line });
        return band;
    }

    /// <summary>
    /// Spans perch and owl but meets only the tree layer, so neither the frame nor other owls get
    /// in the band's way.
    /// </summary>
    private static SceneObject BandCollider(SceneObject perch, SceneObject body) =>
        body.AddChild("Band collider").With(
            new CapsuleCollider { Size = new Vector2(0.1f), CollidesWith = Layers.MaskOf(TreeLayer) },
            new CapsuleOrientation { pointA = perch, pointB = body });

    private static SceneObject AimLine(SceneObject perch, SceneObject body)
    {
        var aim = perch.AddChild("Aim", Vector2.Zero, z: 0.6f);
        var place = perch.Wire(new PositionToVector2 { positionObj = body });
        var offset = perch.Wire(new MathOperationVector2
        {
            valueA = place,
            operation = MathOperationVector2.Operation.Subtract,
            valueB = perch.Transform.Position2,
        });
        // The offset from the perch, turned round and lengthened: an owl pulled to (-1, -0.5)
        // gives (2.6, 1.3). The dots share this one value.
        var reach = perch.Wire(new FloatsToVector2 { x = Mirrored(Vector2ToFloat.Axis.X), y = Mirrored(Vector2ToFloat.Axis.Y) });

        for (var dot = 1; dot <= AimDots; dot++)
        {
            // The cast keeps this from being a whole-number division, which would put each dot but
            // the last at 0. Shares run from 1/9 to 1, and the dots shrink along the way.
            var along = dot / (float)AimDots;
            var spot = perch.Wire(new LerpVector2 { end = reach, lerp = along });
            aim.Disc(Vector2.Zero, Scalar.Lerp(0.075f, 0.04f, along), Look.Flat(Palette.Ink))
                .With(new Vector2ToPosition { vector2Obj = spot, mode = Vector2ToPosition.Mode.Local });
        }
        return aim;

        FloatValue Mirrored(Vector2ToFloat.Axis axis) =>
            perch.Wire(new Vector2ToFloat { vector2 = offset, axis = axis }).Times(-AimReach);
    }

    private static SceneObject Portrait(SceneObject parent, Color color)
    {
        var owl = parent.AddChild("Portrait");
        float[] sides = [-1f, 1f];
        foreach (var side in sides)
            owl.Line([new(side * 0.35f, 0.1f), new(side * 0.33f, 0.46f), new(side * 0.05f, 0.3f)], Look.Solid(color));
        owl.Disc(Vector2.Zero, OwlRadius, Look.Solid(color));
        // Each pupil is a child of its eye, so zero centres it there, and the negative z brings it
        // in front of the white.
        foreach (var side in sides)
            owl.Disc(new Vector2(side * 0.14f, 0.06f), 0.135f, Look.Flat(Color.White))
                .Disc(Vector2.Zero, 0.06f, Look.Flat(Palette.Ink), z: -0.01f);
        owl.Line([new(-0.06f, -0.06f), new(0f, -0.2f), new(0.06f, -0.06f)], Look.Flat(Palette.Ink));
        return owl;
    }

    /// <summary>
    /// Second is the perch whose disappearance counts as the merge. For the last entry in Owls,
    /// both points need the same Y, or the bank shot drawn for it would be wrong.
    /// </summary>
    private sealed record Species(string Name, Color Color, Vector2 First, Vector2 Second);
}
