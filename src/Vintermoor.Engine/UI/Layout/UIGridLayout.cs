/*
 * Places members by their index alone, one axis per call. Measure reports the padded length of the
 * whole grid, Arrange gives each member the span of its cell, and both take the grid's length from
 * ContentLength.
 */
namespace Vintermoor.Engine.UI;

/// <summary>Lays children out in equal cells, row by row, in a fixed number of columns.</summary>
public sealed class UIGridLayout : UILayoutGroup
{
    [field: Authored] public Vector2 CellSize { get; set => Change(ref field, value); } = new(100f);
    [field: Authored] public Vector2 Spacing { get; set => Change(ref field, value); }
    /// <summary>
    /// Kept at 1 or more because the cell index and the row count both divide by it.
    /// </summary>
    [field: Authored] public int Columns { get; set => Change(ref field, Math.Max(1, value)); } = 2;

    internal override Demand Measure(UIAxis axis)
    {
        var length = ContentLength(CollectMembers().Count, axis) + Padding.Total[(int)axis];
        return new Demand(length, length);
    }

    internal override void Arrange(UIAxis axis)
    {
        var members = CollectMembers();
        var start = StartOf(ContentLength(members.Count, axis), axis);
        for (var i = 0; i < members.Count; i++)
        {
            var cell = axis == UIAxis.Horizontal ? i % Columns : i / Columns;
            members[i].Span(axis, start + cell * (CellSize + Spacing)[(int)axis], CellSize[(int)axis]);
        }
    }

    private float ContentLength(int count, UIAxis axis)
    {
        // Five members in 2 columns make 3 rows, as the division rounds up. The width counts every
        // column, even with fewer members.
        var cells = axis == UIAxis.Horizontal ? Columns : (count + Columns - 1) / Columns;
        return cells * CellSize[(int)axis] + Math.Max(0, cells - 1) * Spacing[(int)axis];
    }
}
