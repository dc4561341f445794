namespace Vintermoor.Toys.Curves;

/// <summary>A string along its object's y axis, whose middle is a one-dimensional body that swings in x.</summary>
public sealed class StringInteraction : Component
{
    public SceneObject start = null!;
    public SceneObject end = null!;

    /// <summary>The body, with an <see cref="IsFixed"/> and a presented <see cref="Position1"/>.</summary>
    public SceneObject physicsObject = null!;

    /// <summary>How far it can be drawn before it slips off the finger.</summary>
    public float maxOffset = 0.2f;

    /// <summary>The fixed time of the last pluck.</summary>
    public float lastActivationTime = float.MinValue;

    /// <summary>How far it was drawn for the last pluck, in 0..1.</summary>
    public float lastActivationIntensity;
}

/// <summary>A finger that catches one string in crossing it, and plucks it by going too far or being disabled.</summary>
public sealed class StringInteractor : Component
{
    public SceneObject stringObj = null!;

    /// <summary>Where it was after the last step: nowhere while it holds the string or is beyond its ends.</summary>
    public Pos pos;
    public FSM<TouchState> fsm;
    public bool inputActive = true;

    /// <summary>A side of the string, looking from its start to its end.</summary>
    public enum Pos { None, Left, Right }

    /// <summary>Whether the string is held.</summary>
    public enum TouchState { WaitingForPress, NotTouching, Touching }

    // A finger that comes down on the other side has not crossed the string.
    protected override void OnEnable() => (inputActive, pos) = (true, Pos.None);

    protected override void OnDisable()
    {
        inputActive = false;
        if (stringObj.Exists()) OnFixedStep();
    }

    protected override void OnFixedStep()
    {
        var played = stringObj.Get<StringInteraction>();
        var body = new Body1(played.physicsObject);
        var offset = stringObj.Transform.InverseTransformPoint(Transform.Position2).X;
        switch (fsm.currentState)
        {
            case TouchState.WaitingForPress:
                fsm.SetTarget(TouchState.NotTouching);
                break;
            case TouchState.Touching:
                (body.Position, body.Velocity) = (MathUtils.ClampMagnitude(offset, played.maxOffset), 0f);
                if (MathF.Abs(offset) > played.maxOffset || !inputActive) fsm.SetTarget(TouchState.NotTouching);
                break;
            case TouchState.NotTouching when inputActive && HasCrossed(offset, body.Position):
                fsm.SetTarget(TouchState.Touching);
                break;
        }

        if (fsm.UpdateAndChange(out var from, out var to))
        {
            if (from == TouchState.Touching) RecordPluck(played, body.Position);
            played.physicsObject.Get<IsFixed>().value = to == TouchState.Touching;
        }
        pos = fsm.currentState == TouchState.Touching ? Pos.None : SideOf(played, body.Position);
    }

    private static void RecordPluck(StringInteraction played, float displacement)
    {
        played.lastActivationTime = Time.FixedNow;
        played.lastActivationIntensity = Scalar.InverseLerp(0f, played.maxOffset, MathF.Abs(displacement));
    }

    private bool HasCrossed(float offset, float displacement) =>
        (pos == Pos.Right && offset <= displacement) || (pos == Pos.Left && offset >= displacement);

    private Pos SideOf(StringInteraction played, float displacement)
    {
        var start = played.start.Transform.Position2;
        var (span, fromStart) = (played.end.Transform.Position2 - start, Transform.Position2 - start);
        if (Vector2.Dot(fromStart, span) / span.LengthSquared() is not (>= 0f and <= 1f)) return Pos.None;

        return displacement < Vector2.Dot(fromStart, MathUtils.normal2D_cw(span.Normalized)) ? Pos.Right : Pos.Left;
    }
}
