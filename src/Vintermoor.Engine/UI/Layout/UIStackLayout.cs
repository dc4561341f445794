/*
 * Sizes and places a rect's active children one after another along a flow axis, and each on its
 * own across it. Measure reports the room the children need, padding included; Arrange hands out
 * the room there is, one axis per call. Both settle the flow axis first, and the helpers read it
 * from a field. That choice can depend on the rect's current width, so the width must be settled
 * before heights are measured or arranged.
 */
namespace Vintermoor.Engine.UI;

/// <summary>How a <see cref="UIStackLayout"/> sizes its children along one axis.</summary>
public enum ChildSizing
{
    /// <summary>Children keep the size they have.</summary>
    Keep,

    /// <summary>Children get the size they ask for, as far as there is room.</summary>
    Preferred,

    /// <summary>Children also share all spare room.</summary>
    Fill,
}

/// <summary>Lays children out in a column from the top, or in a row from the left.</summary>
public sealed class UIStackLayout : UILayoutGroup
{
    private UIAxis flow;

    [field: Authored] public UIAxis Direction { get; set => Change(ref field, value); } = UIAxis.Vertical;
    [field: Authored] public float Spacing { get; set => Change(ref field, value); }
    [field: Authored] public ChildSizing ChildWidth { get; set => Change(ref field, value); } = ChildSizing.Preferred;
    [field: Authored] public ChildSizing ChildHeight { get; set => Change(ref field, value); } = ChildSizing.Preferred;

    /// <summary>Stands a row's children one above the other when they cannot all have their preferred width.</summary>
    [field: Authored] public bool BecomesColumnWhenTight { get; set => Change(ref field, value); }

    internal override Demand Measure(UIAxis axis)
    {
        ChooseFlow();
        var content = MeasureMembers(CollectMembers(), axis);
        var padding = Padding.Total[(int)axis];
        // Flex stays 0, so the children's wish for spare room is not passed on to whoever measures
        // this group.
        return new Demand(content.Min + padding, content.Preferred + padding);
    }

    internal override void Arrange(UIAxis axis)
    {
        ChooseFlow();
        if (axis == flow) ArrangeAlong(axis);
        else ArrangeAcross(axis);
    }

    private void ChooseFlow()
    {
        // Set before measuring, because MeasureMembers adds widths up only along the flow; a
        // leftover Vertical would yield the widest child instead of the row's width.
        flow = Direction;
        if (BecomesColumnWhenTight && MeasureMembers(CollectMembers(), UIAxis.Horizontal).Preferred > InnerLength(UIAxis.Horizontal))
            flow = UIAxis.Vertical;
    }

    private void ArrangeAlong(UIAxis axis)
    {
        var members = CollectMembers();
        var total = MeasureMembers(members, axis);
        var room = InnerLength(axis);
        // With a least total of 100, a preferred 200 and room for 150 this is 0.5, so a child
        // asking for 20 to 60 gets 40. Spacing counts equally in both totals and does not shrink.
        var granted = Scalar.InverseLerp(total.Min, total.Preferred, room);
        // Room for 300, a preferred 200 and a total flex of 4 give 25 per unit, so a child with
        // flex 3 gains 75.
        var sparePerFlex = total.Flex > 0f ? Scalar.Max(0f, room - total.Preferred) / total.Flex : 0f;

        var start = StartOf(Scalar.Lerp(total.Min, total.Preferred, granted) + sparePerFlex * total.Flex, axis);
        foreach (var member in members)
        {
            var demand = DemandOf(member, axis);
            var length = Scalar.Lerp(demand.Min, demand.Preferred, granted) + sparePerFlex * demand.Flex;
            member.Span(axis, start, length);
            start += length + Spacing;
        }
    }

    private void ArrangeAcross(UIAxis axis)
    {
        var room = InnerLength(axis);
        foreach (var member in CollectMembers())
        {
            var demand = DemandOf(member, axis);
            // The minimum is applied last: a child that needs 100 gets it even where the room is
            // 80, and sticks out.
            var length = Scalar.Max(demand.Min, demand.Flex > 0f ? room : Scalar.Min(room, demand.Preferred));
            member.Span(axis, StartOf(length, axis), length);
        }
    }

    private Demand MeasureMembers(List<UIRect> members, UIAxis axis)
    {
        // Three members spaced by 10 need 20; the Max keeps an empty list from yielding a negative
        // gap.
        var gaps = axis == flow ? Spacing * Math.Max(0, members.Count - 1) : 0f;
        var total = new Demand(gaps, gaps);
        foreach (var member in members)
        {
            var (min, preferred, flex) = DemandOf(member, axis);
            total = axis == flow
                ? new Demand(total.Min + min, total.Preferred + preferred, total.Flex + flex)
                : new Demand(Scalar.Max(total.Min, min), Scalar.Max(total.Preferred, preferred));
        }

        return total;
    }

    private Demand DemandOf(UIRect member, UIAxis axis)
    {
        var sizing = axis == UIAxis.Horizontal ? ChildWidth : ChildHeight;
        if (sizing == ChildSizing.Keep)
        {
            var length = UILayout.IsFitted(member, axis) ? UILayout.Measure(member, axis).Preferred : member.Size[(int)axis];
            // Equal least and preferred lengths without flex keep the child from being shrunk or
            // stretched.
            return new Demand(length, length);
        }

        var demand = UILayout.Measure(member, axis);
        // Guarantees a share of 1, while a larger flex, say 3, stands.
        return sizing == ChildSizing.Fill ? demand with { Flex = Scalar.Max(demand.Flex, 1f) } : demand;
    }
}
