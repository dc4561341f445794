using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Takes the leads one by one: the magnet to its terminal, then the plug to its socket.</summary>
public sealed class PlugsWalkthrough : Walkthrough
{
    public override string Scene => "scene_plugs";

    public override void Play(Toy toy, Hand hand)
    {
        var magnets = toy.Named("Magnet").Zip(toy.Named("Terminal"));
        var plugs = toy.Named("Plug").Zip(toy.Named("Socket"));
        foreach (var (end, home) in magnets.Zip(plugs).SelectMany(lead => new[] { lead.First, lead.Second }))
        {
            var aim = home.Transform.Position2 + new Vector2(hand.Between(-0.3f, 0.1f), hand.Between(-0.3f, 0.3f));
            if (Vector2.Distance(end.Transform.Position2, home.Transform.Position2) > 0.2f) hand.Drag(end, aim);
        }
        hand.Wait(1f);
    }
}
