using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>What comes off a pie: a wobbling blob, which soon either bursts or firms up into a disc that can be carried.</summary>
public static class PiecesKit
{
    private const int BlobCorners = 18;

    private static Sounds Sounds => AssetStore.Shared<Sounds>();

    /// <summary>Lets slices be pulled off a pie, all but the last. Blobs bounce off the pie and stay inside the area.</summary>
    public static PieDragOut Sheds(this SceneObject pie, SceneObject blob, Rect area)
    {
        var radius = pie.Get<PieArcInstantiator>().prefab.Get<Arc>().radius;
        pie.AddChild("Crust").With(new VerletBody { isPositionFixed = true }, new VerletCircleShape { radius = radius });

        var pieces = pie.Parent!.AddChild("Pieces");
        var fence = pie.Parent.AddChild("Fence");
        foreach (var (corner, angle) in new[] { (area.Min, 0f), (area.Max, 90f), (area.Max, 180f), (area.Min, 270f) })
        {
            fence.AddChild("Side", corner).With(new VerletBoundsLineShape()).Transform.Angle = angle;
        }

        pie.Add(new DisableLastPieSegmentInteraction());
        return pie.Add(new PieDragOut
        {
            pieObject = pie,
            blobPrefab = blob,
            blobTargetContainer = pieces,
            ploppSound = Sounds.Pop,
            ploppSound2 = Sounds.RisingPluck,
        });
    }

    /// <summary>The template of a blob that turns into something else after some seconds.</summary>
    public static SceneObject Blob(IEnumerable<PieDataItem> kinds, float seconds, SceneObject becomes, float radius = 1f)
    {
        var blob = Piece("Blob");
        blob.Add(new VerletPolygonCircleBlob { count = BlobCorners, radius = radius, drag = 6f }).Regenerate();
        blob.Add(new VerletPolygonDistanceJoints()).Regenerate();
        blob.Add(new VerletFullyConnectedBlobJoints { stiffness = 0.005f }).Regenerate();
        BlobUtils.SetBlobRadius(blob, radius);
        foreach (var body in blob.Get<VerletPolygonShape>().bodies) body.gravityScale = 0f;

        blob.With(new VerletPolygonToPoints2D { useMidpoints = true }).PaintedThroughPoints(Look.Solid(Palette.Paper), smooth: true).With(
            new ShapeColorFromColorValue { applyStroke = false },
            new RectValue(), new WorldRectFromVerletPolygonShape(),
            new DestroyTimer { timeRemaining = seconds },
            new CreateObjectFromBlobOnDestroy { prefab = becomes });
        blob.Caption(blob, kinds).Add(new Vector2ToPosition
        {
            vector2Obj = blob.Wire(new RectToVector2 { rectObj = blob, normalizedPosition = new(0.5f) }),
        });
        return blob;
    }

    /// <summary>The template of a blob's end in a puff of dots.</summary>
    public static SceneObject Puff()
    {
        var dots = new ParticleEmitter { Burst = 26, Radius = 0.7f, Speed = (1f, 4f), Drag = 4f, Diameter = (0.16f, 0.5f), Lifetime = (0.35f, 0.7f) };
        var puff = Piece("Puff").With(dots, new ColorValueToParticleColor(), new DestroyTimer(), new SoundSource { soundDefinition = Sounds.Bump });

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
        disc.With(new DroppableObject { circleObj = disc }, new DroppableObjectSound { attachSound = Sounds.Tick, detachSound = Sounds.Tick });
        disc.MotionSound(Sounds.Slide, disc.Speed(), fullSpeed: 14f);

        // Drawn at its true size inside a holder that undoes the scale, so that outline and text weigh what they do elsewhere.
        var drawing = disc.AddChild("Drawing", Vector2.Zero, z: -0.5f);
        drawing.Transform.LocalScale = new Vector3(1f / diameter);
        var held = disc.Held();
        drawing.Halo(held, diameter * 0.66f, Palette.Rule);
        var face = drawing.Disc(Vector2.Zero, diameter / 2f, Look.Solid(Palette.Paper))
            .FilledBy(disc.Get<ColorValue>())
            .ScaledBy(held.Choose(1f, 1.08f).Sprung(from: 1f));
        face.Caption(disc, kinds);
        return disc;
    }

    // Inactive, so that a copy has its colour, value and place before it wakes.
    private static SceneObject Piece(string name)
    {
        var piece = SceneObject.CreateTemplate(name).With(new ColorValue(), new FloatValue());
        piece.Active = false;
        return piece;
    }
}
