using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Taps a line along the dots to the upper ring, and the next to the lower, always a moment late.</summary>
public sealed class GraphWalkthrough : Walkthrough
{
    private const float LookAhead = 0.3f;
    private const float ReactionTime = 0.25f;

    public override string Scene => "scene_graph";

    public override void Play(Toy toy, Hand hand)
    {
        var spawner = toy.One<LineInstantiator>();
        hand.MoveTo(toy.One<WorldButton>().Transform.Position2);
        foreach (var ring in toy.Named("Ring").Where(ring => ring.FindInChildren<PopDelayed>() is null))
        {
            hand.WaitUntil(() => spawner.activeLine!.Get<PushLine2>().fsm.currentState == PushLine2.State.Waiting);
            Steer(spawner.activeLine!, Route(toy, spawner.Transform.Position2, ring.Transform.Position2), hand);
        }
    }

    /// <summary>The dots that are level with the start or on the ring's side of it.</summary>
    private static List<Vector2> Route(Toy toy, Vector2 start, Vector2 ring) =>
        [.. toy.Named("Reading").Select(dot => dot.Transform.Position2).Where(dot => (dot.Y - start.Y) * (ring.Y - start.Y) > -0.1f), ring];

    private static void Steer(SceneObject line, List<Vector2> route, Hand hand)
    {
        var head = line.FindInChildren<HoleEnterer>()!.Transform;
        hand.Wait(0.4f);
        hand.Press();
        while (line.Get<PushLine2>().fsm.currentState == PushLine2.State.Playing)
        {
            var aim = route.FirstOrDefault(dot => dot.X > head.Position.X + 0.3f, route[^1]);
            var isLow = head.Position.Y + line.Get<PushLinePhysicsSmooth>().velY * LookAhead < aim.Y + hand.Between(-0.2f, 0.2f);
            hand.Wait(ReactionTime * hand.Between(0.8f, 1.3f));
            if (isLow) hand.Press();
            else hand.Release();
        }
        hand.Release();
    }
}
