/*
 * Gives one shape its own copies of the fill and stroke material and carries the shape's look into
 * them. RefreshMaterials renews a copy when its source or that source's shader has changed, writes
 * keywords, miter limit, texture placement and colour overrides into the copies, and last hands
 * mesh and copies to the canvas, if there is one. It must run after the mesh has been refreshed,
 * because the normalized texture placement reads the mesh's bounds. Keywords and colours are
 * written only on a change or into a new copy.
 */
namespace Vintermoor.Foundation.Shapes;

public sealed partial class ShapeMeshCache
{
    /// <summary>
    /// The constant's own name is the keyword passed to the material, so renaming one of these also
    /// changes the keyword that is switched.
    /// </summary>
    public const string STROKE_CORNER_BEVEL = nameof(STROKE_CORNER_BEVEL);
    public const string STROKE_CORNER_EXTEND_OR_CUT = nameof(STROKE_CORNER_EXTEND_OR_CUT);
    public const string STROKE_CORNER_EXTEND_OR_MITER = nameof(STROKE_CORNER_EXTEND_OR_MITER);
    public const string STROKE_RENDER_SCREEN_SPACE_PIXELS = nameof(STROKE_RENDER_SCREEN_SPACE_PIXELS);
    public const string STROKE_RENDER_SCREEN_SPACE_RELATIVE_TO_SCREEN_HEIGHT =
        nameof(STROKE_RENDER_SCREEN_SPACE_RELATIVE_TO_SCREEN_HEIGHT);
    public const string STROKE_RENDER_SHAPE_SPACE = nameof(STROKE_RENDER_SHAPE_SPACE);
    public const string STROKE_RENDER_SHAPE_SPACE_FACING_CAMERA = nameof(STROKE_RENDER_SHAPE_SPACE_FACING_CAMERA);

    private static readonly StrokeRenderType[] allRenderTypes = Enum.GetValues<StrokeRenderType>();
    private static readonly StrokeCornerType[] allCornerTypes = Enum.GetValues<StrokeCornerType>();
    private static readonly ShaderProperty MiterLimit = "_StrokeMiterLimit";

    // The renderer's overrides, shared by all its caches.
    public Dictionary<ShaderProperty, Color>? strokeMaterialColors;
    public Dictionary<ShaderProperty, Color>? fillMaterialColors;
    /// <summary>
    /// Only read by the cache: the renderer sets it before each refresh and drops its own flag once
    /// all its caches have been served.
    /// </summary>
    public bool strokeMaterialColorsChanged;
    public bool fillMaterialColorsChanged;

    /// <summary>
    /// Null until a stroke copy has been given its keywords, then the corner type last switched on.
    /// </summary>
    private StrokeCornerType? activeStrokeCornerType;
    private StrokeRenderType? activeStrokeRenderType;
    /// <summary>
    /// Can differ from the present canvas once the cache has moved on to another shape.
    /// </summary>
    private CanvasMesh? fedCanvas;
    private Material? _sourceFillMaterial;
    private Material? _sourceStrokeMaterial;

    /// <summary>The cache's own copy, which carries this shape's texture placement.</summary>
    public Material? fillMaterial { get; set; }

    /// <summary>The cache's own copy, which carries this shape's keywords and miter limit.</summary>
    public Material? strokeMaterial { get; set; }

    public Material? sourceFillMaterial
    {
        get => _sourceFillMaterial;
        // The right side is evaluated before either assignment, so the test still sees the old
        // source. Assigning the same source, as the renderer does in each refresh, keeps the copy;
        // a different one drops it, even if both use the same shader.
        set => (fillMaterial, _sourceFillMaterial) = (value == _sourceFillMaterial ? fillMaterial : null, value);
    }

    public Material? sourceStrokeMaterial
    {
        get => _sourceStrokeMaterial;
        set => (strokeMaterial, _sourceStrokeMaterial) = (value == _sourceStrokeMaterial ? strokeMaterial : null, value);
    }

    /// <summary>
    /// Null for a value without an arm. SetStrokeCornerKeywords passes the result on unchecked, so
    /// a member added to the enum needs an arm here.
    /// </summary>
    public static string? GetCornerTypeKeyword(StrokeCornerType cornerType) => cornerType switch
    {
        StrokeCornerType.Bevel => STROKE_CORNER_BEVEL,
        StrokeCornerType.ExtendOrCut => STROKE_CORNER_EXTEND_OR_CUT,
        StrokeCornerType.ExtendOrMiter => STROKE_CORNER_EXTEND_OR_MITER,
        _ => null,
    };

    public static string? GetRenderTypeKeyword(StrokeRenderType renderType) => renderType switch
    {
        StrokeRenderType.ScreenSpacePixels => STROKE_RENDER_SCREEN_SPACE_PIXELS,
        StrokeRenderType.ScreenSpaceRelativeToScreenHeight => STROKE_RENDER_SCREEN_SPACE_RELATIVE_TO_SCREEN_HEIGHT,
        StrokeRenderType.ShapeSpace => STROKE_RENDER_SHAPE_SPACE,
        StrokeRenderType.ShapeSpaceFacingCamera => STROKE_RENDER_SHAPE_SPACE_FACING_CAMERA,
        _ => null,
    };

    public static void SetStrokeCornerKeywords(Material material, StrokeCornerType cornerType)
    {
        // Sets each keyword on or off, so that none stays on from the source material or the
        // former type: Bevel turns STROKE_CORNER_BEVEL on and the other two off.
        foreach (var type in allCornerTypes)
        {
            material.SetKeyword(GetCornerTypeKeyword(type)!, type == cornerType);
        }
    }

    public static void SetStrokeRenderKeywords(Material material, StrokeRenderType renderType)
    {
        foreach (var type in allRenderTypes)
        {
            material.SetKeyword(GetRenderTypeKeyword(type)!, type == renderType);
        }
    }

    /// <summary>
    /// Keeps the copies in step, also that of a stroke or fill that is off, so that it is right when switched on.
    /// </summary>
    public void RefreshMaterials()
    {
        var strokeIsNew = CreateStrokeMaterialIfNeeded();
        if (strokeMaterial is { } stroke)
        {
            RefreshKeywords(stroke, strokeIsNew);
            stroke.Properties.SetFloat(MiterLimit, shape.StrokeMiterLimit);
            // A new copy needs the overrides even when none has changed lately; an older one
            // already has them, and null skips the work.
            ApplyColors(stroke, strokeIsNew || strokeMaterialColorsChanged ? strokeMaterialColors : null);
        }

        var fillIsNew = CreateFillMaterialIfNeeded();
        if (fillMaterial is { } fill)
        {
            var (scale, offset) = GetFillTexturePlacement();
            fill.PlaceTexture(scale, offset);
            ApplyColors(fill, fillIsNew || fillMaterialColorsChanged ? fillMaterialColors : null);
        }

        // Comes last, because either copy may just have been replaced and the canvas must not keep
        // the old one.
        Feed(canvasRenderer);
    }

    /// <summary>Returns whether a new copy was made.</summary>
    public bool CreateStrokeMaterialIfNeeded()
    {
        var old = strokeMaterial;
        strokeMaterial = CurrentCopy(old, sourceStrokeMaterial);
        // Losing the copy because its source is gone does not count as new.
        return strokeMaterial is not null && strokeMaterial != old;
    }

    /// <summary>Returns whether a new copy was made.</summary>
    public bool CreateFillMaterialIfNeeded()
    {
        var old = fillMaterial;
        fillMaterial = CurrentCopy(old, sourceFillMaterial);
        return fillMaterial is not null && fillMaterial != old;
    }

    /// <summary>
    /// Nulls take part in the comparison: a missing copy is made from its source, a missing source
    /// gives null, and a source whose shader was swapped in place gets a fresh copy.
    /// </summary>
    private static Material? CurrentCopy(Material? copy, Material? source) =>
        copy?.Shader == source?.Shader ? copy : source?.Copy();

    private static void ApplyColors(Material material, Dictionary<ShaderProperty, Color>? colors)
    {
        if (colors is null)
        {
            return;
        }

        foreach (var (property, color) in colors)
        {
            material.Properties.SetColor(property, color);
        }
    }

    private void RefreshKeywords(Material stroke, bool isNew)
    {
        if (isNew || activeStrokeCornerType != shape.StrokeCornerType)
        {
            SetStrokeCornerKeywords(stroke, shape.StrokeCornerType);
            activeStrokeCornerType = shape.StrokeCornerType;
        }

        if (isNew || activeStrokeRenderType != shape.StrokeRenderType)
        {
            SetStrokeRenderKeywords(stroke, shape.StrokeRenderType);
            activeStrokeRenderType = shape.StrokeRenderType;
        }
    }

    private (Vector2 Scale, Vector2 Offset) GetFillTexturePlacement()
    {
        var (tiling, offset) = (shape.FillTextureTiling, shape.FillTextureOffset);
        switch (shape.FillTextureMode)
        {
            // Without a mesh of positive width and height this case is passed over, which avoids a
            // division by zero, and the default applies. With tiling 2, width 4, offset 0.25 and
            // centre 1, the scale is 0.5 and the offset 0.5 * (0.25 * 4 + 1) + 0.5 = 1.5. With the
            // stroke on, these are the bounds that Assemble has grown.
            case FillTextureMode.Normalized when mesh?.Bounds is { Size: { X: > 0f, Y: > 0f } } bounds:
                // The centre is added, not subtracted: a shape away from its origin shows its texture shifted. Kept on purpose.
                var scale = tiling / bounds.Size.XY;
                return (scale, scale * (offset * bounds.Size.XY + bounds.Center.XY) + new Vector2(0.5f));
            case FillTextureMode.Absolute:
                return (tiling, -offset);
            case FillTextureMode.AbsoluteNew:
                // Here the offset is scaled by the tiling too: tiling 2 and offset 3 give -6,
                // where Absolute gives -3.
                return (tiling, -offset * tiling);
            default:
                return (tiling, offset);
        }
    }

    private void Feed(CanvasMesh? canvas)
    {
        // Caches pass from shape to shape, and the last one's canvas would go on drawing whatever this mesh holds next.
        if (fedCanvas is { } previous && previous != canvas && previous.Mesh == mesh)
        {
            previous.Mesh = null;
        }

        fedCanvas = canvas;
        if (canvas is null)
        {
            return;
        }

        canvas.Mesh = mesh;
        canvas.IsMasked = false;
        canvas.Materials.Clear();
        // The order follows the sub-meshes, fill 0 and stroke 1, so the fill's entry must come
        // first.
        canvas.Materials.AddRange(fillMaterial, strokeMaterial);
    }
}
