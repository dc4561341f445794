namespace Vintermoor.Foundation.Physics;

/// <summary>The links of a chain, from its start to its end.</summary>
public sealed class ChainElements : Component
{
    public List<SceneObject> elements = [];

    /// <summary>The verlet body of a link; none beyond either end.</summary>
    internal VerletBody? BodyAt(int index) => index >= 0 && index < elements.Count ? elements[index].Get<VerletBody>() : null;

    internal void SetDrag(float drag)
    {
        foreach (var link in elements) link.Get<VerletBody>().drag = drag;
    }
}

/// <summary>Remembers how a chain lies, so that it can be laid out that way again.</summary>
public sealed class SaveChainState : Component
{
    /// <summary>The parent of the links.</summary>
    public SceneObject chain = null!;

    public List<Vector2> positions = [];

    public void Save()
    {
        positions.Clear();
        foreach (var link in chain.Children) positions.Add(link.Transform.Position2);
    }

    public void Load()
    {
        for (var i = 0; i < positions.Count; i++) chain.GetChild(i).Transform.Position = positions[i].WithZ(0f);
    }
}
