/*
 * Drives object properties through a state machine. The first late update binds each graph channel
 * to a target; each late update then takes at most one transition and, unless settled, writes the
 * channels from their curves or authored values and advances the clock. A channel's index means
 * the same in the bound array, Graph.Channels and CurveByChannel. State changes go through Enter,
 * which also clears settled so that writing resumes.
 */
namespace Vintermoor.Engine.Animation;

/// <summary>Plays an <see cref="AnimationGraph"/> on its object, steered by triggers and flags.</summary>
/// <remarks>It runs late in the frame, so what an update fires shows in that same frame.</remarks>
public sealed class AnimationController : Component
{
    /// <summary>
    /// Authored is read once, at binding, and is what the channel shows in states whose clip has no
    /// curve for it. BlendStart is its value when the latest transition began.
    /// </summary>
    private record struct Channel(SceneObject Target, float Authored, float BlendStart);

    private readonly HashSet<string> triggers = [];
    private readonly HashSet<string> flags = [];
    private Channel[]? channels;
    private AnimationGraph.Node? state;
    private float stateTime;
    private float blendSeconds;
    private bool settled;

    [field: Authored] public AnimationGraph Graph { get; set; } = null!;

    /// <summary>Resume after being disabled, instead of starting over with triggers and flags cleared.</summary>
    [field: Authored] public bool KeepsState { get; set; }

    public string StateName => State.Name;

    /// <summary>
    /// Null stands for the first state, so disabling can reset without consulting the graph.
    /// </summary>
    private AnimationGraph.Node State => state ?? Graph.States[0];

    /// <summary>Raises a trigger, which stays raised until a transition uses it.</summary>
    public void Fire(string trigger) => triggers.Add(trigger);

    public void SetFlag(string flag, bool value)
    {
        if (value) flags.Add(flag);
        else flags.Remove(flag);
    }

    /// <summary>Jumps to the start of a state.</summary>
    public void Play(string stateName) => Enter(Graph.StateNamed(stateName), 0f);

    protected override void OnDisable()
    {
        if (KeepsState) return;

        triggers.Clear();
        flags.Clear();
        Enter(null, 0f);
    }

    protected override void OnLateUpdate()
    {
        channels ??= Bind();
        FollowTransition(channels);
        if (settled) return;

        var clip = State.Clip;
        // The clock itself is not wrapped: 1.2 seconds into a looping clip of 0.5, the curve is
        // read at 0.2.
        var time = clip is { Loops: true, Length: > 0f } ? stateTime % clip.Length : stateTime;
        var weight = blendSeconds > 0f ? stateTime / blendSeconds : 1f;
        for (var i = 0; i < channels.Length; i++)
        {
            var (target, authored, blendStart) = channels[i];
            var value = State.CurveByChannel.TryGetValue(i, out var curve) ? curve.Evaluate(time) : authored;
            if (target.Exists())
            {
                Graph.Channels[i].Property.Write(target, weight < 1f ? Scalar.SmoothStep(blendStart, value, weight) : value);
            }
        }

        // Tested before the clock moves, so the final pose has been written by the time writing
        // stops. A state with a looping clip never settles.
        settled = weight >= 1f && (clip is null || (!clip.Loops && stateTime >= clip.Length));
        stateTime += Time.Delta;
    }

    private void FollowTransition(Channel[] bound)
    {
        foreach (var transition in Graph.Transitions)
        {
            // The source is checked first because Takes uses up a trigger; one raised in a state
            // that has no use for it stays raised for later.
            if ((transition.From is not null && !ReferenceEquals(transition.From, State)) || !Takes(transition)) continue;

            for (var i = 0; i < bound.Length; i++)
            {
                if (bound[i].Target.Exists()) bound[i].BlendStart = Graph.Channels[i].Property.Read(bound[i].Target);
            }

            Enter(transition.To, transition.BlendSeconds);
            return;
        }
    }

    /// <summary>
    /// Asking about a trigger lowers it, so call this only for a transition that will be followed
    /// on true. A state without a clip counts as ended at once, and a looping clip after its first
    /// pass.
    /// </summary>
    private bool Takes(AnimationGraph.Transition transition) => transition.Condition switch
    {
        AnimationGraph.Condition.Trigger => triggers.Remove(transition.Parameter),
        AnimationGraph.Condition.ClipEnded => stateTime >= (State.Clip?.Length ?? 0f),

        // A flag that stays as it is must not restart its state in every frame.
        _ => !ReferenceEquals(transition.To, State)
            && flags.Contains(transition.Parameter) == (transition.Condition == AnimationGraph.Condition.FlagSet),
    };

    private void Enter(AnimationGraph.Node? next, float blend) =>
        (state, stateTime, blendSeconds, settled) = (next, 0f, blend, false);

    private Channel[] Bind()
    {
        var bound = new Channel[Graph.Channels.Count];
        for (var i = 0; i < bound.Length; i++)
        {
            var (path, property) = Graph.Channels[i];
            var target = Owner;
            foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                target = Array.Find(target.Children.ToArray(), child => child.Name == name)
                    ?? throw new InvalidOperationException($"{Owner} has no \"{path}\" to animate.");
            }

            bound[i] = new Channel(target, property.Read(target), 0f);
        }

        return bound;
    }
}
