namespace Vintermoor.Foundation.Physics;

/// <summary>Keeps the bodies that are its active children in order: none can pass the next.</summary>
public sealed class Physics1World : Physics1Participant<Physics1World>
{
    /// <summary>The members as of the latest step.</summary>
    [Transient] public List<SceneObject> objects = [];
    public int collisionIterations = 10;

    internal void CollectMembers()
    {
        objects.Clear();
        foreach (var child in Owner.Children)
        {
            if (child.ActiveInHierarchy) objects.Add(child);
        }
    }

    private protected override List<Physics1World> ListIn(Physics1Manager manager) => manager.worlds;
}

/// <summary>Closes the world on its object into a ring: the last member cannot pass the first one's next lap.</summary>
public sealed class Physics1WorldWrap : Component
{
    public float wrapValue = 360f;
}
