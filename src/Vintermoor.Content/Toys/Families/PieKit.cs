using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Builds pies that turn, dent and stretch like dough, and the still pies and legends that go with them.</summary>
public static class PieKit
{
    private const float CaptionSize = 0.32f;
    private const float TurnDrag = 2.5f;

    // A canvas in the world is laid out in hundredths of a unit.
    private const float CanvasScale = 0.01f;

    private static Sounds Sounds => AssetStore.Shared<Sounds>();

    extension(SceneObject parent)
    {
        /// <summary>A pie whose slices can be turned and stretched. They come off only once it <c>Sheds</c>.</summary>
        /// <param name="slice">From <see cref="Slice"/>, with whatever else the toy's slices need.</param>
        /// <param name="items">Counter-clockwise from the start angle.</param>
        /// <param name="spin">
        /// Degrees a second. Keep a little: an outline is redrawn only when its angles change, so a still pie would keep its dents.
        /// </param>
        public SceneObject Pie(
            Vector2 center, SceneObject slice, IReadOnlyList<PieDataItem> items, float startAngle = 90f, float spin = 1.5f)
        {
            var total = items.Sum(item => item.value);
            var pie = parent.AddChild("Pie", center).With(new PieSegmentObjects());
            var ring = pie.AddChild("Angles").With(new AdjustSpringDistances(), new Physics1World(), new Physics1WorldWrap());
            var instantiator = pie.Add(new PieArcInstantiator { prefab = slice, container = pie.AddChild("Slices") });
            pie.With(
                new PieData { fullPieValue = total },
                new PieInstantiatePhysicsObjects { prefab = AngleBody(), container = ring, baseAngle = startAngle },
                new PieInstantiatePhysicsNormalObjects { prefab = RadiusBody(slice.Get<Arc>().radius), container = pie.AddChild("Radii") },
                new PieRotateAuto { force = spin * TurnDrag });

            foreach (var item in items)
            {
                PieArcUtils.Instantiate(instantiator, item.value, item.color, item.text, item.value / total * 360f);
            }
            return pie;
        }

        /// <summary>A pie that is only drawn. Its children are its wedges.</summary>
        public SceneObject StillPie(Vector2 center, float radius, IEnumerable<PieDataItem> items, float z = 0f) =>
            parent.AddChild("Still pie", center, z).With(new SetPieRefArcs
            {
                arcPrefab = SceneObject.CreateTemplate("Wedge").Wedge(radius, Look.Solid(Palette.Paper))
                    .With(new PieValue(), new TextLabel(), new ColorValue(), new ShapeColorFromColorValue { applyStroke = false }),
                items = [.. items.Select(item => new SetPieRefArcs.Item(item.value, item.color, item.text))],
            });

        /// <summary>Paints the object itself as the wedge of an arc, which is empty until something sets its angles.</summary>
        public SceneObject Wedge(float radius, Look look) =>
            parent.Painted(look).With(
                new Arc { radius = radius }, new BezierArcShape(), new PolyPointShapeDataToShape(), Dough(radius));

        /// <summary>A plain disc that hides the seam of this wedge while it is a full circle.</summary>
        public SceneObject SeamCover(Color fill)
        {
            var cover = parent.Disc(Vector2.Zero, parent.Get<Arc>().radius - Look.Outline / 2f, Look.Flat(fill), z: -0.02f);
            parent.Wire(new ArcIsWholeToBool { arcObject = parent }).Shows(cover);
            return cover;
        }

        /// <summary>Text that names the kind whose colour another object has.</summary>
        public SceneObject Caption(SceneObject colored, IEnumerable<PieDataItem> kinds, float size = CaptionSize)
        {
            var caption = parent.AddChild("Caption", Vector2.Zero, z: -0.05f);
            caption.Label("", Vector2.Zero, size: size, bold: true, z: 0f).Add(new CaptionFromColor
            {
                colorObj = colored,
                entries = [.. kinds.Select(kind => new CaptionFromColor.Entry(kind.color, kind.text, TextOn(kind.color))).Distinct()],
            });
            return caption;
        }

        /// <summary>Puts the picture of its kind above the caption of this slice or piece.</summary>
        public SceneObject Illustrated(List<PictureFromColor.Entry> pictures)
        {
            var text = parent.FindInChildren<CaptionFromColor>(includeInactive: true)
                ?? throw new InvalidOperationException($"{parent} has no caption.");
            var caption = text.Owner.Parent!;
            text.Transform.LocalPosition2 = new Vector2(0f, -0.38f);
            caption.AddChild("Picture", new Vector2(0f, 0.2f)).Add(new PictureFromColor { colorObj = text.colorObj, entries = pictures });
            if (caption.TryGet<RideOnSegment>(out var rider)) (rider.inset, rider.fullSpan, rider.wholeScale) = (0.3f, 39f, 1.7f);
            return parent;
        }

        /// <summary>
        /// A legend that lists what is in a pie at the moment, downwards from its top left corner, in the order of the given
        /// labels (when there are any) so that what comes back takes its old line.
        /// </summary>
        public SceneObject LiveLegend(Vector2 at, SceneObject pie, IEnumerable<string>? order = null) =>
            LegendCanvas(parent, at).With(
                new PieLabels { pieObject = pie, prefab = LegendEntry(), hideEmpty = false, order = [.. order ?? []] });
    }

    /// <summary>The template of a pie's slices.</summary>
    /// <param name="kinds">Each slice is captioned with the text of the kind that has its colour.</param>
    public static SceneObject Slice(float radius, IEnumerable<PieDataItem> kinds)
    {
        var slice = SceneObject.CreateTemplate("Slice").Wedge(radius, Look.Solid(Palette.Paper)).With(
            new PieValue(), new TextLabel(), new ColorValue(), new DistributedGrab(),
            new ArcTargetAngle(), new ArcPhysicsObjectsToVisual(), new ArcPhysicsObjectsToDistributeGrab(),
            new ArcPressureFromPhysicsObject(),
            new PolygonCollider { IsTrigger = true }, new ShapeCollider(), new GrabTimeTracker(), new ReadyForDrag());

        var paling = slice.Held().Choose(0f, 0.1f).Sprung(settings: Wiring.Smooth);
        var fill = slice.Wire(new LerpColor { start = slice, end = Color.White, lerp = paling });
        slice.FilledBy(fill).SeamCover(Palette.Paper).FilledBy(fill);
        slice.Caption(slice, kinds).Add(new RideOnSegment());
        return slice;
    }

    // Even a wedge that is never pulled needs this: without it, one wider than half a turn is not quite round.
    private static BezierArcPressureOffset Dough(float radius) => new()
    {
        currentRadius = radius,
        tangent1Start = 0.6f,
        tangent1Multiplier = 0.45f,
        flatTangentPressureStart = 0.1f,
        flatTangentMultiplier = 0.62f,
        rotationSpeedMultiplier = 0.9f,
    };

    private static Color TextOn(Color fill) => 0.3f * fill.R + 0.59f * fill.G + 0.11f * fill.B < 0.5f ? Color.White : Palette.Ink;

    private static SceneObject Body(string name, float drag) => SceneObject.CreateTemplate(name).With(
        new PhysicsBody1Component(), new Acceleration1(), new Drag { value = drag }, new ApplyPhysicsPositionToPosition1());

    private static SceneObject AngleBody()
    {
        var body = Body("Angle", TurnDrag).With(
            new Spring1ToKeepDistanceToNextSibling { springSettings = new(600f, 0.35f), maxForce = 60000f },
            new MaxSpeed { value = 900f },
            new PiePhysicsObjectArcReference(),
            new PieGrabbableNew { springSettings = new(500f, 0.45f), maxSpeed = 720f });
        body.AddChild("Sound").With(
            new SoundSource { soundDefinition = Sounds.Slide, volume = 0f, pitch = 0f },
            new VelocitySound
            {
                velocitySource = body,
                minVolumeVelocity = 25f,
                fullVolumeVelocity = 900f,
                fullPitchVelocity = 400f,
                lerpSpeed = 12f,
            });
        return body;
    }

    private static SceneObject RadiusBody(float radius)
    {
        var body = Body("Radius", drag: 1f).With(
            new PhysicsTargetSpring1 { settings = new(200f, 0.3f) },
            new MaxSpeed { value = 16f },
            new PieNormalGrabbableNew { minBound = radius * 0.5f, maxBound = radius * 2.6f });
        body.GetOrAdd<PhysicsPosition1>().ResetAtPosition(radius);
        body.AddChild("Sound").With(
            new SoundSource { soundDefinition = Sounds.Stretch, volume = 0f, pitch = 0f },
            new PositionVelocitySound
            {
                positionSource = body,
                startPosition = radius,
                endPos = radius + 1.8f,
                fullSpeed = 1.5f,
                lerpSpeed = 14f,
            });
        return body;
    }

    private static SceneObject LegendCanvas(SceneObject parent, Vector2 at)
    {
        var holder = parent.AddChild("Legend", at, Depth.Guides);
        holder.Transform.LocalScale = new Vector3(CanvasScale);
        return holder.AddChild("Entries").With(
            UIRect.At(Anchor.TopLeft, Vector2.Zero, new(200f, 400f)),
            new Canvas { Mode = CanvasMode.World },
            new UIStackLayout { Alignment = Anchor.TopLeft, ChildWidth = ChildSizing.Keep, ChildHeight = ChildSizing.Keep });
    }

    private static SceneObject LegendEntry()
    {
        var entry = SceneObject.CreateTemplate("Entry").With(
            UIRect.At(Anchor.TopLeft, Vector2.Zero, new(200f, 58f)), new UIGroup { BlocksPointer = false });
        var swatch = entry.AddChild("Swatch").With(
            UIRect.At(Anchor.Left, new(2f, 0f), new(36f)), new UIImage { Corners = Corners.Round });
        swatch.AddChild("Outline").With(
            UIRect.At(Anchor.Center, Vector2.Zero, new(40f)),
            new UIImage { Color = Palette.Ink, Corners = Corners.Round, Outline = Look.Outline / CanvasScale });
        var text = entry.AddChild("Text").With(UIRect.Fill(new Insets(58f, 0f, 0f, 0f)), new UILabel
        {
            Color = Palette.Ink,
            Format = new() { Font = Font.Regular, Size = Sketch.TextSize / CanvasScale, Vertical = VerticalAlign.Middle, Wrap = false },
        });
        return entry.With(new ColorTextLabel { textObj = text, colorObj = swatch });
    }
}
