namespace Vintermoor.Foundation.Shapes;

/// <summary>The kind of outline a shape has.</summary>
public enum ShapeType
{
    Rectangle = 0,
    Circle = 1,
    Polygon = 2,
}

/// <summary>Where a polygon point gets its Bezier handles from.</summary>
public enum ShapePointType
{
    /// <summary>No handles.</summary>
    Corner = 0,

    /// <summary>Two independent handles.</summary>
    Bezier = 1,

    /// <summary>The out handle mirrors the in handle.</summary>
    BezierContinous = 2,

    /// <summary>Both handles follow from the neighbouring points.</summary>
    Smooth = 3,
}

/// <summary>Whether a polygon was authored flat or in space; a note for its author that changes nothing.</summary>
public enum ShapePolyDimension
{
    TwoDimensional = 0,
    ThreeDimensional = 1,
}

/// <summary>How a stroke turns a corner.</summary>
public enum StrokeCornerType
{
    /// <summary>Square segment ends, joined by a triangle.</summary>
    Bevel = 0,

    /// <summary>Pointed; past the miter limit, square ends with no join.</summary>
    ExtendOrCut = 1,

    /// <summary>Pointed; past the miter limit, the tip is clipped.</summary>
    ExtendOrMiter = 2,
}

/// <summary>What a stroke's width is measured in.</summary>
public enum StrokeRenderType
{
    ScreenSpacePixels = 0,
    ScreenSpaceRelativeToScreenHeight = 1,

    /// <summary>The shape's own units, so the stroke scales with its object.</summary>
    ShapeSpace = 2,

    /// <summary>Screen heights, divided by one plus the distance from the camera.</summary>
    ShapeSpaceFacingCamera = 3,
}

/// <summary>How a texture runs along a stroke.</summary>
public enum StrokeTextureType
{
    /// <summary>One repeat per stroke width.</summary>
    Relative = 0,

    /// <summary>One repeat over the whole line.</summary>
    Normalized = 1,
}

/// <summary>How a texture is laid over a fill.</summary>
public enum FillTextureMode
{
    /// <summary>One repeat spans the shape's bounds.</summary>
    Normalized = 0,

    /// <summary>One repeat per unit; the offset is in repeats.</summary>
    Absolute = 1,

    /// <summary>One repeat per unit; the offset is in the shape's units.</summary>
    AbsoluteNew = 2,
}
