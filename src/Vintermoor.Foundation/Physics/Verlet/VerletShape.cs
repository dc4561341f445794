namespace Vintermoor.Foundation.Physics;

/// <summary>What the verlet shape components share: layers, and the material on their object.</summary>
public abstract class VerletShape<T> : VerletComponent<T> where T : VerletShapeInternal
{
    /// <summary>The layers the shape collides with.</summary>
    public CollisionMask collisionMask = CollisionMask.All;

    /// <summary>The layers the shape is on.</summary>
    public CollisionMask layerMask = CollisionMask.All;

    /// <inheritdoc cref="VerletComponent{T}.UpdateInternalProps"/>
    public void UpdateProps() => UpdateInternalProps();

    protected override void CopyTo(T target)
    {
        target.enabled = IsActiveAndEnabled;
        target.material = Find<VerletShapeMaterial>()?.material ?? VerletPhysicsMaterial.Default;
        target.collisionMask = collisionMask;
        target.layerMask = layerMask;
    }
}

/// <summary>An endless wall along its object's x axis; bodies stay on the object's upper side.</summary>
public sealed class VerletBoundsLineShape : VerletShape<VerletBoundsLineShapeInternal>
{
    protected override VerletBoundsLineShapeInternal Create(VerletPhysicsSystemInternal world) => world.CreateBoundsLineShape();

    protected override void Remove(VerletPhysicsSystemInternal world, VerletBoundsLineShapeInternal target) =>
        world.DestroyBoundsLineShape(target);

    protected override void CopyTo(VerletBoundsLineShapeInternal target)
    {
        base.CopyTo(target);
        target.position = Transform.Position2;
        target.dir = Transform.Right.XY;
    }

    protected override void OnDrawAids() => VerletDebugExtension.DrawLine(
        Transform.TransformPoint(Vector3.UnitX * -100f), Transform.TransformPoint(Vector3.UnitX * 100f), new Color(1f, 0f, 1f));
}

/// <summary>A disc around a verlet body. Without a body it is inactive.</summary>
public sealed class VerletCircleShape : VerletShape<VerletCircleShapeInternal>
{
    public float radius = 1f;

    /// <summary>The body on the same object, unless set.</summary>
    public VerletBody? body;

    protected override VerletCircleShapeInternal Create(VerletPhysicsSystemInternal world)
    {
        if (!body.Exists()) body = Find<VerletBody>();
        return world.CreateCircleShape();
    }

    protected override void Remove(VerletPhysicsSystemInternal world, VerletCircleShapeInternal target) =>
        world.DestroyCircleShape(target);

    protected override void CopyTo(VerletCircleShapeInternal target)
    {
        base.CopyTo(target);
        target.body = body?.internalObj;
        target.radius = radius;
    }

    protected override void OnDrawAids()
    {
        if (body.Exists()) VerletDebugExtension.DrawCircle(body.GetPosition().WithZ(0f), Vector3.UnitZ, Color.Grey, radius);
    }
}
