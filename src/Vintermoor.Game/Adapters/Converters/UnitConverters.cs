namespace Vintermoor.Game.Adapters;

/// <summary>Turns semitones into a factor for a sound's pitch.</summary>
public sealed class SemitonesFloatToPitchFloat : FloatNode
{
    public FloatValueLogicRef semitonesFloat;
    public int toneStart = -12;

    protected override float Evaluate() => SoundPitchUtils.SemitonesToPitchMultiplier(semitonesFloat.GetValue() + toneStart);
}

/// <summary>Whether a time lies outside the day.</summary>
public sealed class TimeToNightBool : BoolNode
{
    public float dayStart = 7f;
    public float dayEnd = 19f;
    public SceneObject timeObj = null!;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(timeObj, result);

    protected override bool Evaluate()
    {
        var time = timeObj.GetValue<TimeValue>().value;
        return time < dayStart || time >= dayEnd;
    }
}
