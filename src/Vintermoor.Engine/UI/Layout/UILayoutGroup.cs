using System.Runtime.InteropServices;

namespace Vintermoor.Engine.UI;

/// <summary>Places the active children of its object.</summary>
public abstract class UILayoutGroup : UILayoutPart
{
    private readonly List<UIRect> members = [], noticed = [];

    [field: Authored] public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when they leave room, as an <see cref="Anchor"/>.</summary>
    [field: Authored] public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.TopLeft;

    internal abstract void Arrange(UIAxis axis);

    /// <summary>Asks for a layout if children have come, gone or changed places.</summary>
    internal void NoticeNewMembers()
    {
        if (CollectionsMarshal.AsSpan(CollectMembers()).SequenceEqual(CollectionsMarshal.AsSpan(noticed))) return;

        noticed.Clear();
        noticed.AddRange(members);
        UILayout.MarkDirty(Rect);
    }

    private protected List<UIRect> CollectMembers()
    {
        members.Clear();
        foreach (var child in Owner.Children)
        {
            if (!child.Active || child.Find<UILayoutElement>() is { Enabled: true, Ignored: true }) continue;
            if (child.Find<UIRect>() is { } rect) members.Add(rect);
        }

        return members;
    }

    private protected float InnerLength(UIAxis axis) => (Rect.Size - Padding.Total)[(int)axis];

    /// <summary>How far from the left or the top edge content of a length begins.</summary>
    private protected float StartOf(float length, UIAxis axis) => axis == UIAxis.Horizontal
        ? Padding.Left + (InnerLength(axis) - length) * Alignment.X
        : Padding.Top + (InnerLength(axis) - length) * (1f - Alignment.Y);
}
