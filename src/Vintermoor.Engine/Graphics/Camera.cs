using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Graphics;

/// <summary>An orthographic view of the world along its object's +z axis, drawn to the screen or to a texture.</summary>
public sealed class Camera : Component
{
    /// <summary>How far the projection reaches in front of the camera and behind it.</summary>
    internal const float Reach = 1000f;

    private static readonly List<Camera> Active = [];

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize = 5f;

    /// <summary>One bit for each layer that it shows.</summary>
    public int CullingMask = ~0;

    /// <summary>The part of the screen or target that it fills, as fractions.</summary>
    public Rect Viewport = Rect.Unit;

    /// <summary>Null draws over what earlier cameras left.</summary>
    public Color? Background = Color.Black;

    public RenderTexture? Target;

    /// <summary>Whether it may be <see cref="Main"/>; turn it off on a camera that only serves the UI or a texture.</summary>
    public bool IsMain = true;

    /// <summary>The main camera that was enabled last, if any is enabled.</summary>
    public static Camera? Main => Active.FindLast(static camera => camera.IsMain);

    /// <summary>The viewport in whole pixels, cut to the screen or target.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = Target?.Size ?? new Vector2(Screen.Width, Screen.Height);
            var min = Vector2.Clamp(Viewport.Min, Vector2.Zero, Vector2.One);
            var max = Vector2.Clamp(Viewport.Max, min, Vector2.One);
            return Rect.FromMinMax(Vector2.Round(min * size), Vector2.Round(max * size));
        }
    }

    public int PixelWidth => (int)PixelRect.Width;
    public int PixelHeight => (int)PixelRect.Height;

    /// <summary>Width over height; 1 while the viewport is empty.</summary>
    public float Aspect => PixelRect is { Width: > 0f, Height: > 0f } pixels ? pixels.Width / pixels.Height : 1f;

    public Vector3 Forward => Transform.Rotation.Rotate(Vector3.UnitZ);

    /// <summary>To view space, in which what lies ahead has negative z. The object's scale plays no part.</summary>
    public Matrix4x4 WorldToCamera =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>From view space to -1..1 across the viewport.</summary>
    public Matrix4x4 Projection => Matrix4x4.CreateScale(new Vector3(Vector2.One / HalfExtent, -1f / Reach));

    private Vector2 HalfExtent => new(OrthographicSize * Aspect, OrthographicSize);

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The world point under a screen pixel, at a distance in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float distance = 0f)
    {
        var pixels = PixelRect;
        var offset = (pixel - pixels.Center) * 2f / Vector2.Max(pixels.Size, Vector2.One) * HalfExtent;
        return Transform.Position + Transform.Rotation.Rotate(offset.WithZ(distance));
    }

    public Vector2 WorldToScreen(Vector3 point)
    {
        var pixels = PixelRect;
        return pixels.Center + Vector3.Transform(point, WorldToCamera).XY / HalfExtent * pixels.Size * 0.5f;
    }

    /// <summary>
    /// Draws into <see cref="Target"/> at once: every <see cref="Renderer"/>, and what has been submitted so far in this frame.
    /// Call it in a late update that is ordered after those that submit.
    /// </summary>
    public void Render()
    {
        if (Target is null)
            throw new InvalidOperationException($"Camera \"{Owner.Name}\" needs a target texture to render on demand.");

        Target.Background = Background ?? Target.Background;
        Drawing.RenderNow(this);
    }

    /// <summary>One that was enabled later is drawn later.</summary>
    internal static ReadOnlySpan<Camera> InDrawingOrder() => CollectionsMarshal.AsSpan(Active);

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    [StartupHook]
    private static void Reset() => Active.Clear();
}
