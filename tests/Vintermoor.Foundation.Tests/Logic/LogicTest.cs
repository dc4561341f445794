/*
 * Gives logic tests a LogicSystem and short ways to place nodes and value sources. The constructor
 * places the system first, so nodes placed by a test find one to register with.
 */
namespace Vintermoor.Foundation.Tests.Logic;

/// <summary>A test with a running logic system.</summary>
public abstract class LogicTest : GameTest
{
    protected LogicTest() => Graph = Place(new LogicSystem());

    protected LogicSystem Graph { get; }

    /// <summary>Puts a component on an object of its own.</summary>
    protected static T Place<T>(T component, string name = "node") where T : Component => new SceneObject(name).Add(component);

    protected static FloatValue Number(float value) => Place(new FloatValue { value = value });

    protected static IntValue Whole(int value) => Place(new IntValue { value = value });

    protected static BoolValue Flag(bool value) => Place(new BoolValue { isTrue = value });

    /// <summary>
    /// Placed nodes stay in the scene, so a later call in the same test updates the earlier ones
    /// too.
    /// </summary>
    protected T Result<T, TValue>(ValueNode<T, TValue> node) where T : struct where TValue : ValueComponent<T>, new()
    {
        Place(node);
        Graph.UpdateAll();
        return node.Output.value;
    }
}
