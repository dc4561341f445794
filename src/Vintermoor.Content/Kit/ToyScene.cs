namespace Vintermoor.Content.Kit;

/// <summary>One figure of the almanac, as a toy. Its name is that of the story knot that sends it.</summary>
public abstract class ToyScene : SceneDefinition
{
    protected static Sounds Sounds => AssetStore.Shared<Sounds>();

    protected abstract string Title { get; }

    /// <summary>One short line that tells a stranger what to do.</summary>
    protected abstract string Hint { get; }

    /// <summary>
    /// What must be in view, in world units. Keep it about 8 high, so that outlines and text weigh the same in every toy.
    /// </summary>
    protected abstract Rect Area { get; }

    /// <summary>What must be in view in a window higher than wide, where the toy may stack its parts (<see cref="Stage.Restacks"/>).</summary>
    protected virtual Rect TallArea => Area;

    /// <summary>
    /// Whether the toy is being built in a window higher than wide, where a chart that can grow upward may do so. A toy keeps
    /// the shape it was built with when the window changes later, and is framed whole in either.
    /// </summary>
    protected bool IsBuiltTall { get; private set; }

    public sealed override void Build()
    {
        IsBuiltTall = Screen.Width <= Screen.Height;
        var stage = new Stage(Title, Hint, Area, TallArea);
        stage.FinishWhen(Build(stage));
    }

    /// <summary>Builds the toy under the stage's root and returns its goal, which need be true for only a frame.</summary>
    protected abstract BoolValue Build(Stage stage);
}
