namespace Vintermoor.Engine.UI;

/// <summary>Where a canvas lies.</summary>
public enum CanvasMode
{
    /// <summary>It covers the screen, above every camera; its world units are screen pixels.</summary>
    Overlay,

    /// <summary>It covers a camera's view and is part of that camera's picture. Without a camera it is an overlay.</summary>
    Camera,

    /// <summary>It is an object in the world, with the size and place it was given.</summary>
    World,
}

/// <summary>The root of a tree of UI rects: it draws them and lets pointers find them.</summary>
/// <remarks>A canvas below another is drawn by itself, with its own sort order, and keeps the size and place it was given.</remarks>
[Requires<UIRect>]
public sealed class Canvas : Renderer
{
    private const float DistanceFromCamera = 1f;

    private static readonly List<Canvas> Active = [];

    private readonly CanvasTree tree = new();

    [field: Authored] public CanvasMode Mode { get => Outer?.Mode ?? field; set; }

    /// <summary>The camera it covers or, in the world, is pointed at through; the main camera unless set.</summary>
    [field: Authored] public Camera? Camera { get => Outer?.Camera ?? (field.Exists() ? field : Camera.Main); set; }

    /// <summary>A higher order is drawn later and pointed at first.</summary>
    [field: Authored] public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit. An enabled <see cref="CanvasScaler"/> keeps writing it.</summary>
    [field: Authored] public float ScaleFactor { get => Outer?.ScaleFactor ?? field; set; } = 1f;

    public bool IsRoot => Outer is null;

    public bool IsOverlay => Mode == CanvasMode.Overlay || (Mode == CanvasMode.Camera && Camera is null);

    internal static List<Canvas> All => Active;

    internal float PixelsPerWorldUnit =>
        !IsOverlay && Camera is { } camera ? camera.PixelHeight / (2f * camera.OrthographicSize) : 1f;

    private Canvas? Outer => Owner?.Parent?.FindInParents<Canvas>();

    public Vector2 ScreenToWorld(Vector2 pixel) => !IsOverlay && Camera is { } camera ? camera.ScreenToWorld(pixel).XY : pixel;

    public Vector2 WorldToScreen(Vector3 point) => !IsOverlay && Camera is { } camera ? camera.WorldToScreen(point) : point.XY;

    /// <summary>Brings every canvas in line with the screen, its camera and its tree, and runs the layouts that are due.</summary>
    internal static void SettleAll()
    {
        foreach (var canvas in Active) Guard.Run(canvas, static canvas => canvas.Settle());
        UILayout.Flush();
    }

    internal SceneObject? ObjectAt(Vector2 pixel)
    {
        if (!IsOverlay && (Camera is not { } camera || !camera.Sees(Owner.Layer) || !camera.PixelRect.Contains(pixel))) return null;

        tree.Refresh(Owner);
        return tree.ObjectAt(ScreenToWorld(pixel));
    }

    protected override void OnWake() => Fit();

    protected override void OnEnable()
    {
        base.OnEnable();
        Active.Add(this);
        Fit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Active.Remove(this);
    }

    protected override void Draw()
    {
        if (IsOverlay && Drawing.CurrentCamera is not null) return;

        Settle();
        UILayout.Flush();
        tree.Draw(new CanvasPen(this));
    }

    private void Settle()
    {
        Fit();
        tree.Refresh(Owner);
    }

    private void Fit()
    {
        if (Mode == CanvasMode.World || !IsRoot) return;

        var camera = IsOverlay ? null : Camera;
        var pixels = camera?.PixelRect.Size ?? Screen.Size;
        if (pixels.X <= 0f || pixels.Y <= 0f) return;
        if (Find<CanvasScaler>() is { Enabled: true } scaler) ScaleFactor = scaler.FactorFor(pixels);

        var rect = Get<UIRect>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.ExtraSize) =
            (Anchor.Center, Anchor.Center, Anchor.Center, pixels / ScaleFactor);
        Transform.LocalScale = new Vector3(ScaleFactor / PixelsPerWorldUnit) / (Transform.Parent?.WorldScale ?? Vector3.One);
        Transform.Rotation = camera?.Transform.Rotation ?? Quaternion.Identity;
        Transform.Position = camera?.ScreenToWorld(camera.PixelRect.Center, DistanceFromCamera) ?? (pixels * 0.5f).WithZ(0f);
    }

    [StartupHook]
    private static void Reset() => Active.Clear();
}
