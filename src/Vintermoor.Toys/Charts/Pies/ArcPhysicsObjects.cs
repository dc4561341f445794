namespace Vintermoor.Toys.Charts;

/// <summary>The one-dimensional bodies that carry a segment's angles and its reach.</summary>
public sealed class ArcPhysicsObjects : Component
{
    /// <summary>The end body is the first segment's start body, a turn further on.</summary>
    public bool endObjIsWrapped;

    public SceneObject? startObj;

    /// <summary>The next segment's start body.</summary>
    public SceneObject? endObj;

    public SceneObject? radiusObject;

    /// <summary>The body that a finger turns.</summary>
    public SceneObject? midObj;

    /// <summary>False for a new segment, until the pie's next step gives it bodies.</summary>
    public bool HasAngles => startObj.Exists() && midObj.Exists() && endObj.Exists();

    /// <summary>How far the radius body is beyond the arc's radius; negative inside it, and 0 without such a body.</summary>
    public float Pull => radiusObject.Exists() ? new Body1(radiusObject).Position - Get<Arc>().radius : 0f;

    /// <summary>The two springs that hold the segment open, each responsible for half its angle.</summary>
    internal (Spring1ToKeepDistanceToNextSibling First, Spring1ToKeepDistanceToNextSibling Second) Halves =>
        (midObj!.Get<Spring1ToKeepDistanceToNextSibling>(), endObj!.Get<Spring1ToKeepDistanceToNextSibling>());

    internal static float Shown(SceneObject? body) => body!.Get<Position1>().value;
}

/// <summary>The segment that an angle body was last placed for; unset on a fresh body.</summary>
public sealed class PiePhysicsObjectArcReference : Component
{
    public SceneObject? arcObject;
}

/// <summary>Copies the shown positions of a segment's angle bodies into its arc.</summary>
[Requires<Arc>, Requires<ArcPhysicsObjects>]
public sealed class ArcPhysicsObjectsToVisual : Component
{
    protected override void OnUpdate()
    {
        var bodies = Get<ArcPhysicsObjects>();
        if (!bodies.HasAngles) return;

        var arc = Get<Arc>();
        arc.startAngle = ArcPhysicsObjects.Shown(bodies.startObj);
        arc.endAngle = ArcPhysicsObjects.Shown(bodies.endObj) + (bodies.endObjIsWrapped ? 360f : 0f);
    }
}

/// <summary>Shares out what the target distances of a ring of angle bodies, its children, lack of a full turn.</summary>
public sealed class AdjustSpringDistances : Component
{
    protected override void OnFixedStep()
    {
        // Bodies of a segment that has left stay children, switched off, until the frame ends.
        var (sum, count) = (0f, 0);
        foreach (var body in Owner.Children)
        {
            if (body.Active) (sum, count) = (sum + body.Get<Spring1ToKeepDistanceToNextSibling>().targetDistance, count + 1);
        }

        foreach (var body in Owner.Children)
        {
            if (body.Active) body.Get<Spring1ToKeepDistanceToNextSibling>().targetDistance += (360f - sum) / count;
        }
    }
}
