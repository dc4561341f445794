namespace Vintermoor.Foundation.Shapes;

/// <summary>Tints every shape of one shape's renderer with the <see cref="ColorValue"/> on this object.</summary>
public sealed class ApplyShapeRendererColor : Component
{
    public string colorName = "_Color";
    public SceneObject targetShape = null!;
    public bool setFill = true;
    public bool setStroke = true;

    protected override void OnUpdate()
    {
        var color = Get<ColorValue>().color;
        var renderer = targetShape.Get<Shape>().ShapeRenderer;
        if (setFill)
        {
            renderer?.SetFillColor(colorName, color);
        }

        if (setStroke)
        {
            renderer?.SetStrokeColor(colorName, color);
        }
    }
}

/// <summary>Overrides a shader colour for the mesh or sprite renderer on its object.</summary>
public sealed class OverrideColor : Component
{
    public string property = "_BaseColor";
    public Color color = Color.White;

    private PropertyBlock properties => Get<Renderer>().Overrides;

    protected override void OnUpdate() => properties.SetColor(property, color);
}

/// <summary>Overrides a shader integer for the mesh or sprite renderer on its object, if there is one.</summary>
public sealed class OverrideInt : Component
{
    public string property = "_StencilRef";
    public int value;

    private PropertyBlock? properties => Find<Renderer>()?.Overrides;

    protected override void OnUpdate() => properties?.SetInt(property, value);
}
