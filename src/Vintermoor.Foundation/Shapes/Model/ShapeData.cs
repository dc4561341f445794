namespace Vintermoor.Foundation.Shapes;

/// <summary>One vector shape: a rectangle, a circle or a polygon, with its stroke and fill settings.</summary>
/// <remarks>
/// The fields are for authoring. Once the shape has been drawn, go through the properties, which ignore writes that
/// change nothing, or call <see cref="MarkDirty"/>.
/// </remarks>
public sealed partial class ShapeData
{
    /// <summary>Vectors and colours closer than this squared distance count as unchanged.</summary>
    internal const float SquaredTolerance = 9.9999994e-11f;

    public ShapeType shapeType = ShapeType.Rectangle;
    public ShapePolyDimension polyDimension = ShapePolyDimension.TwoDimensional;
    public bool isPolygonStrokeClosed;

    // Four parallel lists. Handles are offsets from their point.
    public List<ShapePointType> polyPointTypes = [];
    public List<Vector3> polyPointPositions = [];
    public List<Vector3> polyPointInTangents = [];
    public List<Vector3> polyPointOutTangents = [];

    /// <summary>The centre of a rectangle or circle, in units of its size.</summary>
    public Vector2 shapeOffset;
    public Vector2 shapeSize = Vector2.One;

    public Color strokeColor = Color.Black;
    public float strokeWidth = 0.01f;

    public bool isFillEnabled = true;
    public Color fillColor = Color.White;
    public Vector3 fillNormal = Vector3.UnitZ;
    public FillTextureMode fillTextureMode = FillTextureMode.Normalized;
    public Vector2 fillTextureOffset;
    public Vector2 fillTextureTiling = Vector2.One;

    public bool isStrokeEnabled = true;
    public StrokeCornerType strokeCornerType = StrokeCornerType.ExtendOrCut;
    public StrokeRenderType strokeRenderType = StrokeRenderType.ScreenSpaceRelativeToScreenHeight;
    public StrokeTextureType strokeTextureType = StrokeTextureType.Normalized;
    public float strokeMiterLimit = 3f;
    public float strokeTextureTiling = 1f;
    public float strokeTextureOffset;

    /// <summary>Degrees of bend above which a curve is split.</summary>
    public float subdivisionMaxAngle = 1f;

    /// <summary>Length below which a curve is never split.</summary>
    public float subdivisionMinDist = 0.05f;

    private bool isDirty = true;

    // Counts the times the shape was marked dirty, so that a writer can tell whether anyone else changed it since.
    private int changes;

    /// <summary>Counts rebuilds of the outline, so that readers can tell whether theirs is current.</summary>
    public int HashId { get; set; }

    public bool IsDirty
    {
        get => isDirty;
        set
        {
            isDirty = value;
            changes += value ? 1 : 0;
        }
    }

    public ShapeType ShapeType { get => shapeType; set => Change(ref shapeType, value); }
    public bool IsPolygonStrokeClosed => isPolygonStrokeClosed;
    public Vector2 ShapeOffset => shapeOffset;
    public Vector2 ShapeSize { get => shapeSize; set => Change(ref shapeSize, value); }

    public bool IsFillEnabled => isFillEnabled;
    public Color FillColor { get => fillColor; set => Change(ref fillColor, value); }
    public Vector3 FillNormal => fillNormal;
    public FillTextureMode FillTextureMode { get => fillTextureMode; set => Change(ref fillTextureMode, value); }
    public Vector2 FillTextureOffset { get => fillTextureOffset; set => Change(ref fillTextureOffset, value); }
    public Vector2 FillTextureTiling { get => fillTextureTiling; set => Change(ref fillTextureTiling, value); }

    public bool IsStrokeEnabled { get => isStrokeEnabled; set => Change(ref isStrokeEnabled, value); }
    public StrokeCornerType StrokeCornerType => strokeCornerType;
    public StrokeRenderType StrokeRenderType { get => strokeRenderType; set => Change(ref strokeRenderType, value); }
    public StrokeTextureType StrokeTextureType => strokeTextureType;
    public float StrokeMiterLimit => strokeMiterLimit;
    public float StrokeTextureTiling => strokeTextureTiling;
    public float StrokeTextureOffset { get => strokeTextureOffset; set => Change(ref strokeTextureOffset, value); }
    public float StrokeWidth { get => strokeWidth; set => Change(ref strokeWidth, value); }
    public Color StrokeColor { get => strokeColor; set => Change(ref strokeColor, value); }

    public bool IsStrokeClosed =>
        shapeType is ShapeType.Rectangle or ShapeType.Circle || (shapeType == ShapeType.Polygon && isPolygonStrokeClosed);

    public void MarkDirty() => IsDirty = true;

    /// <summary>Takes over everything but the subdivision limits.</summary>
    public void CopyFrom(ShapeData source)
    {
        shapeType = source.shapeType;
        polyDimension = source.polyDimension;
        isPolygonStrokeClosed = source.isPolygonStrokeClosed;
        polyPointTypes = [.. source.polyPointTypes];
        polyPointPositions = [.. source.polyPointPositions];
        polyPointInTangents = [.. source.polyPointInTangents];
        polyPointOutTangents = [.. source.polyPointOutTangents];
        shapeOffset = source.shapeOffset;
        shapeSize = source.shapeSize;
        strokeColor = source.strokeColor;
        strokeWidth = source.strokeWidth;
        isFillEnabled = source.isFillEnabled;
        fillColor = source.fillColor;
        fillNormal = source.fillNormal;
        fillTextureMode = source.fillTextureMode;
        fillTextureOffset = source.fillTextureOffset;
        fillTextureTiling = source.fillTextureTiling;
        isStrokeEnabled = source.isStrokeEnabled;
        strokeCornerType = source.strokeCornerType;
        strokeRenderType = source.strokeRenderType;
        strokeTextureType = source.strokeTextureType;
        strokeMiterLimit = source.strokeMiterLimit;
        strokeTextureTiling = source.strokeTextureTiling;
        strokeTextureOffset = source.strokeTextureOffset;
        MarkDirty();
    }

    private void Change<T>(ref T stored, T value) => Store(ref stored, value, EqualityComparer<T>.Default.Equals(stored, value));

    private void Change(ref Vector2 stored, Vector2 value) =>
        Store(ref stored, value, Vector2.DistanceSquared(stored, value) < SquaredTolerance);

    private void Change(ref Color stored, Color value) =>
        Store(ref stored, value, Vector4.DistanceSquared(stored.ToVector4(), value.ToVector4()) < SquaredTolerance);

    private void Store<T>(ref T stored, T value, bool isSame)
    {
        if (!isSame)
        {
            stored = value;
            MarkDirty();
        }
    }
}
