namespace Vintermoor.Toys.Charts;

/// <summary>A circle's size, for other components to read.</summary>
public sealed class Radius : Component
{
    public float value = 1f;
}

/// <summary>Keeps the radius on its object equal to another's.</summary>
[Requires<Radius>]
public sealed class CopyRadiusFrom : Component
{
    public SceneObject radiusObj = null!;

    protected override void OnUpdate() => Get<Radius>().value = radiusObj.Get<Radius>().value;
}

/// <summary>Sizes the ring of points on its object by the radius beside it.</summary>
[Requires<Radius>, Requires<CircleToPoints2D>]
public sealed class CircleToPoints2DRadiusFromRadius : Component
{
    protected override void OnUpdate() => Get<CircleToPoints2D>().radius = Get<Radius>().value;
}

/// <summary>Cuts off a left and a right outline halfway between their objects, so that they look pressed flat.</summary>
public sealed class UseMiddleAsCutoffCenter : Component
{
    public SceneObject obj1 = null!;
    public SceneObject obj2 = null!;

    protected override void OnUpdate()
    {
        var middle = (obj1.Transform.Position.X + obj2.Transform.Position.X) / 2f;
        obj1.Get<Points2DConstrainX>().max = obj2.Get<Points2DConstrainX>().min = middle;
    }
}
