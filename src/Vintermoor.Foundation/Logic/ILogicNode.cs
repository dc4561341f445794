namespace Vintermoor.Foundation.Logic;

/// <summary>A step of the value graph: reads values of other objects and writes those of its own.</summary>
public interface ILogicNode
{
    /// <summary>Appends the nodes whose values this one reads, so that they are applied first.</summary>
    void GetDependencies(IList<ILogicNode> result);

    void Apply();

    bool enabled { get; }
}
