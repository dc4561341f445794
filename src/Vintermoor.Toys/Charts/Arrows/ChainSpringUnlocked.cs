/*
 * Moves unlockedAmount between 0, held, and 1, slack, in each fixed step, by the spring's reaction
 * force and the state of the link before. The spring's frequency is set first, from the amount
 * that the last step left. As a link watches the one it is hinged to, opening and shutting travel
 * along the chain.
 */
namespace Vintermoor.Toys.Charts;

/// <summary>Holds a chain's link in line by a spring that a hard pull unlocks. The links after it follow it open, and shut again.</summary>
[Requires<CapsuleSizeFromWidthAndLength>, Requires<HingeJoint>]
public sealed class ChainSpringUnlocked : Component
{
    private const float SlackFrequency = 1e-4f;
    private const float StillLocked = 0.001f;
    private const float LeastPull = 0.2f;

    public float unlockedAmount;

    /// <summary>Carries the spring joint.</summary>
    public SceneObject jointObj = null!;

    public float maxFrequency = 10f;
    public float unlockTimeAtFullForce = 0.1f;
    public float minForce = 20f;
    public float fullForce = 100f;
    public float attachTime = 1f;
    public float detachTime = 1f;

    private bool FollowsOpenLink =>
        Get<HingeJoint>().ConnectedBody is var previous && previous.Exists()
        && previous.Find<ChainSpringUnlocked>() is { unlockedAmount: >= StillLocked };

    protected override void OnFirstFrame()
    {
        var chain = Owner.FindInParents<ChainElements>() ?? throw new InvalidOperationException($"{Owner} is not in a chain.");
        var length = Get<CapsuleSizeFromWidthAndLength>().centerLength;
        jointObj.SetParent(Owner.Parent);
        jointObj.Get<SpringJoint>().ConnectedAnchor = new Vector2(length, 0f);
        // Places the joint at the link's far end, taking the links before it to be equally long:
        // at index 2 and length 0.5 that is 1.5.
        jointObj.Transform.LocalPosition = new Vector3(length * (chain.elements.IndexOf(Owner) + 1), 0f, 0f);
    }

    protected override void OnFixedStep()
    {
        var spring = jointObj.Get<SpringJoint>();
        spring.Frequency = maxFrequency * (1f - Scalar.Clamp01(unlockedAmount));
        spring.Enabled = spring.Frequency > SlackFrequency;

        var rate = FollowsOpenLink ? RateOf(detachTime) : -RateOf(attachTime);
        var pull = Scalar.InverseLerp(minForce, fullForce, spring.ReactionForce.Length());
        // With the default settings a force of 22 gives a pull of 0.025, which alone would add
        // 0.25 a second and lose to the 1 a second of shutting. Raised to 0.2 it adds 2, so the
        // link opens.
        if (pull > 0f) rate += Scalar.Max(pull, LeastPull) * RateOf(unlockTimeAtFullForce);
        unlockedAmount = Scalar.Clamp01(unlockedAmount + rate * Time.FixedStep);
    }

    // No time at all means within one step.
    private static float RateOf(float seconds) => 1f / (seconds == 0f ? Time.FixedStep : seconds);
}
