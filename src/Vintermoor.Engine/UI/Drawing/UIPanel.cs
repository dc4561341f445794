namespace Vintermoor.Engine.UI;

/// <summary>The radius of each corner of a rectangle; one number converts to it. None grows past half the shorter side.</summary>
public record struct Corners(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    /// <summary>Makes a pill of any rectangle, and a disc of a square.</summary>
    public static readonly Corners Round = float.MaxValue;

    public static implicit operator Corners(float radius) => new(radius, radius, radius, radius);
}

/// <summary>The way an image is uncovered as its fill amount grows.</summary>
public enum FillDirection { Rightward, Clockwise }

/// <summary>A rectangle whose corners, outline and blur are worked out for each pixel, so it is sharp at any scale.</summary>
public abstract class UIPanel : UIGraphic
{
    private static readonly Material PanelMaterial = new("UI") { Name = "UI" };
    private static readonly ShaderProperty SizeInput = "_Size", CornersInput = "_Corners";
    private static readonly ShaderProperty EdgeInput = "_Edge", RegionInput = "_Region";
    private static readonly ShaderProperty IsDistanceFieldInput = "_IsDistanceField";

    private PropertyBlock? inputs;

    protected UIPanel() => BlocksPointer = true;

    [field: Authored] public Corners Corners { get; set; }

    /// <summary>Above 0, only a band this wide along the inside of the edge is drawn.</summary>
    [field: Authored] public float Outline { get; set; }

    /// <summary>Blurs the edge this far to either side, as for a shadow or a glow.</summary>
    [field: Authored] public float Softness { get; set; }

    /// <summary>The share that is drawn, 0..1.</summary>
    [field: Authored] public float FillAmount { get; set => field = Scalar.Clamp01(value); } = 1f;

    [field: Authored] public FillDirection FillDirection { get; set; }

    private protected override Rect PaintedArea => new Insets(-Softness).Shrink(Rect.Bounds);

    private protected override Material PlainMaterial => PanelMaterial;

    private protected void DrawPanel(in CanvasPen pen, in Matrix4x4 matrix, Rect area, Texture? texture, Rect region)
    {
        var pixelsPerUnit = pen.PixelsPerUnit * Scalar.Min(matrix.X.AsVector2().Length(), matrix.Y.AsVector2().Length());
        if (area.Width <= 0f || area.Height <= 0f || FillAmount <= 0f || pixelsPerUnit <= 0f) return;

        // The quad reaches past the shape to leave room for its smooth edge.
        var quadSize = area.Size + new Vector2(2f * (Softness + 1.5f / pixelsPerUnit));
        var radii = new Vector4(Corners.TopLeft, Corners.TopRight, Corners.BottomRight, Corners.BottomLeft);

        inputs ??= new PropertyBlock();
        inputs.SetVector(SizeInput, new Vector4(area.Size, quadSize.X, quadSize.Y));
        inputs.SetVector(CornersInput, Vector4.Min(radii, new Vector4(0.5f * Scalar.Min(area.Width, area.Height))));
        inputs.SetVector(EdgeInput, new Vector4(Outline, Softness, FillAmount, (int)FillDirection));
        inputs.SetVector(RegionInput, new Vector4(region.Min, region.Width, region.Height));
        inputs.SetFloat(IsDistanceFieldInput, texture is GreyTexture ? 1f : 0f);

        var placement = Matrix4x4.CreateScale(quadSize.WithZ(1f)) * Matrix4x4.CreateTranslation(area.Center.WithZ(0f));
        pen.Submit(new DrawCall(Meshes.Quad, Material, placement * matrix) { Overrides = inputs, Texture = texture }, this);
    }
}
