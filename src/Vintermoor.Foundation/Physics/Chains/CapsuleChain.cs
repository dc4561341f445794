namespace Vintermoor.Foundation.Physics;

/// <summary>Sizes a link's capsule so that one cap is centred on the origin and the other lies along the x axis.</summary>
public sealed class CapsuleSizeFromWidthAndLength : Component
{
    private const float NoticeableChange = 1e-5f;

    public float width = 0.5f;

    /// <summary>The distance between the centres of the two caps.</summary>
    public float centerLength = 0.5f;

    protected override void OnFixedStep()
    {
        var capsule = Get<CapsuleCollider>();
        var (size, offset) = (new Vector2(centerLength + width, width), new Vector2(centerLength * 0.5f, 0f));
        if (Vector2.Distance(capsule.Size, size) >= NoticeableChange) capsule.Size = size;
        if (Vector2.Distance(capsule.Offset, offset) >= NoticeableChange) capsule.Offset = offset;
    }
}

/// <summary>Shares one length out evenly among the links of the capsule chain on its object.</summary>
public sealed class ChainLength : Component
{
    public float length = 3f;

    protected override void OnFixedStep()
    {
        var links = Get<ChainElements>().elements;
        foreach (var link in links) link.Find<CapsuleSizeFromWidthAndLength>()?.centerLength = length / links.Count;
    }
}

/// <summary>Gives every link of the capsule chain on its object, and the line drawn through them, one thickness.</summary>
public sealed class ChainWidth : Component
{
    private const float StrokeOverhang = 0.03f;

    public float width = 0.5f;

    protected override void OnFixedStep()
    {
        foreach (var link in Get<ChainElements>().elements) link.Find<CapsuleSizeFromWidthAndLength>()?.width = width;
    }

    protected override void OnUpdate() => Get<Shape>().ShapeData.StrokeWidth = width + StrokeOverhang;
}

/// <summary>Hinges a link on the far end of the one before it, which is taken to be just as long.</summary>
public sealed class ConnectedAnchorOffsetFromCapsuleOffset : Component
{
    protected override void OnFixedStep()
    {
        var hinge = Get<HingeJoint>();
        if (hinge.ConnectedBody.Exists()) hinge.ConnectedAnchor = Get<CapsuleCollider>().Offset * 2f;
    }
}

/// <summary>Keeps a child of a link on that link's far end.</summary>
public sealed class LocalPositionFromCapsuleOffset : Component
{
    public SceneObject capsuleObj = null!;

    protected override void OnFixedStep() => Transform.LocalPosition = (capsuleObj.Get<CapsuleCollider>().Offset * 2f).WithZ(0f);
}
