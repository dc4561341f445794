using System.Globalization;

namespace Vintermoor.Toys.Charts;

/// <summary>Keeps an object on one end of a drawn fit.</summary>
public sealed class FollowRegressionPoint : Component
{
    /// <summary>The end to follow.</summary>
    public enum Mode { Start, End }

    public SceneObject target = null!;
    public SceneObject regressionVisualizer = null!;
    public Mode mode;

    protected override void OnUpdate()
    {
        var line = regressionVisualizer.Get<VisualizeLinearRegression>();
        target.Transform.Position = (mode == Mode.Start ? line.worldStartPoint : line.worldEndPoint).WithZ(0f);
    }
}

/// <summary>Bursts particles from each child of a container, in that child's colour, the first time a condition is true.</summary>
public sealed class RegressionParticleFeedback : Component
{
    public SceneObject boolObj = null!;
    public SceneObject prefab = null!;
    public SceneObject container = null!;
    public bool done;

    protected override void OnUpdate()
    {
        if (done || !boolObj.GetValue<BoolValue>().isTrue) return;

        done = true;
        foreach (var child in container.Children)
        {
            var emitter = prefab.Clone(child.Transform.Position, child.Transform.Rotation).Get<ParticleEmitter>();
            if (child.FindInChildren<ColorValue>() is { } tint) emitter.StartColor = tint.color;
        }
    }
}

/// <summary>Shows this year, or one some years from it, in the label on its object.</summary>
public sealed class DynamicYearText : Component
{
    public int offset;

    protected override void OnEnable() => Get<ITextDisplay>().Text = (AppInfo.Host.Now.Year + offset).ToString(CultureInfo.InvariantCulture);
}
