using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Lays the months out round the edge in their order, until nothing crosses.</summary>
public sealed class LoopWalkthrough : Walkthrough
{
    /// <summary>How far in from the table's walls the months are laid.</summary>
    private static readonly Vector2 Margin = new(1.1f, 0.7f);

    public override string Scene => "scene_loop";

    public override void Play(Toy toy, Hand hand)
    {
        var (months, tester) = (toy.Named("Month"), toy.One<IntersectionTester>());
        var edge = toy.Named("Walls")[0].Get<RectValue>().value.Size / 2f - Margin;
        var start = MathUtils.VectorToAngle(months[0].Transform.Position2 / edge);
        var turn = (PolygonGeometryUtils.IsClockwise(tester.lineObj.Get<Points2D>().Span) ? -360f : 360f) / months.Count;
        foreach (var (index, month) in months.Index())
        {
            var place = MathUtils.AngleToVector(start + turn * index) * edge;
            if (tester.instances.Count > 0 && Vector2.Distance(month.Transform.Position2, place) > 0.6f) hand.Drag(month, place);
        }
        hand.Wait(2f);
    }
}
