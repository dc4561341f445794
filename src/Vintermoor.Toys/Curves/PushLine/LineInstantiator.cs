namespace Vintermoor.Toys.Curves;

/// <summary>Makes a new push line on request, each at another height, and points the scene's values at it.</summary>
[Requires<LineInstantiatorToVariables>]
public sealed class LineInstantiator : Component
{
    public SceneObject prefab = null!;
    public bool requested;
    public int offsetSteps = 10;
    public float minOffset = -1f;

    /// <summary>The end of the range; the highest offset lies one step below it.</summary>
    public float maxOffset = 1f;

    /// <summary>The parent of the lines, oldest first.</summary>
    public SceneObject container = null!;
    public SceneObject? activeLine;
    [Transient] public readonly RandomBag<float> offsets = new();

    protected override void OnEnable()
    {
        FillBagMiddleFirst();
        prefab.Active = false;
    }

    protected override void OnUpdate()
    {
        if (!requested) return;

        requested = false;
        activeLine = prefab.Clone(Transform.Position + Vector3.UnitY * offsets.GetNext(), Quaternion.Identity, container);
        activeLine.Active = true;
        Get<LineInstantiatorToVariables>().Follow(activeLine.Get<LineInstantiatorToVariables>());
    }

    private void FillBagMiddleFirst()
    {
        offsets.Clear();
        var middle = 0f;
        for (var i = 0; i < offsetSteps; i++)
        {
            var offset = Scalar.Lerp(minOffset, maxOffset, (float)i / offsetSteps);
            if (i == offsetSteps / 2) middle = offset;
            else offsets.Add(offset);
        }

        offsets.RefillIfNeeded();
        offsets.AddOnlyToBag(middle);
        offsets.Add(middle);
    }
}

/// <summary>On a line, names its values; on the spawner, the <see cref="CopyValue"/> nodes that show those of the newest line.</summary>
public sealed class LineInstantiatorToVariables : Component
{
    public SceneObject? positionVariable;
    public SceneObject? holeEntered1Variable;
    public SceneObject? holeEntered2Variable;

    internal void Follow(LineInstantiatorToVariables line)
    {
        positionVariable?.Get<CopyValue>().input = line.positionVariable;
        holeEntered1Variable?.Get<CopyValue>().input = line.holeEntered1Variable;
        holeEntered2Variable?.Get<CopyValue>().input = line.holeEntered2Variable;
    }
}
