namespace Vintermoor.Toys.Curves;

/// <summary>Keeps a number of ticks as its children and spreads a range of values over them.</summary>
public sealed class IndicatorGroup : Component
{
    public float startValue;
    public float endValue;
    public int indicatorCount;
    public SceneObject prefab = null!;
    public List<SceneObject> indicators = [];

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        InstantiationUtils.SetInstanceCount(indicators, Owner, prefab, indicatorCount, enable: false);
        for (var i = 0; i < indicators.Count; i++)
        {
            indicators[i].Get<IndicatorValue>().value = Scalar.Lerp(startValue, endValue, Scalar.InverseLerp(0f, indicators.Count - 1, i));
            indicators[i].Active = true;
        }
    }
}

/// <summary>The value at which a tick stands.</summary>
public sealed class IndicatorValue : Component
{
    public float value;
}

/// <summary>Prints a tick's value as a whole number.</summary>
public sealed class IndicatorLabel : Component
{
    public SceneObject indicator = null!;

    protected override void OnUpdate()
    {
        // Room for the largest float with its group separators.
        Span<char> digits = stackalloc char[64];
        indicator.Get<IndicatorValue>().value.TryFormat(digits, out var length, "n0");
        Get<ITextDisplay>().SetText(digits[..length]);
    }

    protected override void OnDisable()
    {
        if (TryGet<ITextDisplay>(out var text)) text.Text = "";
    }
}

/// <summary>Shows the arm and number of a tick on one side only.</summary>
public sealed class IndicatorLabelControl : Component
{
    public IndicatorDirection dir;
    public SceneObject up = null!;
    public SceneObject right = null!;
    public SceneObject left = null!;
    public SceneObject down = null!;
    public SceneObject upLabel = null!;
    public SceneObject rightLabel = null!;
    public SceneObject leftLabel = null!;
    public SceneObject downLabel = null!;
    public bool showLabel = true;

    protected override void OnUpdate()
    {
        Show(IndicatorDirection.Up, up, upLabel);
        Show(IndicatorDirection.Right, right, rightLabel);
        Show(IndicatorDirection.Left, left, leftLabel);
        Show(IndicatorDirection.Down, down, downLabel);
    }

    private void Show(IndicatorDirection side, SceneObject arm, SceneObject number) =>
        (arm.Active, number.Active) = (dir == side, showLabel && dir == side);
}
