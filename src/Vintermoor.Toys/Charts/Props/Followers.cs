namespace Vintermoor.Toys.Charts;

/// <summary>Keeps its object at one end of a chain.</summary>
public sealed class FollowChainEnd : Component
{
    /// <summary>Which end is followed.</summary>
    public enum FollowType
    {
        Start,
        End,
    }

    public SceneObject chainObj = null!;
    public FollowType followType = FollowType.End;

    protected override void OnUpdate()
    {
        var links = chainObj.Get<ChainElements>().elements;
        if (links.Count > 0) Transform.Position = links[followType == FollowType.Start ? 0 : ^1].Transform.Position;
    }
}

/// <summary>Springs an object after another, starting from wherever it is when this is enabled.</summary>
public sealed class FollowWithSpring : Component
{
    /// <summary>Its own object when unset.</summary>
    public SceneObject? movingObject;

    /// <summary>Without one, the spring keeps the goal it had.</summary>
    public SceneObject? target;

    /// <summary>Undamped unless set: it would swing for ever.</summary>
    public SpringSettings springSettings = new(10f, 0f);

    public Vector3 offset;
    public SpringState3D springState;

    private Transform Moved => (movingObject.Exists() ? movingObject : Owner).Transform;

    protected override void OnEnable()
    {
        SpringStateUtils.ResetAtPosition(ref springState, Moved.Position);
        springState.targetPos = Moved.Position;
    }

    protected override void OnFixedStep()
    {
        if (target.Exists()) springState.targetPos = target.Transform.Position + offset;
        SpringStateUtils.Step(ref springState, springSettings, Time.FixedStep);
    }

    protected override void OnUpdate() => Moved.Position = SpringStateUtils.Interpolate(springState, InterpolationTime.lerp);
}

/// <summary>Keeps its object where another is, and turned the same way.</summary>
public sealed class MatchTransform : RefreshingComponent
{
    public SceneObject source = null!;

    protected override void Refresh() =>
        (Transform.Position, Transform.Rotation) = (source.Transform.Position, source.Transform.Rotation);
}

/// <summary>Keeps its object amid a container's children; with none, it stays where it is.</summary>
public sealed class MoveToCenterOfChildren : Component
{
    public SceneObject container = null!;

    protected override void OnUpdate()
    {
        if (container.ChildCount == 0) return;

        var sum = Vector3.Zero;
        foreach (var child in container.Children) sum += child.Transform.Position;
        Transform.Position = sum / container.ChildCount;
    }
}

/// <summary>Puts its object where its simple two-dimensional body is, keeping its depth.</summary>
[Requires<PhysicsPosition2>]
public sealed class Position2ToTransformBeforeUpdate : Component
{
    protected override void OnUpdate() => Transform.Position2 = Get<PhysicsPosition2>().value;
}

/// <summary>The room to leave round the rectangle on its object.</summary>
public sealed class PaddingComponent : Component
{
    public Padding padding;
}

/// <summary>Zooms its camera, on a spring, to keep a rectangle's size in view.</summary>
[Requires<SpringSettingsComponent>]
public sealed class CameraOrthoSizeFromBounds : Component
{
    public float minOrthoSize = 20f;

    /// <summary>Carries the rectangle, and perhaps a <see cref="PaddingComponent"/>.</summary>
    public SceneObject container = null!;

    public SpringState1D springState;

    protected override void OnFirstFrame()
    {
        springState.targetPos = Get<Camera>().OrthographicSize;
        SpringStateUtils.ResetAtPosition(ref springState, springState.targetPos);
    }

    protected override void OnFixedStep()
    {
        var area = container.Get<RectValue>().value;
        RectUtils.Expand(ref area, container.Find<PaddingComponent>()?.padding ?? default);
        springState.targetPos = Scalar.Max(Scalar.Max(area.Height, area.Width / Get<Camera>().Aspect) / 2f, minOrthoSize);
        SpringStateUtils.Step(ref springState, Get<SpringSettingsComponent>().settings, Time.FixedStep);
    }

    protected override void OnUpdate() =>
        Get<Camera>().OrthographicSize = SpringStateUtils.Interpolate(springState, InterpolationTime.lerp);
}
