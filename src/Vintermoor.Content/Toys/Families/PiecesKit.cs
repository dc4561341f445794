using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>What comes off a pie: a wobbling blob, which soon either bursts or firms up into a disc that can be carried.</summary>
public static class PiecesKit
{
    private const int BlobCorners = 14;
    private const float EdgeSpring = 45f;
    private const float SecondsToGiveWay = 0.45f;

    private static Sounds Sounds => AssetStore.Shared<Sounds>();

    /// <summary>The template of a slice that pinches off after about the same pull, however wide it has grown.</summary>
    /// <remarks>A short pull does too if it is kept up, since the edge of the window may leave no room for a long one.</remarks>
    public static SceneObject LooseSlice(float radius, IEnumerable<PieDataItem> kinds) =>
        PieKit.Slice(radius, kinds).With(new ArcTargetAngleBoost
        {
            outsideAreaBoostStartRadius = 0.55f,
            angleOffset = -420f,

            // Each step closes exp(-damping * step) of the gap.
            damping = MathF.Log(SecondsToGiveWay / Time.FixedStep) / Time.FixedStep,
        });

    /// <summary>Lets slices be pulled off a pie, all but the last.</summary>
    public static void Sheds(this SceneObject pie, SceneObject blob)
    {
        // Discs lie at depth 0, and must be picked before the pie beneath them.
        pie.Transform.LocalPosition += new Vector3(0f, 0f, 0.5f);
        pie.With(new DisableLastPieSegmentInteraction(), new PieDragOut
        {
            pieObject = pie,
            blobPrefab = blob,
            blobTargetContainer = pie.Parent!.AddChild("Pieces"),
            zOffset = -2f,
            ploppSound = Sounds.Pop,
            ploppSound2 = Sounds.RisingPluck,
        });
    }

    /// <summary>The template of a blob that drifts back into an area and turns into something else after some seconds.</summary>
    /// <param name="aside">How far left or right of the origin it drifts at least, to get clear of a pie there.</param>
    /// <param name="rooms">
    /// Where its middle may come to rest instead, when the space clear of the pie is not simply left and right of it: it
    /// drifts into the nearest of them.
    /// </param>
    public static SceneObject Blob(
        IEnumerable<PieDataItem> kinds, Rect area, float seconds, SceneObject becomes, float radius = 1f, float aside = 0f,
        IReadOnlyList<Rect>? rooms = null)
    {
        var blob = Piece("Blob");
        blob.Add(new VerletPolygonCircleBlob { count = BlobCorners, radius = radius, drag = 8f }).Regenerate();

        // A web without a skin: the rim of the drop that it starts as is too short for a skin, which would crumple.
        blob.Add(new VerletFullyConnectedBlobJoints { stiffness = 0.0017f }).Regenerate();
        blob.Get<VerletPolygonShape>().isCollisionEnabled = false;
        foreach (var body in blob.Get<VerletPolygonShape>().bodies) body.gravityScale = 0f;

        blob.With(
            new VerletPolygonToPoints2D { useMidpoints = true }).PaintedThroughPoints(Look.Solid(Palette.Paper), smooth: true).With(
            new ShapeColorFromColorValue { applyStroke = false },
            new RectValue(), new WorldRectFromVerletPolygonShape(),
            new DestroyTimer { timeRemaining = seconds },
            new CreateObjectFromBlobOnDestroy { prefab = becomes });

        var center = blob.Wire(new RectToVector2 { rectObj = blob, normalizedPosition = new(0.5f) });
        blob.Caption(blob, kinds).Add(new Vector2ToPosition { vector2Obj = center });
        if (rooms is null) KeepInside(blob, center, Rect.FromCenter(area.Center, area.Size - new Vector2(2f * radius)), aside);
        else KeepInRooms(blob, center, rooms);
        return blob;
    }

    /// <summary>The template of a blob's end in a puff of dots.</summary>
    public static SceneObject Puff()
    {
        var dots = new ParticleEmitter
        {
            Burst = 26,
            Radius = 0.7f,
            Speed = (1f, 4f),
            Drag = 4f,
            Diameter = (0.16f, 0.5f),
            Lifetime = (0.35f, 0.7f),
        };
        var puff = Piece("Puff").With(
            dots, new ColorValueToParticleColor(), new DestroyTimer(), new SoundSource { soundDefinition = Sounds.Bump });

        // The emitter bursts as it is enabled, which must wait until it has been given its colour.
        puff.Add(new BoolValue { isTrue = true }).Enables(dots);
        return puff;
    }

    /// <summary>The template of a disc that can be carried into a drop zone.</summary>
    /// <param name="diameter">About how big the blobs are, which is the scale that a disc is given.</param>
    public static SceneObject Disc(IEnumerable<PieDataItem> kinds, float diameter)
    {
        var disc = Piece("Piece").With(new CircleCollider { Radius = 0.5f });
        disc.Draggable(damping: 6f);
        disc.With(
            new DroppableObject { circleObj = disc },
            new DroppableObjectSound { attachSound = Sounds.Tick, detachSound = Sounds.Tick });
        disc.MotionSound(Sounds.Slide, disc.Speed(), fullSpeed: 14f);

        // A hand that is still pressed from pulling the slice out is given the disc, wherever it has got to.
        disc.Add(new GrabSettings());
        disc.Get<Grabbable2DWithJointNew>().ignoreGrabAnchor = true;
        disc.Wire(new ObjectActiveToBool { targetObj = disc }).HeldFor(0.1f).Hides(disc.Grip(disc, radius: 12f / diameter));

        // Drawn at its true size inside a holder that undoes the scale, so that outline and text weigh what they do elsewhere.
        var drawing = disc.AddChild("Drawing", Vector2.Zero, z: -0.5f);
        drawing.Transform.LocalScale = new Vector3(1f / diameter);
        var held = disc.Held();
        drawing.Halo(held, diameter * 0.66f, Palette.Rule);
        var swelling = held.Choose(1f, 1.08f);
        swelling.value = 1f;
        var face = drawing.Disc(Vector2.Zero, diameter / 2f, Look.Solid(Palette.Paper))
            .FilledBy(disc.Get<ColorValue>())
            .ScaledBy(swelling.Sprung(from: 1f));
        face.Caption(disc, kinds);
        return disc;
    }

    // A spring, not walls: a slice is often pulled past the edge before it pops, and a wall would fire it back across the pie.
    private static void KeepInside(SceneObject blob, Vector2Value center, Rect area, float aside)
    {
        var x = blob.Wire(new Vector2ToFloat { vector2 = center });
        var y = blob.Wire(new Vector2ToFloat { vector2 = center, axis = Vector2ToFloat.Axis.Y });
        var restX = x.AtLeast(0f).Choose(Within(x, area.X, -aside), Within(x, aside, area.XMax));
        var force = blob.Wire(new FloatsToVector2
        {
            x = restX.Minus(x).Times(EdgeSpring),
            y = Within(y, area.Y, area.YMax).Minus(y).Times(EdgeSpring),
        });
        foreach (var body in blob.Get<VerletPolygonShape>().bodies)
        {
            body.Owner.With(new ConstantForceVerlet(), new Vector2ToConstantForce { force = force });
        }

        static FloatValue Within(FloatValue number, float min, float max) => number.Remap(min, max, min, max);
    }

    private static void KeepInRooms(SceneObject blob, Vector2Value center, IReadOnlyList<Rect> rooms)
    {
        var rest = blob.Wire(new NearestPointInRects { vector2 = center, rects = [.. rooms] });
        var (x, restX) = (blob.Wire(new Vector2ToFloat { vector2 = center }), blob.Wire(new Vector2ToFloat { vector2 = rest }));
        var y = blob.Wire(new Vector2ToFloat { vector2 = center, axis = Vector2ToFloat.Axis.Y });
        var restY = blob.Wire(new Vector2ToFloat { vector2 = rest, axis = Vector2ToFloat.Axis.Y });
        var force = blob.Wire(new FloatsToVector2 { x = restX.Minus(x).Times(EdgeSpring), y = restY.Minus(y).Times(EdgeSpring) });
        foreach (var body in blob.Get<VerletPolygonShape>().bodies)
        {
            body.Owner.With(new ConstantForceVerlet(), new Vector2ToConstantForce { force = force });
        }
    }

    // Inactive, so that a copy has its colour, value and place before it wakes.
    private static SceneObject Piece(string name)
    {
        var piece = SceneObject.CreateTemplate(name).With(new ColorValue(), new FloatValue());
        piece.Active = false;
        return piece;
    }
}
