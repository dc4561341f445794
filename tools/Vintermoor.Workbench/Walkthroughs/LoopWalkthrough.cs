using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Lays the months out round the edge in their order, until nothing crosses.</summary>
public sealed class LoopWalkthrough : Walkthrough
{
    private static readonly Vector2 Edge = new(4.6f, 3.3f);

    public override string Scene => "scene_loop";

    public override void Play(Toy toy, Hand hand)
    {
        var (months, tester) = (toy.Named("Month"), toy.One<IntersectionTester>());
        var start = MathUtils.VectorToAngle(months[0].Transform.Position2 / Edge);
        var turn = (PolygonGeometryUtils.IsClockwise(tester.lineObj.Get<Points2D>().Span) ? -360f : 360f) / months.Count;
        foreach (var (index, month) in months.Index())
        {
            var place = MathUtils.AngleToVector(start + turn * index) * Edge;
            if (tester.instances.Count > 0 && Vector2.Distance(month.Transform.Position2, place) > 0.6f) hand.Drag(month, place);
        }
        hand.Wait(2f);
    }
}
