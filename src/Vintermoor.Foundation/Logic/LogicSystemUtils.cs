/*
 * Turns a node's inputs into the dependency list that LogicSystem works through before it applies
 * that node. Each overload ends in the GetNode that takes a SceneObject, which alone decides what
 * counts as a dependency.
 */
namespace Vintermoor.Foundation.Logic;

/// <summary>Lists the nodes behind inputs, for <see cref="ILogicNode.GetDependencies"/>.</summary>
public static class LogicSystemUtils
{
    /// <summary>Appends the first node of an active object, if that node is enabled.</summary>
    public static void GetNode(SceneObject? input, IList<ILogicNode> result)
    {
        // A disabled node has left the system, so listing it would only draw a warning there. An
        // object without a node adds nothing.
        if (input.Exists() && input.ActiveInHierarchy && input.Find<LogicNodeBase>() is ILogicNode { enabled: true } node)
        {
            result.Add(node);
        }
    }

    public static void GetNode<T>(T refSource, IList<ILogicNode> result) where T : ILogicValueReference =>
        GetNode(refSource.source, result);

    public static void GetNodes(IReadOnlyList<SceneObject?>? inputs, IList<ILogicNode> result)
    {
        // With a null list the comparison against null is false, so the loop never starts.
        for (var i = 0; i < inputs?.Count; i++) GetNode(inputs[i], result);
    }

    public static void GetNodes<T>(List<T> refSource, IList<ILogicNode> result) where T : ILogicValueReference
    {
        foreach (var reference in refSource) GetNode(reference, result);
    }

    public static void GetNodes<T1, T2>(T1 refSource1, T2 refSource2, IList<ILogicNode> result)
        where T1 : ILogicValueReference
        where T2 : ILogicValueReference
    {
        GetNode(refSource1, result);
        GetNode(refSource2, result);
    }
}
