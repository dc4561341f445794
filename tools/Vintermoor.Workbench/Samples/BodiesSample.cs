/*
 * Builds a physics scene in which crates, rope links and a sprung weight are made by one helper,
 * so they share the same grab settings and damping. Build lays out the camera and the walled room
 * first, then adds the bodies to the same root. The rope and the weight are such blocks with a
 * joint added through the body's Owner.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Workbench.Samples;

/// <summary>Rigid bodies to drag about: falling crates, a hinged rope with a sparkler on its end, and a weight on a spring.</summary>
public sealed class BodiesSample : SampleScene
{
    private const int Links = 6;
    private const float LinkLength = 0.7f;

    /// <summary>
    /// Frame and walls both come from this rectangle, and its top, -4 + 7.4 = 3.4, is also where
    /// the spring hangs.
    /// </summary>
    private static readonly Rect Room = new(-7f, -4f, 14f, 7.4f);
    private static readonly Color[] Colors = [Palette.Teal, Palette.Ochre, Palette.Coral, Palette.Plum, Palette.Sky, Palette.Moss];

    public override string Name => "bodies";

    public override void Build()
    {
        var root = new SceneObject("Bodies").With(new TouchInputManager());
        Cursors.CreateManager();
        root.AddChild("Camera", Vector2.Zero, z: -10f).Add(new Camera { OrthographicSize = 4.6f, Background = Palette.Paper });
        root.Label("Drag anything", new Vector2(0f, 3.95f), color: Palette.Ink, size: 0.5f, bold: true);
        root.Box(Room, Look.Line(Palette.Rule), Depth.Backdrop);
        root.Walls(Room);

        foreach (var (index, letter) in "ALMANAC".Index())
        {
            // Crates are 0.9 wide and 1.05 apart, so even with the jitter they start at least 0.11
            // clear of each other.
            var place = new Vector2(-6f + index * 1.05f + Rng.Range(-0.02f, 0.02f), -2f + index * 0.3f);
            var crate = Block(root, place, new Vector2(0.9f), Colors[index % Colors.Length]);
            crate.Owner.Label(letter.ToString(), Vector2.Zero, color: Palette.Ink, size: 0.55f, bold: true);
        }

        AddRope(root, from: new Vector2(1.5f, 3f));
        AddSprungWeight(root, from: new Vector2(5.9f, Room.YMax));
    }

    /// <summary>
    /// The body is added last because Add hands back what it added, which is what callers need for
    /// joints.
    /// </summary>
    private static RigidBody Block(SceneObject root, Vector2 at, Vector2 size, Color color) =>
        root.AddChild("Block", at)
            .Painted(Look.Solid(color), ShapeType.Rectangle, size)
            .With(
                new BoxCollider { Size = size },
                new Grabbable2DWithJointNew(),
                new GrabbableJointSettings { frequency = 5f, dampingRatio = 1f, maxForce = 300f })
            .Add(new RigidBody { LinearDamping = 0.3f, AngularDamping = 0.5f });

    private static void AddRope(SceneObject root, Vector2 from)
    {
        RigidBody? last = null;
        for (var index = 0; index < Links; index++)
        {
            // The rope starts level, running left: link 0 is centred 0.35 left of the start, link
            // 1 at 1.05, so each right end meets the left end before it. The first has no
            // connected body and hangs from a fixed point.
            var link = Block(root, from - new Vector2((index + 0.5f) * LinkLength, 0f), new Vector2(LinkLength, 0.25f), Palette.Ochre);
            link.Owner.Add(new HingeJoint { ConnectedBody = last, Anchor = new Vector2(LinkLength / 2f, 0f), AutoConnectedAnchor = true });
            last = link;
        }
        last!.Owner.AddChild("Sparkler", new Vector2(-LinkLength / 2f, 0f))
            .Add(new ParticleEmitter { StartColor = Palette.Coral, Rate = 60f });
    }

    private static void AddSprungWeight(SceneObject root, Vector2 from)
    {
        var weight = Block(root, from - new Vector2(0f, 1.5f), Vector2.One, Palette.Plum).Owner;
        // Starting 1.5 below an anchor with a rest length of 2.5, the spring is compressed by 1
        // and sets the weight bobbing.
        weight.Add(new SpringJoint { ConnectedAnchor = from, Distance = 2.5f, Frequency = 1f, DampingRatio = 0.1f });
        root.AddChild("Spring", Vector2.Zero, Depth.Guides)
            .Painted(Look.Dashed(Palette.Ink))
            .Add(new ConnectionLineShape { pointA = root.AddChild("Hook", from), pointB = weight });
    }
}
