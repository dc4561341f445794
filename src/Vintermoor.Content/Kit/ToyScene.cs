namespace Vintermoor.Content.Kit;

/// <summary>One figure of the almanac, as a toy. Its name is that of the story knot that sends it.</summary>
public abstract class ToyScene : SceneDefinition
{
    protected static Sounds Sounds => AssetStore.Shared<Sounds>();

    protected abstract string Title { get; }

    /// <summary>Its title, as the heading above it and its tile in the developer's page show it.</summary>
    public string Heading => Title;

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
    /// <remarks>
    /// A toy is laid out for a wide window and says once what a tall one changes: how many times higher its heights stand
    /// (<see cref="TallRise"/>), or how far it is turned (<see cref="TallTurn"/>). Its positions, ranges and forces take
    /// that through <see cref="Rise"/>, <see cref="Raised"/>, <see cref="Stretched"/> and their likes; a part that neither
    /// describes is given both its layouts (<see cref="WideOrTall"/>). Branch on this only where a tall window adds a part.
    /// </remarks>
    protected bool IsBuiltTall { get; private set; }

    /// <summary>How many times higher than in a wide window the toy's heights stand when it is built in a tall one.</summary>
    protected virtual float TallRise => 1f;

    /// <summary>How many times higher than in a wide window the toy's heights stand as it is built: its tall rise, or 1.</summary>
    protected float Rise => IsBuiltTall ? TallRise : 1f;

    /// <summary>A point of the wide layout where it stands as built: as far across, and <see cref="Rise"/> times as high.</summary>
    protected Vector2 Raised(Vector2 wide) => wide with { Y = wide.Y * Rise };

    /// <summary>A point of the wide layout as built, <see cref="Rise"/> times as far above or below a middle line.</summary>
    protected Vector2 RaisedAbout(Vector2 wide, float middle) =>
        IsBuiltTall ? wide with { Y = middle + (wide.Y - middle) * Rise } : wide;

    /// <summary>A rect of the wide layout as built: as wide, and <see cref="Rise"/> times as tall and as high.</summary>
    protected Rect Stretched(Rect wide) => wide with { Y = wide.Y * Rise, Height = wide.Height * Rise };

    /// <summary>A rect of the wide layout as built: as wide, and <see cref="Rise"/> times as tall about its middle line.</summary>
    protected Rect StretchedAboutItsMiddle(Rect wide) =>
        IsBuiltTall ? Rect.FromCenter(wide.Center, wide.Size * new Vector2(1f, Rise)) : wide;

    /// <summary>How far the toy's tall layout is turned from its wide one, in degrees: at -90, what ran across runs down.</summary>
    protected virtual float TallTurn => 0f;

    /// <summary>How far the toy's layout is turned from its wide one as it is built, in degrees: its tall turn, or none.</summary>
    protected float Turn => IsBuiltTall ? TallTurn : 0f;

    /// <summary>Of two layouts of a part, the one for the window the toy is built in.</summary>
    protected T WideOrTall<T>(T wide, T tall) => IsBuiltTall ? tall : wide;

    public sealed override void Build()
    {
        IsBuiltTall = Screen.Width <= Screen.Height;
        var stage = new Stage(Title, Hint, Area, TallArea);
        stage.FinishWhen(Build(stage));
    }

    /// <summary>Builds the toy under the stage's root and returns its goal, which need be true for only a frame.</summary>
    protected abstract BoolValue Build(Stage stage);
}
