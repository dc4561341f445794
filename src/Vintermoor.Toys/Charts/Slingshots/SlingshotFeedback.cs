namespace Vintermoor.Toys.Charts;

/// <summary>Puts a flash where its object last hit something, and shrinks it away.</summary>
public sealed class CreateCollisionFeedback : Component, ICollisionListener
{
    /// <summary>The flash; its up points away from what was hit.</summary>
    public SceneObject obj = null!;

    public float fadeTime = 0.2f;
    public float timeSinceCollision = 9999f;

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Points is not [var contact, ..]) return;

        (obj.Transform.Position, obj.Transform.Angle) = (contact.Point.WithZ(0f), MathUtils.VectorToAngle(contact.Normal) - 90f);
        timeSinceCollision = 0f;
    }

    protected override void OnUpdate()
    {
        obj.Transform.LocalScale = new Vector3(fadeTime == 0f ? 0f : 1f - Scalar.Clamp01(timeSinceCollision / fadeTime));
        timeSinceCollision += Time.Delta;
    }

    protected override void OnDisable()
    {
        if (obj.Exists()) obj.Transform.LocalScale = Vector3.Zero;
    }
}

/// <summary>Restarts a follower from each bounce of its object, so that a trail does not cut the corner.</summary>
public sealed class ResetFollowerOnCollision : Component, ICollisionListener
{
    public SceneObject followerObj = null!;
    public float normalOffset;

    public void OnCollisionEnter(Collision collision)
    {
        if (!IsActiveAndEnabled || collision.Points is not [var contact, ..]) return;

        followerObj.Transform.Position = (contact.Point + contact.Normal * normalOffset).WithZ(0f);
        followerObj.Active = false;
        followerObj.Active = true;
    }
}

/// <summary>Scales its object by the stroke width of a shape, as the cap of a line needs.</summary>
public sealed class ScaleFromStrokeWidth : Component
{
    public Vector3 baseScale = Vector3.One;
    public SceneObject shapeObj = null!;

    protected override void OnUpdate() => Transform.LocalScale = baseScale * shapeObj.Get<Shape>().ShapeData.StrokeWidth;
}

/// <summary>Thickens the stroke of the shape on its object while something is held.</summary>
[Requires<Shape>]
public sealed class StrokeWidthIfGrabbed : Component
{
    public float grabbedMultiplier = 2f;
    public SceneObject grabbableObj = null!;
    public float baseWidth;

    protected override void OnWake() => baseWidth = Get<Shape>().ShapeData.StrokeWidth;

    protected override void OnUpdate() =>
        Get<Shape>().ShapeData.StrokeWidth = baseWidth * (grabbableObj.Get<GrabState>().isGrabbed ? grabbedMultiplier : 1f);
}
