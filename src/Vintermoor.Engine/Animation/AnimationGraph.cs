namespace Vintermoor.Engine.Animation;

/// <summary>
/// The states an <see cref="AnimationController"/> can be in and the ways between them. It starts in the first state.
/// </summary>
/// <remarks>Transitions are tried in the order they were added. One whose source is null leaves any state.</remarks>
[Shared]
public sealed class AnimationGraph
{
    internal enum Condition { Trigger, FlagSet, FlagClear, ClipEnded }

    internal sealed record Node(string Name, AnimationClip? Clip, Dictionary<int, KeyframeCurve> CurveByChannel);

    internal sealed record Transition(Node? From, Node To, Condition Condition, string Parameter, float BlendSeconds);

    internal List<Node> States { get; } = [];
    internal List<Transition> Transitions { get; } = [];

    /// <summary>Everything that any of the clips drives.</summary>
    internal List<(string Path, AnimatedProperty Property)> Channels { get; } = [];

    /// <summary>Adds a state. Properties that its clip leaves out show their authored values.</summary>
    public AnimationGraph State(string name, AnimationClip? clip = null)
    {
        var curves = new Dictionary<int, KeyframeCurve>();
        foreach (var (property, curve, path) in clip?.Tracks ?? [])
        {
            if (!Channels.Contains((path, property))) Channels.Add((path, property));
            curves[Channels.IndexOf((path, property))] = curve;
        }

        States.Add(new Node(name, clip, curves));
        return this;
    }

    public AnimationGraph OnTrigger(string trigger, string? from, string to, float blendSeconds = 0f) =>
        Connect(from, to, Condition.Trigger, trigger, blendSeconds);

    public AnimationGraph OnFlag(string flag, bool value, string? from, string to, float blendSeconds = 0f) =>
        Connect(from, to, value ? Condition.FlagSet : Condition.FlagClear, flag, blendSeconds);

    public AnimationGraph OnEnd(string from, string to, float blendSeconds = 0f) =>
        Connect(from, to, Condition.ClipEnded, "", blendSeconds);

    internal Node StateNamed(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name) return state;
        }

        throw new ArgumentException($"The animation has no state '{name}'.", nameof(name));
    }

    private AnimationGraph Connect(string? from, string to, Condition condition, string parameter, float blendSeconds)
    {
        Transitions.Add(new Transition(from is null ? null : StateNamed(from), StateNamed(to), condition, parameter, blendSeconds));
        return this;
    }
}
