namespace Vintermoor.Toys.Curves;

/// <summary>Strings that belong together, in the order in which they are to be played.</summary>
public sealed class StringGroup : Component
{
    /// <summary>Each carries a <see cref="StringInteraction"/> and a <see cref="StringSustainActivation"/>.</summary>
    public List<SceneObject> strings = [];
}

/// <summary>Whether its string counts as played in the present attempt.</summary>
public sealed class StringSustainActivation : Component
{
    public bool isActive;
}

/// <summary>Copies whether a string counts as played into its own condition, each frame.</summary>
[Requires<BoolValue>]
public sealed class StringSustainActivationToBool : Component
{
    public SceneObject sustainObj = null!;

    protected override void OnUpdate() => Get<BoolValue>().isTrue = sustainObj.Get<StringSustainActivation>().isActive;
}

/// <summary>Counts a group's strings as they are plucked in order, and starts afresh when one is plucked before its turn.</summary>
public sealed class StringActivatorSequence : Component
{
    public SceneObject stringGroup = null!;

    /// <summary>Earlier plucks are ignored.</summary>
    public float requiredActivationTime = -9999f;

    protected override void OnFixedStep()
    {
        var (isPreviousActive, hasAdvanced) = (true, false);
        foreach (var member in stringGroup.Get<StringGroup>().strings)
        {
            var sustain = member.Get<StringSustainActivation>();
            var pluckTime = member.Get<StringInteraction>().lastActivationTime;
            if (!sustain.isActive && pluckTime >= requiredActivationTime)
            {
                if (!isPreviousActive)
                {
                    Silence();

                    // After some hours a millisecond no longer shows in the time, and this pluck would count for good.
                    requiredActivationTime = MathF.Max(Time.FixedNow + 0.001f, MathF.BitIncrement(Time.FixedNow));
                    return;
                }
                if (!hasAdvanced) (sustain.isActive, requiredActivationTime, hasAdvanced) = (true, pluckTime, true);
            }
            isPreviousActive = sustain.isActive;
        }
    }

    protected override void OnDisable()
    {
        if (stringGroup.Exists()) Silence();
    }

    private void Silence()
    {
        foreach (var member in stringGroup.Get<StringGroup>().strings)
        {
            if (member.Exists()) member.Get<StringSustainActivation>().isActive = false;
        }
    }
}

/// <summary>Places the ends of each string of its group along that string's own y axis.</summary>
[Requires<StringGroup>]
public sealed class SetStringLengths : Component
{
    public List<float> lengths = [];

    /// <summary>Where each string starts.</summary>
    public List<float> offsets = [];

    protected override void OnUpdate()
    {
        var strings = Get<StringGroup>().strings;
        for (var i = 0; i < strings.Count; i++)
        {
            var member = strings[i].Get<StringInteraction>();
            member.start.Transform.LocalPosition = Vector3.UnitY * offsets[i];
            member.end.Transform.LocalPosition = Vector3.UnitY * (offsets[i] + lengths[i]);
        }
    }
}
