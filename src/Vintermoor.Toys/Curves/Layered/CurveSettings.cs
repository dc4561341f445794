namespace Vintermoor.Toys.Curves;

/// <summary>How many samples a curve gets when its state is next enabled.</summary>
public sealed class LayeredCurveSubdivision : Component
{
    public int count = 32;
}

/// <summary>The extent along x that an open curve's samples cover, in local units.</summary>
public sealed class LayeredCurveWidth : Component
{
    public float width = 1f;
}

/// <summary>Names the curve that the components beside it work on or copy from.</summary>
public sealed class LayeredCurveReference : Component
{
    public SceneObject curve = null!;
}

/// <summary>Keeps the sample count and width beside it equal to those of the referenced curve.</summary>
public sealed class UseCurveSettingsFromRef : Component
{
    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        if (!TryGet<LayeredCurveReference>(out var reference)) return;

        if (TryGet<LayeredCurveSubdivision>(out var samples)) samples.count = reference.curve.Get<LayeredCurveSubdivision>().count;
        if (TryGet<LayeredCurveWidth>(out var extent)) extent.width = reference.curve.Get<LayeredCurveWidth>().width;
    }
}
