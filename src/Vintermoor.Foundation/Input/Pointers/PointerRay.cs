namespace Vintermoor.Foundation.Input;

/// <summary>The line of sight through a pixel.</summary>
internal readonly record struct PointerRay(Vector3 Origin, Vector3 Direction)
{
    public static PointerRay Through(Camera camera, Vector2 pixel) => new(camera.ScreenToWorld(pixel), camera.Forward);

    /// <summary>Where the line crosses a plane, behind the camera too; the origin when it runs parallel.</summary>
    public Vector3 Crossing(Plane plane)
    {
        var approach = Vector3.Dot(plane.Normal, Direction);
        return Scalar.Approximately(approach, 0f) ? Origin : Origin - Direction * (Plane.DotCoordinate(plane, Origin) / approach);
    }
}
