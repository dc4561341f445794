namespace Vintermoor.Toys.Curves;

/// <summary>Fits the hard-cored bars among its children inside one another, the first outermost.</summary>
public sealed class HardBalkenSequence : Component
{
    public const float Height = 5f;
    public const float OuterWidth = 0.8f;
    public const float WidthStep = 0.2f;

    /// <summary>Where the bars' tops start, above their feet.</summary>
    public float height = Height;

    /// <summary>One for each child.</summary>
    public List<Color> colors = [];

    protected override void OnEnable()
    {
        var width = OuterWidth;
        for (var i = 0; i < Owner.ChildCount; i++)
        {
            if (Owner.GetChild(i).Find<HardBalkenSequenceRefs>() is not { } parts) continue;
            if (i >= colors.Count) throw new InvalidOperationException($"{this} has no colour for child {i}.");

            Fit(parts, width, colors[i], height);
            width -= WidthStep;
        }
    }

    private static void Fit(HardBalkenSequenceRefs parts, float width, Color color, float height)
    {
        var bar = parts.mainObj.Get<BalkenShapeHardInside>();
        (bar.innerHeight, bar.width, bar.innerWidth) = (height, width, width - WidthStep);
        parts.mainObj.Get<ColorValue>().color = color;
        parts.topSpring.Get<PhysicsTargetSpring1>().targetOffset = height;

        var bodies = parts.mainObj.Get<Position1ToBalkenHardInside>();
        Raise(bodies.innerObj, height);
        Raise(bodies.mainObj, height);
    }

    private static void Raise(SceneObject? body, float height)
    {
        new Body1(body).ResetAtPosition(height);
        body!.Get<Position1>().value = height;
    }
}

/// <summary>Tells a <see cref="HardBalkenSequence"/> where the parts of one of its bars are.</summary>
public sealed class HardBalkenSequenceRefs : Component
{
    /// <summary>Carries the outline, its bridge and its colour.</summary>
    public SceneObject mainObj = null!;
    public SceneObject topSpring = null!;
}
