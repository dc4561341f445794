using PointSide = Vintermoor.Foundation.Core.LinePointUtils.PointSide;

namespace Vintermoor.Toys.Curves;

/// <summary>A rope whose dragged end wraps it round every peg that its last straight piece sweeps across.</summary>
public sealed class LineConnectInteraction : Component
{
    /// <summary>The rope: its first child stays, its last is the dragged end, and the wraps go between them.</summary>
    public SceneObject lineObjectContainer = null!;

    /// <summary>A wrap: a rigid body with a spring joint.</summary>
    public SceneObject lineObjectPrefab = null!;

    /// <summary>The parent of the pegs. An inactive peg catches nothing.</summary>
    public SceneObject fixedPointsContainer = null!;
    public SceneObject lineStartPoint = null!;
    public bool reset;

    /// <summary>One for each peg.</summary>
    public List<State> states = [];

    /// <summary>The end also wraps a peg by coming this close to it.</summary>
    public float connectDistance = 0.1f;
    [Transient] public readonly Comparer comparer = new();

    /// <summary>The newest wrap.</summary>
    public SceneObject? lastPoint;
    public List<int> newConnectionIds = [];
    public Vector3 startPoint;

    private SceneObject RopeEnd => lineObjectContainer.Children[^1];

    protected override void OnFirstFrame() => startPoint = RopeEnd.Transform.Position;

    protected override void OnFixedStep()
    {
        if (reset) Unwind();

        var pegs = fixedPointsContainer.Children;
        while (states.Count < pegs.Length) states.Add(new State(PointSide.OutsideAtStart, isConnected: false));

        var (from, end) = (lineObjectContainer.Children[^2].Transform.Position2, RopeEnd.Transform.Position2);
        newConnectionIds.Clear();
        comparer.points.Clear();
        comparer.refPoint = end;
        for (var id = 0; id < pegs.Length; id++)
        {
            comparer.points.Add(pegs[id].Transform.Position2);
            if (pegs[id].Active) Watch(id, comparer.points[id], from, end);
        }

        if (newConnectionIds.Count == 0) return;

        newConnectionIds.Sort(comparer);
        foreach (var id in newConnectionIds) Wrap(pegs[id]);

        // The last piece now starts elsewhere. Sides kept from the old one would look like a sweep in the next step.
        from = comparer.points[newConnectionIds[^1]];
        for (var id = 0; id < pegs.Length; id++)
        {
            if (pegs[id].Active) states[id] = states[id] with { pointSide = LinePointUtils.GetPointSide(comparer.points[id], from, end) };
        }
    }

    private void Watch(int id, Vector2 peg, Vector2 from, Vector2 end)
    {
        var side = LinePointUtils.GetPointSide(peg, from, end);
        var wasSwept = (states[id].pointSide, side) is (PointSide.Left, PointSide.Right) or (PointSide.Right, PointSide.Left);
        var isCaught = !states[id].isConnected && (wasSwept || Vector2.Distance(peg, end) < connectDistance);

        if (isCaught) newConnectionIds.Add(id);
        states[id] = new State(side, isCaught || states[id].isConnected);
    }

    private void Wrap(SceneObject peg)
    {
        var wrap = lineObjectPrefab.Clone(peg.Transform.Position2.WithZ(0f), Quaternion.Identity, lineObjectContainer);
        wrap.Active = true;
        wrap.SiblingIndex = lineObjectContainer.ChildCount - 2;
        wrap.Get<SpringJoint>().ConnectedBody = (lastPoint.Exists() ? lastPoint : lineStartPoint).Get<RigidBody>();
        lastPoint = peg.Get<LineConnectionInteractionLineRef>().lineObj = wrap;
    }

    private void Unwind()
    {
        while (lineObjectContainer.Children is [_, .., var wrap, _])
        {
            wrap.SetParent(null);
            wrap.Destroy();
        }

        // The wraps last until the frame ends, and nothing may take them for part of the rope meanwhile.
        lastPoint = null;
        foreach (var peg in fixedPointsContainer.Children) peg.Get<LineConnectionInteractionLineRef>().lineObj = null;
        states.Clear();

        RopeEnd.Transform.Position = startPoint;
        RopeEnd.Get<RigidBody>().Velocity = Vector2.Zero;
        TouchInputManager.Current.ReleaseAll();
        reset = false;
    }

    /// <summary>Where a peg lay in the last step, seen from the rope's last piece, and whether it is wrapped.</summary>
    public struct State(PointSide pointSide, bool isConnected)
    {
        public PointSide pointSide = pointSide;
        public bool isConnected = isConnected;
    }

    /// <summary>Puts the peg farthest from the rope's end first, which is the order in which a fast end passed them.</summary>
    public sealed class Comparer : IComparer<int>
    {
        public readonly List<Vector2> points = [];
        public Vector2 refPoint;

        public int Compare(int x, int y) => Vector2.Distance(points[y], refPoint).CompareTo(Vector2.Distance(points[x], refPoint));
    }
}
