namespace Vintermoor.Engine.UI;

/// <summary>Which side of a canvas is held at its reference length.</summary>
public enum ScaleMatch
{
    Height,
    Width,

    /// <summary>Whichever keeps the whole reference area on the screen.</summary>
    Fit,
}

/// <summary>Scales the canvas on its object so that one layout serves every screen size.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The size, in canvas units, that the layout was made for.</summary>
    [field: Authored] public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    [field: Authored] public ScaleMatch Match { get; set; }

    internal float FactorFor(Vector2 pixels)
    {
        var ratio = pixels / Vector2.Max(ReferenceResolution, Vector2.One);
        return Match switch
        {
            ScaleMatch.Height => ratio.Y,
            ScaleMatch.Width => ratio.X,
            _ => Scalar.Min(ratio.X, ratio.Y),
        };
    }
}
