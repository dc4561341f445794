namespace Vintermoor.Foundation.Physics;

/// <summary>The register of one-dimensional bodies, springs and worlds. It must wake before any of them is enabled.</summary>
public sealed class Physics1Manager : Component
{
    public static Physics1Manager? instance { get; private set; }

    public List<PhysicsBody1Component> bodies { get; } = [];
    public List<PhysicsSpring1> springs { get; } = [];
    public List<PhysicsSpring1MinMax> springsMinMax { get; } = [];
    public List<Physics1World> worlds { get; } = [];

    protected override void OnWake() => instance = this;

    [StartupHook]
    private static void Init() => instance = null;
}

/// <summary>A component that is on one of the <see cref="Physics1Manager"/>'s lists for as long as it is enabled.</summary>
public abstract class Physics1Participant<TSelf> : Component where TSelf : Physics1Participant<TSelf>
{
    private List<TSelf>? joined;

    private protected abstract List<TSelf> ListIn(Physics1Manager manager);

    protected override void OnEnable()
    {
        var manager = Physics1Manager.instance;
        if (!manager.Exists()) throw new InvalidOperationException($"{this} needs a {nameof(Physics1Manager)} that is awake.");

        joined = ListIn(manager);
        joined.Add((TSelf)this);
    }

    protected override void OnDisable()
    {
        joined?.Remove((TSelf)this);
        joined = null;
    }
}
