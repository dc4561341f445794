namespace Vintermoor.Toys.Curves;

/// <summary>Closes two verlet chains like a zip, by stiffening the ties to their targets as a slider passes.</summary>
public sealed class VerletZipper : Component
{
    private const float ClosedEnough = 0.999f;

    /// <summary>Carries the <see cref="VerletChain"/> whose upward offset is the spacing of the links.</summary>
    public SceneObject chainObjA = null!;

    /// <summary>Carries the <see cref="VerletChainTargetGenerator"/> of the first chain.</summary>
    public SceneObject chainTargetsA = null!;

    /// <summary>The same for the second chain, which must be no shorter.</summary>
    public SceneObject chainTargetsB = null!;

    /// <summary>Carries the slider's <see cref="Position1"/>, measured from the first link.</summary>
    public SceneObject connectedPosition = null!;

    /// <summary>How far ahead of the slider the ties begin to pull.</summary>
    public float zipRange = 2f;
    public float stiffnessPower = 5f;

    /// <summary>Once closed, the zip stays so wherever the slider goes.</summary>
    public bool isClosed;

    /// <summary>So many links at the far end need not be passed.</summary>
    public int lastIgnoredCount = 2;

    protected override void OnFixedStep()
    {
        if (isClosed) return;

        var spacing = chainObjA.Get<VerletChain>().endOffset.Y;
        var slider = connectedPosition.Get<Position1>().value;
        var count = TargetsOf(chainTargetsA).Count;
        var loosest = 1f;
        for (var link = 1; link < count; link++)
        {
            var zipped = Scalar.InverseLerp(zipRange, 0f, spacing * link - slider);
            Tie(link, MathF.Pow(zipped, stiffnessPower));
            if (link < count - lastIgnoredCount) loosest = Scalar.Min(loosest, zipped);
        }
        if (loosest < ClosedEnough) return;

        for (var link = 1; link < count; link++) Tie(link, 1f);
        isClosed = true;
    }

    private static List<SceneObject> TargetsOf(SceneObject generator) => generator.Get<VerletChainTargetGenerator>().targetBodies;

    private void Tie(int link, float stiffness)
    {
        TargetsOf(chainTargetsA)[link].Get<VerletDistanceJoint>().stiffness = stiffness;
        TargetsOf(chainTargetsB)[link].Get<VerletDistanceJoint>().stiffness = stiffness;
    }
}

/// <summary>Whether a zip has closed.</summary>
public sealed class VerletZipperDoneToBool : BoolNode
{
    public SceneObject zipper = null!;

    protected override bool Evaluate() => zipper.Get<VerletZipper>().isClosed;
}
