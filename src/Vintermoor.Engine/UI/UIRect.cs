namespace Vintermoor.Engine.UI;

/// <summary>A rectangle tied to its parent's by anchors. Its pivot is the object's origin, and y points up.</summary>
/// <remarks>It drives the transform's local x and y; writing those moves the rect in turn.</remarks>
public sealed class UIRect : Component
{
    [Authored] private Vector2 position;

    // Where the anchors put the pivot when last placed, and what was then written to the transform.
    [Authored] private Vector2 anchorPoint;
    [Authored] private Vector2 written;

    private SceneObject? placedUnder;
    private Rect placedBounds;

    /// <summary>The lower left anchor, as a fraction of the parent; see <see cref="Anchor"/>.</summary>
    [field: Authored] public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;
    [field: Authored] public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The point it is placed by, and turns and scales about, as a fraction of its own size.</summary>
    [field: Authored] public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>How much larger it is than the span of its anchors; with both anchors on one point, simply its size.</summary>
    [field: Authored] public Vector2 ExtraSize { get; set => Change(ref field, value); } = new(100f);

    /// <summary>The pivot's distance from where the anchors alone would put it.</summary>
    public Vector2 Position
    {
        get => WasMovedByTransform ? Transform.LocalPosition2 - anchorPoint : position;
        set
        {
            if (Position == value) return;
            position = value;
            if (Owner is not null) written = Transform.LocalPosition2;
            Place();
        }
    }

    /// <summary>The actual size. Setting it keeps anchors and pivot where they are.</summary>
    public Vector2 Size
    {
        get => ExtraSize + AnchorSpan;
        set => ExtraSize = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => SetLength(UIAxis.Horizontal, value);
    }

    public float Height
    {
        get => Size.Y;
        set => SetLength(UIAxis.Vertical, value);
    }

    /// <summary>From the lower left anchor to the lower left corner. Setting it keeps the opposite corner.</summary>
    public Vector2 OffsetMin
    {
        get => Position - ExtraSize * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner. Setting it keeps the opposite corner.</summary>
    public Vector2 OffsetMax
    {
        get => Position + ExtraSize * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Size;
            return new Rect(-size * Pivot, size);
        }
    }

    /// <summary>The upright box around its corners in the world, which on an overlay canvas means screen pixels.</summary>
    public Rect WorldBounds => BoxAround(Bounds, Transform.LocalToWorld);

    /// <summary>The rect on the parent object, if that has one.</summary>
    public UIRect? Parent => Owner?.Parent?.Find<UIRect>();

    public Canvas? Canvas => Owner.FindInParents<Canvas>();

    internal bool AwaitsLayout { get; set; }

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * (Parent?.Size ?? Vector2.Zero);

    private bool WasMovedByTransform => Owner is not null && Transform.LocalPosition2 != written;

    /// <summary>
    /// A rect of a fixed size whose own <paramref name="anchor"/> point lies at a distance from that of its parent.
    /// </summary>
    public static UIRect At(Vector2 anchor, Vector2 position, Vector2 size) =>
        new() { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, Position = position, ExtraSize = size };

    /// <summary>A rect that covers its parent, less some insets.</summary>
    public static UIRect Fill(Insets insets = default) => new()
    {
        AnchorMin = Anchor.BottomLeft,
        AnchorMax = Anchor.TopRight,
        OffsetMin = new Vector2(insets.Left, insets.Bottom),
        OffsetMax = new Vector2(-insets.Right, -insets.Top),
    };

    /// <summary>A rect as wide as its parent, less an inset on each side, that hangs a distance below its top edge.</summary>
    public static UIRect TopBand(float height, float distance = 0f, float sideInset = 0f) => Band(1f, height, -distance, sideInset);

    /// <summary>A rect as wide as its parent, less an inset on each side, that stands a distance above its bottom edge.</summary>
    public static UIRect BottomBand(float height, float distance = 0f, float sideInset = 0f) => Band(0f, height, distance, sideInset);

    /// <summary>A point of the rect, given as an <see cref="Anchor"/>, in the world.</summary>
    public Vector3 WorldPoint(Vector2 fraction) => Transform.TransformPoint(Bounds.PointAt(fraction).WithZ(0f));

    public Vector2 ScreenToLocal(Vector2 pixel) => Transform.InverseTransformPoint(Canvas?.ScreenToWorld(pixel) ?? pixel);

    internal static Rect BoxAround(Rect local, in Matrix4x4 matrix)
    {
        var size = Vector2.Abs(matrix.X.AsVector2() * local.Width) + Vector2.Abs(matrix.Y.AsVector2() * local.Height);
        return Rect.FromCenter(Vector2.Transform(local.Center, matrix), size);
    }

    internal void SetLength(UIAxis axis, float length) =>
        ExtraSize = ExtraSize.WithElement((int)axis, length - AnchorSpan[(int)axis]);

    /// <summary>For layout groups: spans a length that starts some way from the parent's left or top edge.</summary>
    internal void Span(UIAxis axis, float start, float length)
    {
        var index = (int)axis;
        AnchorMin = AnchorMin.WithElement(index, Anchor.TopLeft[index]);
        AnchorMax = AnchorMax.WithElement(index, Anchor.TopLeft[index]);
        SetLength(axis, length);
        Position =
            Position.WithElement(index, axis == UIAxis.Horizontal ? start + length * Pivot.X : -start - length * (1f - Pivot.Y));
    }

    internal void FollowNewParent()
    {
        if (placedUnder != Owner.Parent) Place();
    }

    protected override void OnWake() => Place();

    protected override void OnEnable() => FollowNewParent();

    private static UIRect Band(float edge, float height, float y, float sideInset) => new()
    {
        AnchorMin = new Vector2(0f, edge),
        AnchorMax = new Vector2(1f, edge),
        Pivot = new Vector2(0.5f, edge),
        Position = new Vector2(0f, y),
        ExtraSize = new Vector2(-2f * sideInset, height),
    };

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        ExtraSize = max - min;
        Position = min + ExtraSize * Pivot;
    }

    private void Change(ref Vector2 store, Vector2 value)
    {
        if (store == value) return;
        store = value;
        Place();
    }

    private void Place()
    {
        if (Owner is null) return;

        var newAnchorPoint = Parent?.Bounds.PointAt(AnchorMin + (AnchorMax - AnchorMin) * Pivot) ?? Vector2.Zero;
        if (WasMovedByTransform) position = Transform.LocalPosition2 - (placedUnder == Owner.Parent ? anchorPoint : newAnchorPoint);
        (anchorPoint, placedUnder) = (newAnchorPoint, Owner.Parent);
        Transform.LocalPosition2 = written = anchorPoint + position;

        var bounds = Bounds;
        if (bounds == placedBounds) return;
        placedBounds = bounds;

        if (Owner.ActiveInHierarchy) UILayout.MarkDirty(this);
        foreach (var child in Owner.Children) child.Find<UIRect>()?.Place();
    }
}
