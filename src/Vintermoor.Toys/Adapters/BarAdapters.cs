namespace Vintermoor.Toys.Adapters;

/// <summary>Whether one of a pair of bars is in a state.</summary>
public sealed class BalkenStimulationStateToBool : BoolNode
{
    public SceneObject balkenObj = null!;
    public BalkenStimulation.State state;

    protected override bool Evaluate() => balkenObj.Get<BalkenStimulation>().state.currentState == state;
}

/// <summary>Whether a bar has thrown out its blob.</summary>
public sealed class BlobOutToBool : BoolNode
{
    public SceneObject balken = null!;

    protected override bool Evaluate() => balken.Get<PushOutBulgeBlob>().isDone;
}

/// <summary>Shifts the colour on its bar as the bulge climbs towards the bar's value.</summary>
[Requires<ColorValue>]
public sealed class ColorFromBulgePosNew : Component
{
    private const float FollowRate = 3f;

    public Color startColor = Color.White;
    public Color targetColor = Color.White;

    protected override void OnUpdate()
    {
        var value = Get<BalkenValue>().value;
        var goal = Color.Lerp(startColor, targetColor, value == 0f ? 0f : Get<BalkenBulge>().position / value);
        ref var color = ref Get<ColorValue>().color;
        color = Color.Lerp(color, goal, FollowRate * Time.Delta);
    }
}

/// <summary>Drives the height at which the rubbery bar on its object is slack.</summary>
public sealed class FloatToBalkenValue : Component
{
    public FloatValueLogicRef value;

    protected override void OnUpdate() => Get<BalkenShapeStretch>().unstretchedHeight = value.GetValue();
}
