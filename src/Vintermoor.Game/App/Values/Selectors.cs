namespace Vintermoor.Game.App;

/// <summary>The world position of the first child whose bool value is false, or else of the last.</summary>
public sealed class FirstInactiveChildToVector2 : Vector2Node
{
    public SceneObject container = null!;

    public override void GetDependencies(IList<ILogicNode> result)
    {
        foreach (var child in container.Children) LogicSystemUtils.GetNode(child, result);
    }

    protected override Vector2 Evaluate()
    {
        foreach (var child in container.Children)
        {
            if (!child.Get<BoolValue>().isTrue) return child.Transform.Position2;
        }

        return container.Children[^1].Transform.Position2;
    }
}

/// <summary>Points the copy node beside it at the first active object of a list.</summary>
[Requires<CopyValue>]
public sealed class SelectFirstActiveValueForCopy : RefreshingComponent
{
    public List<SceneObject?> rectObjs = [];

    protected override void OnFixedStep() => Refresh();

    protected override void Refresh()
    {
        if (rectObjs.Find(static candidate => candidate.Exists() && candidate.ActiveInHierarchy) is { } first)
        {
            Get<CopyValue>().input = first;
        }
    }
}

/// <summary>Hides an object as soon as another scene is asked for.</summary>
/// <remarks>It has to run after whatever raises the request and before the switcher takes it.</remarks>
public sealed class DisableOnSceneSwitch : Component
{
    public SceneObject target = null!;

    protected override void OnUpdate()
    {
        if (SceneSwitcher.instance is { requestLoad: true }) target.Active = false;
    }
}
