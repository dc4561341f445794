namespace Vintermoor.Foundation.Logic;

/// <summary>A component that the <see cref="LogicSystem"/> applies once a frame for as long as it is enabled.</summary>
/// <remarks>A node that is enabled while there is no system stays out of the graph until it is enabled again.</remarks>
public abstract class LogicNodeBase : Component, ILogicNode
{
    /// <summary>The system this node is registered with.</summary>
    public LogicSystem? sys { get; private set; }

    /// <summary>Asks to be applied while a scene is edited and not playing.</summary>
    /// <remarks>Scenes are built by code and only ever run, so no node is applied outside play: this changes nothing.</remarks>
    public bool updateInEditMode;

    // Kept on the node so that a pass never has to search for one.
    internal LogicSystem.State PassState { get; set; }

    bool ILogicNode.enabled => Enabled;

    /// <summary>Lets a node stand for its object where another node's input is wired.</summary>
    public static implicit operator SceneObject(LogicNodeBase node) => node.Owner;

    public virtual void GetDependencies(IList<ILogicNode> result) { }

    public abstract void Apply();

    protected override void OnEnable()
    {
        sys = LogicSystem.instance;
        sys?.nodes.Add(this);
    }

    protected override void OnDisable()
    {
        sys?.nodes.Remove(this);
        sys = null;
    }
}
