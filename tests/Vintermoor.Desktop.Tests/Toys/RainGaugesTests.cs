using Vintermoor.Content.Kit;

namespace Vintermoor.Desktop.Tests.Toys;

public sealed class RainGaugesTests : ToyTest
{
    /// <summary>
    /// The ink dashes are lost where something is painted over them, or where they lie on ink, such as an outline.
    /// Shapes are taken as their bounding boxes, which is strict enough for the round things beside the gauges.
    /// </summary>
    [Fact]
    public void EveryDashedMarkThatTheHintNamesIsInSight()
    {
        Open("scene_bars");
        var marks = Named("Mark");
        Assert.Equal(5, marks.Count);

        var shapes = Toy.FindAll<Shape>().Where(shape => shape.ShapeData.isFillEnabled).ToArray();
        foreach (var mark in marks)
        {
            var dashes = mark.FindInChildren<Shape>()!;
            var (from, to) = (WorldPoint(dashes, 0), WorldPoint(dashes, dashes.ShapeData.GetPolyPointCount() - 1));
            foreach (var shape in shapes)
            {
                var isNearer = shape.Transform.Position.Z < dashes.Transform.Position.Z;
                if (!isNearer && shape.ShapeData.fillColor != Palette.Ink) continue;

                var bounds = WorldBounds(shape);
                var hidden = Enumerable.Range(0, 11).Select(step => Vector2.Lerp(from, to, step / 10f)).Where(bounds.Contains);
                var what = $"{shape.Owner.Name} under {shape.Owner.Parent?.Name}";
                Assert.False(hidden.Any(), $"{what} covers the mark at {hidden.FirstOrDefault()}.");
            }
        }
    }

    private static Vector2 WorldPoint(Shape shape, int point) =>
        shape.Transform.TransformPoint(shape.ShapeData.GetPolyPosition(point).XY);

    private static Rect WorldBounds(Shape shape)
    {
        var data = shape.ShapeData;
        Vector2[] corners = data.shapeType == ShapeType.Polygon
            ? [.. Enumerable.Range(0, data.GetPolyPointCount()).Select(point => WorldPoint(shape, point))]
            : [shape.Transform.TransformPoint(-data.shapeSize / 2f), shape.Transform.TransformPoint(data.shapeSize / 2f)];
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
