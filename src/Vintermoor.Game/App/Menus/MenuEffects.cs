namespace Vintermoor.Game.App;

/// <summary>Sends a wave of opacity through a row of colour values.</summary>
public sealed class ColorSineWave : Component
{
    public List<SceneObject> colors = [];
    public float minAlpha = 0.5f;
    public float maxAlpha = 1f;

    /// <summary>Radians a second.</summary>
    public float waveSpeed = 1f;

    /// <summary>Whole waves from the first object to the last.</summary>
    public float waveScale = 1f;

    public float time;

    protected override void OnEnable() => time = 0f;

    protected override void OnUpdate()
    {
        time += Time.Delta * waveSpeed;
        for (var i = 0; i < colors.Count; i++)
        {
            var phase = MathF.Tau * waveScale * i / Math.Max(1, colors.Count - 1) + time;
            colors[i].Get<ColorValue>().color.A = Scalar.Lerp(minAlpha, maxAlpha, (MathF.Sin(phase) + 1f) / 2f);
        }
    }
}

/// <summary>Brings its scroll view back to the top whenever it is shown.</summary>
[Requires<UIScrollView>]
public sealed class ResetScrollOnEnable : Component
{
    protected override void OnEnable() => Get<UIScrollView>().JumpTo(0f);
}

/// <summary>Cuts the graphic on its object to another rect with rounded corners.</summary>
/// <remarks>Radii and padding are multiples of that rect's height.</remarks>
public sealed class UIRoundedRectMaskAlphaBlend : Component
{
    private static readonly ShaderProperty MaskRectInput = "_CornerMaskRect";
    private static readonly ShaderProperty OuterRadiusInput = "_OuterCornerRadius", InnerRadiusInput = "_InnerCornerRadius";

    public UIRect maskRectTransform = null!;
    public float outerCornerRadius = 16f;
    public float innerCornerRadius;
    public Padding padding;
    [Transient] public Material? instance;

    private Material? baseMaterial;

    protected override void OnLateUpdate()
    {
        if (!TryGet<UIGraphic>(out var graphic)) return;
        if (instance is null)
        {
            baseMaterial = graphic.Material;
            graphic.Material = instance = baseMaterial.Copy();
            instance.Name = baseMaterial.Name + " (UIRoundedRectInstance)";
        }

        var bottomLeft = maskRectTransform.WorldPoint(Anchor.BottomLeft);
        var unit = Vector3.Distance(bottomLeft, maskRectTransform.WorldPoint(Anchor.TopLeft));
        var area = new Insets(unit * padding.left, unit * padding.right, unit * padding.top, unit * padding.bottom)
            .Shrink(Rect.FromMinMax(bottomLeft.XY, maskRectTransform.WorldPoint(Anchor.TopRight).XY));

        instance.Properties.SetVector(MaskRectInput, new Vector4(area.Min, area.Width, area.Height));
        instance.Properties.SetFloat(OuterRadiusInput, unit * outerCornerRadius);
        instance.Properties.SetFloat(InnerRadiusInput, unit * innerCornerRadius);
    }

    protected override void OnDisable()
    {
        if (baseMaterial is not null && TryGet<UIGraphic>(out var graphic)) graphic.Material = baseMaterial;
        instance = baseMaterial = null;
    }
}
