/*
 * Fills two areas of the playground: a box of soft blobs, and a pair of hanging chains, one of
 * Verlet bodies and one of rigid bodies. Generated shapes follow one order: add the generator,
 * call Regenerate, and only then trace or decorate the children. Both chains hang at the same
 * height and use the same link constants, and each keeps its links in a ChainElements list, which
 * a generator fills for one and a loop for the other.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Workbench.Samples;

// Blobs and chains.
public sealed partial class PlaygroundScene
{
    private const int Links = 9;
    private const float LinkLength = 0.36f;
    private const float LinkWidth = 0.3f;

    private static void BuildBlobs(SceneObject parent)
    {
        // As the walls are endless, two opposite corners are enough: each carries two walls at
        // right angles, and the half turn between parallel walls makes them face opposite ways.
        Wall(parent, BlobBox.Min, 0f);
        Wall(parent, BlobBox.Max, 90f);
        Wall(parent, BlobBox.Max, 180f);
        Wall(parent, BlobBox.Min, 270f);

        Blob(parent, BlobBox.PointAt(new(0.75f, 0.14f)), 0.9f, Palette.Ochre);
        Blob(parent, BlobBox.PointAt(new(0.58f, 0.42f)), 1f, Palette.Coral);
        Blob(parent, BlobBox.PointAt(new(0.22f, 0.58f)), 0.8f, Palette.Plum);
        Blob(parent, BlobBox.PointAt(new(0.27f, 0.16f)), 1.1f, Palette.Teal);
    }

    private static void Wall(SceneObject parent, Vector2 point, float angle)
    {
        // The walls are endless. The mask keeps them from stopping the chain next door; blobs ignore it.
        var wall = parent.AddChild("Wall", point).With(new VerletBoundsLineShape { collisionMask = CollisionMask.None });
        wall.Transform.Angle = angle;
    }

    private static void Blob(SceneObject parent, Vector2 center, float radius, Color color)
    {
        var blob = parent.AddChild("Blob", center).With(
            new VerletPolygonShape(),
            new VerletShapeMaterial { material = new VerletPhysicsMaterial(bounce: 0f, friction: 0.1f) },
            new VerletPolygonPressure { pressureForce = 1500f, damping = 5f });
        // The ring of 16 bodies has to be generated first, since both sets of joints are built
        // between its bodies.
        blob.Add(new VerletPolygonCircleBlob { count = 16, radius = radius, drag = 2f }).Regenerate();
        blob.Add(new VerletPolygonDistanceJoints()).Regenerate();
        blob.Add(new VerletFullyConnectedBlobJoints { stiffness = 0.02f }).Regenerate();

        // Wide enough to take hold of several bodies, so that a blob can be pulled out from under the others.
        var grip = new VerletPolygonDragSettingsAsset();
        // The asset is created for this blob alone, so changing it leaves other blobs' settings as
        // they are; values not named here keep their defaults.
        grip.settings = grip.settings with { areaSpeedLerp = 0.2f, areaFalloff = 1f, radius = 0.7f };

        TraceChildren(blob, Outlined(ShapeType.Polygon, Vector2.One, color, Palette.Ink));
        blob.With(
            new PolygonCollider { IsTrigger = true, CollidesWith = 0 },
            new ShapeCollider(),
            new VerletPolygonDraggable { settingsAsset = grip });
    }

    private static void BuildChains(SceneObject parent)
    {
        BuildVerletChain(parent.AddChild("Verlet chain", ChainFrame.PointAt(new(0.33f, 0.82f))));
        BuildRigidChain(parent.AddChild("Rigid chain", ChainFrame.PointAt(new(0.67f, 0.82f))));
    }

    private static void BuildVerletChain(SceneObject chain)
    {
        // The list is taken before Regenerate and read after it, so the loop below relies on the
        // generator filling this same list.
        var links = chain.Add(new ChainElements()).elements;
        chain.Add(new VerletChain
        {
            chainObj = chain,
            count = Links,
            endOffset = new Vector2(0f, -LinkLength),
            drag = 1.5f,
            angleStiffness = 0.02f,
            grabStiffness = 0.05f,
        }).Regenerate();
        TraceChildren(chain, Line(0.06f, Palette.Ink));
        foreach (var link in links)
        {
            link.Get<VerletBody>().interpolationMode = VerletBody.InterpolationMode.Interpolate;
            link.With(Disc(0.14f, link == links[0] ? Palette.Ink : Palette.Sky), new CircleCollider { Radius = 0.22f, CollidesWith = 0 });
        }
    }

    private static void BuildRigidChain(SceneObject chain)
    {
        // Eight rigid links join nine points, matching the nine bodies of the other chain: 8 ×
        // 0.36 = 2.88 long.
        chain.With(new ChainElements(), new ChainLength { length = (Links - 1) * LinkLength });
        // Lies at -0.2, in front of the plates at 0 and -0.1.
        chain.AddChild("Peg", Vector2.Zero, z: -0.2f).Add(Disc(0.14f, Palette.Ink));

        var middle = new Vector2(LinkLength / 2f, 0f);
        RigidBody? previous = null;
        for (var index = 0; index < Links - 1; index++)
        {
            var link = chain.AddChild("Link", new Vector2(0f, -index * LinkLength));
            // Turned so that its own x axis points down, a link has its origin at its upper joint
            // and its middle 0.18 below. Link 1 starts at -0.36, just where link 0 ends. The
            // capsule is longer than the link by its width, 0.66 in all, which centres its round
            // ends on the joints.
            link.Transform.Angle = -90f;
            link.With(
                new RigidBody { LinearDamping = 1.5f, AngularDamping = 3f },
                new CapsuleCollider { Size = new(LinkLength + LinkWidth, LinkWidth), Offset = middle, CollidesWith = 0 },
                new CapsuleSizeFromWidthAndLength { width = LinkWidth },
                new HingeJoint { ConnectedBody = previous },
                new ConnectedAnchorOffsetFromCapsuleOffset(),
                new GrabbableJointSettings { frequency = 4f, dampingRatio = 1f, maxForce = 150f },
                new Grabbable2DWithJointNew());

            // Every other link is seen edge on, in front of its neighbours.
            var (thickness, z) = index % 2 == 0 ? (LinkWidth, 0f) : (LinkWidth / 2f, -0.1f);
            // At 0.5 long on a spacing of 0.36, neighbouring plates overlap by 0.14 and look
            // threaded together.
            link.AddChild("Plate", middle, z)
                .Add(Outlined(ShapeType.Circle, new(LinkLength + 0.14f, thickness), Palette.Ochre, Palette.Ink));
            chain.Get<ChainElements>().elements.Add(link);
            // Becomes the body that the next link hinges on; the first link had null and so is
            // held by a fixed point.
            previous = link.Get<RigidBody>();
        }
    }
}
