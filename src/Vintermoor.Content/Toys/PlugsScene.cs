using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Loose leads: clip each one's magnet to its instrument, then push its plug into the recorder.</summary>
public sealed partial class PlugsScene : ToyScene
{
    private const int LinksPerLead = 18;
    private const float RowHeight = 1.9f;
    private const float EndRadius = 0.36f;
    private const float InstrumentX = -5f;
    private const float TerminalX = -3.65f;
    private const float SocketX = 3.4f;

    // Enough to hold an end still against its springy lead.
    private const float EndFriction = 9f;

    private static readonly Lead[] Leads =
    [
        new("Wind", Palette.Teal, Cups, Spin: -240f, SocketRow: 2, Magnet: new(-1.5f, -1.2f), Plug: new(1.7f, 3.1f), Curl: 1.05f),
        new("Rain", Palette.Sky, Drop, Spin: 0f, SocketRow: 0, Magnet: new(-1.9f, 3.2f), Plug: new(1.9f, -1.1f), Curl: -1.05f),
        new("Sun", Palette.Ochre, Sun, Spin: -30f, SocketRow: 3, Magnet: new(-2f, -3.2f), Plug: new(2f, 1f), Curl: -1.05f),
        new("Frost", Palette.Plum, Flake, Spin: 40f, SocketRow: 1, Magnet: new(-2.1f, 0.9f), Plug: new(1.6f, -3.2f), Curl: 1.05f,
            Wash: 0.6f),
    ];

    /// <summary>
    /// A lead, where its ends lie at first, and the size and side of the curl between them. Its ends carry an ink letter,
    /// so their wash is paler for a dark colour: ink on three quarters of plum is under 4.5:1.
    /// </summary>
    private sealed record Lead(
        string Name, Color Color, Action<SceneObject> Emblem, float Spin, int SocketRow, Vector2 Magnet, Vector2 Plug, float Curl,
        float Wash = 0.75f)
    {
        public Look Look => Look.Solid(Color.Wash(Wash));
    }

    /// <summary>How far a lead is connected, and the two mistakes that can be made with it.</summary>
    private sealed record Circuit(BoolValue Live, BoolValue Seated, BoolValue IsMagnetAstray, BoolValue IsPlugEarly);

    public override string Name => "scene_plugs";

    protected override string Title => "The weather station";

    protected override string Hint => "Drag each round magnet to the instrument with its letter";

    protected override Rect Area => new(-5.9f, -4f * Rise, 12f, 8f * Rise);

    // In a tall window the rows stand this much further apart, and the leads are laid out as much longer.
    protected override float TallRise => 1.8f;

    private Rect Bench =>
        Rect.FromMinMax(new(TerminalX - EndRadius - 0.05f, -3.95f * Rise), new(SocketX + EndRadius + 0.05f, 3.95f * Rise));

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Walls(Bench);
        root.Add(new MagnetManager { minRange = 0.5f, maxRange = 1.4f, forceMultiplier = 45f, damping = 1f });
        root.Line([new(InstrumentX, RowY(0)), new(InstrumentX, -3.9f * Rise)], Look.Line(Palette.Ink, 0.12f), Depth.Targets);
        var recorder = Rect.FromMinMax(new(SocketX + 0.42f, -3.85f * Rise), new(6f, 3.85f * Rise));
        root.Box(recorder, Look.Solid(Palette.NightBubble), Depth.Labels, cornerRadius: 0.25f);

        Circuit[] circuits = [.. Leads.Index().Select(lead => Connect(root, lead.Item, lead.Index))];
        var isWaiting = root.Any(circuits.Select(circuit => circuit.Live.And(circuit.Seated.Not())));
        stage.Hint("That lead is live: push its plug into the socket with its letter", isWaiting);
        stage.Hint("That plug is dead until its round end is on the mast", root.Any(circuits.Select(circuit => circuit.IsPlugEarly)));
        stage.Hint("It won't stick there: match the letters", root.Any(circuits.Select(circuit => circuit.IsMagnetAstray)));
        return stage.Progress([.. circuits.SelectMany(circuit => new[] { circuit.Live, circuit.Seated })]).HeldFor(0.6f);
    }

    private float RowY(int row) => (1.5f - row) * RowHeight * Rise;

    private Circuit Connect(SceneObject root, Lead lead, int row)
    {
        var cord = root.AddChild("Lead");
        var links = cord.LayLinks(CordKit.Along(along => Curled(lead, along), LinksPerLead), stiffness: 0.06f, friction: 0.8f);
        root.DrawCord(cord, lead.Color, z: 0.5f - 0.02f * row);
        foreach (var link in links[1..^1]) link.Halo(link.Held(), 0.35f, lead.Color);

        var terminal = root.AddChild("Terminal", new Vector2(TerminalX, RowY(row))).With(new Magnet { type = row });
        var live = MagnetEnd(links[0], terminal, lead, row);
        var seated = PlugEnd(links[^1], lead, live, Socket(root, lead, live), row);
        Instrument(terminal, lead, live);
        Trace(root, lead, row, seated);
        return new Circuit(live, seated, Misplaced(links[0], TerminalX, live), Misplaced(links[^1], SocketX, live));
    }

    /// <summary>
    /// True for a few seconds, and with a buzz, when an end of a dead lead has been brought to its side of the bench.
    /// </summary>
    private static BoolValue Misplaced(SceneObject end, float sideX, BoolValue live)
    {
        var across = end.Wire(new Vector2ToFloat { vector2 = end.Wire(new PositionToVector2 { positionObj = end }) });
        var isThere = across.Near(sideX, within: 0.5f).And(live.Not());
        return isThere.HeldFor(0.6f).And(isThere.HeldFor(4.5f).Not()).Plays(Sounds.Refuse);
    }

    private Vector2 Curled(Lead lead, float along)
    {
        var (magnet, plug) = (Raised(lead.Magnet), Raised(lead.Plug));

        var onward = (plug - magnet).Normalized;
        var round = MathUtils.AngleToVector(360f * along);
        return Vector2.Lerp(magnet, plug, along) + onward * round.Y * (1.55f * Rise)
            + onward.Perpendicular * (1f - round.X) * lead.Curl;
    }

    /// <summary>Makes a handle of a lead's last link, and returns what its face is drawn on.</summary>
    private static SceneObject End(SceneObject link, string name, Lead lead)
    {
        var held = link.MakeHandle(name, EndRadius, EndFriction);
        link.Halo(held, EndRadius * 2f, lead.Color);
        var face = link.AddChild("Face").ScaledBy(held.Choose(1f, 1.15f).Sprung(from: 1f));
        Letter(face, lead, Vector2.Zero, Palette.Ink);
        return face;
    }

    private static void Letter(SceneObject parent, Lead lead, Vector2 at, Color color) =>
        parent.Label(lead.Name[..1], at, color: color, size: 0.36f, bold: true, z: -0.02f);

    /// <summary>Once an end is home it slips from the hand and cannot be taken again.</summary>
    private static void Fasten(SceneObject link, Lead lead, BoolValue isHome)
    {
        link.Sparks(isHome, lead.Color);
        isHome.Shows(link.AddChild("Let go").With(new ReleaseAllInputOnEnable()));
        link.Add(new BoolToComponentEnabled { boolObj = isHome, target = link.Get<CircleCollider>(), inverse = true });
    }

    /// <summary>Returns whether the magnet has met its terminal.</summary>
    private static BoolValue MagnetEnd(SceneObject link, SceneObject terminal, Lead lead, int row)
    {
        End(link, "Magnet", lead).Disc(Vector2.Zero, EndRadius, lead.Look);
        var magnet = link.Add(new Magnet { type = row });
        var live = link.Wire(new MagnetsTouchingToBool { magnetObj = link, touchThreshold = 0.3f }).Latched().Plays(Sounds.Snap);
        live.Enables(link.Add(new TargetJoint { Target = terminal.Transform.Position2, Frequency = 30f, MaxForce = 2000f }));
        live.Not().Enables(magnet);
        Fasten(link, lead, live);

        var nearness = link.Wire(new MagnetClosestDistanceToFloat { magnetObj = link }).Remap(1.4f, 0.3f);
        link.MotionSound(Sounds.Hum, nearness, fullSpeed: 1f);
        terminal.Disc(Vector2.Zero, 0.7f, Look.Flat(lead.Color.WithAlpha(0.28f)), Depth.Guides).ScaledBy(nearness.Sprung());
        return live;
    }

    /// <summary>Returns whether the plug is in its socket. Its pins come out when its lead is live.</summary>
    private static BoolValue PlugEnd(SceneObject link, Lead lead, BoolValue live, SceneObject socket, int row)
    {
        var face = End(link, "Plug", lead);
        face.Box(Rect.FromCenter(Vector2.Zero, new Vector2(2f * EndRadius)), lead.Look, cornerRadius: 0.1f);
        var pins = face.AddChild("Pins", Vector2.Zero, z: 0.01f).ScaledBy(live.Choose(0.75f, 1f).Sprung(from: 0.75f));
        foreach (var y in new[] { -0.16f, 0.16f }) pins.Line([new(0f, y), new(0.7f, y)], Look.Line(Palette.Ink, 0.11f));

        // Each plug feels for its socket on a layer of their own, so it fits no other.
        var feeler = link.AddChild("Feeler");
        feeler.Layer = socket.Layer = CordKit.FirstFreeLayer + row;
        feeler.Add(new CircleCollider { Radius = 0.1f, IsTrigger = true, CollidesWith = Layers.MaskOf(feeler.Layer) });
        link.Add(new ConnectionPlug { Enabled = false, delay = 0.2f, thresholdDistance = 0.3f, springSettings = new(160f, 0.15f) });
        live.Shows(link.AddChild("Arming").With(new MakeLastActiveChildPluggable { container = link.Parent! }));

        var seated = link.Wire(new ConnectedToBool { plugOrSlotObj = link }).Plays(Sounds.Notes[2 + 2 * row]);
        Fasten(link, lead, seated);
        return seated;
    }

    private SceneObject Socket(SceneObject root, Lead lead, BoolValue live)
    {
        var socket = root.AddChild("Socket", new Vector2(SocketX, RowY(lead.SocketRow)), Depth.Targets).With(
            new RigidBody { Type = BodyType.Kinematic },
            new CircleCollider { Radius = 0.7f, IsTrigger = true },
            new ConnectionSlot());
        var outline = socket.Box(
            Rect.FromCenter(Vector2.Zero, new Vector2(2f * EndRadius)), Look.Target with { Fill = lead.Color.Wash() }, cornerRadius: 0.1f);
        Letter(outline.PopsUp(live), lead, Vector2.Zero, Palette.SoftInk);
        socket.Box(new Rect(0.38f, -0.42f, 0.22f, 0.84f), lead.Look, z: -4.2f, cornerRadius: 0.06f);
        return socket;
    }

    /// <summary>A dial on the mast, which comes to life once it has its lead.</summary>
    private static void Instrument(SceneObject terminal, Lead lead, BoolValue live)
    {
        terminal.Disc(Vector2.Zero, EndRadius, Look.Target with { Fill = lead.Color.Wash() }, Depth.Targets);
        Letter(terminal.AddChild("Mark", Vector2.Zero, Depth.Targets), lead, Vector2.Zero, Palette.SoftInk);
        terminal.Line([new(-EndRadius, 0f), new(InstrumentX - TerminalX, 0f)], Look.Line(Palette.Ink, 0.12f), Depth.Targets);

        var dial = terminal.Disc(new Vector2(InstrumentX - TerminalX, 0f), 0.72f, Look.Solid(Palette.Paper))
            .FilledBy(live.Choose(Palette.Paper, lead.Color.Wash(0.45f)));
        var angle = dial.Wire<FloatValue>(new ConditionalTimerFloat { condition = live }).Times(lead.Spin);
        lead.Emblem(dial.AddChild("Emblem", Vector2.Zero, z: -0.01f).With(new FloatToRotation { floatObj = angle }));
    }

    /// <summary>The recorder's screen for one lead: flat until the plug is in.</summary>
    private void Trace(SceneObject root, Lead lead, int row, BoolValue seated)
    {
        var pane = Rect.FromCenter(new Vector2(5f, RowY(lead.SocketRow)), new Vector2(1.55f, 1.5f));
        var screen = root.Box(pane, Look.Flat(Palette.Paper), Depth.Labels - 0.1f, cornerRadius: 0.12f);
        screen.Label(lead.Name, new Vector2(0f, 0.45f), color: Palette.Ink, z: -0.01f);
        seated.Hides(screen.Line([new(-0.6f, -0.25f), new(0.6f, -0.25f)], Look.Target, z: -0.01f));

        var readings = Enumerable.Range(-3, 7)
            .Select(hour => new Vector2(hour * 0.2f, -0.25f + 0.3f * MathF.Sin(hour * (0.7f + 0.45f * row) + row)));
        screen.Line(readings, Look.Line(lead.Color, 0.08f), z: -0.01f, smooth: true).PopsUp(seated);
    }
}
