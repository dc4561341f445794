namespace Vintermoor.Foundation.Core;

/// <summary>Frames a camera's view.</summary>
public static class CameraUtils
{
    /// <summary>Centres the view on a rectangle and fits its height; the width follows from the camera's aspect.</summary>
    public static void ApplyCameraRect(Camera cam, Rect rect)
    {
        cam.Transform.Position2 = rect.Center;
        cam.OrthographicSize = rect.Height * 0.5f;
    }
}
