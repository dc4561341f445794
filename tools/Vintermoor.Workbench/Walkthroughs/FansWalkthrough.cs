using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Pulls each fan's knob to the end of the line, then plucks the ribbon out to each ring.</summary>
public sealed class FansWalkthrough : Walkthrough
{
    public override string Scene => "scene_fans";

    public override void Play(Toy toy, Hand hand)
    {
        var course = toy.One<BSpline>();
        if (toy.Named("Knob") is [var knob, ..])
        {
            hand.Drag(knob, course.GetPosition(1f), speed: 0.8f);
            return;
        }

        var (start, end) = (course.GetPosition(0f), course.GetPosition(1f));
        foreach (var ring in toy.Named("Ring").Select(ring => ring.Transform.Position2))
        {
            if (!hand.Grab(course.GetPosition(Scalar.InverseLerp(start.X, end.X, ring.X)))) continue;
            hand.MoveTo(ring);
            hand.Wait(0.3f);
            hand.Release();
            hand.Wait(0.5f);
        }
    }
}
