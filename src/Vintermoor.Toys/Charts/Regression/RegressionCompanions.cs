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

        // A copy bursts as it wakes, before it could be coloured, so the template takes each colour in turn.
        var emitter = prefab.Get<ParticleEmitter>();
        var ownColor = emitter.StartColor;
        foreach (var child in container.Children)
        {
            emitter.StartColor = child.FindInChildren<ColorValue>()?.color ?? ownColor;
            prefab.Clone(child.Transform.Position, child.Transform.Rotation);
        }
        emitter.StartColor = ownColor;
    }
}

/// <summary>Shows this year, or one some years from it, in the label on its object.</summary>
public sealed class DynamicYearText : Component
{
    public int offset;

    protected override void OnEnable() =>
        Get<ITextDisplay>().Text = (AppInfo.Host.Now.Year + offset).ToString(CultureInfo.InvariantCulture);
}
