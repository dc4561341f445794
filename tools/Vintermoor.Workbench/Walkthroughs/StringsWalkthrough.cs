/*
 * Plucks one wire of scene_strings per call, the first whose sustain is not active, and does
 * nothing more once all are.
 */
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Plucks the wire whose turn it is, pressing on it or beside it.</summary>
public sealed class StringsWalkthrough : Walkthrough
{
    public override string Scene => "scene_strings";

    public override void Play(Toy toy, Hand hand)
    {
        hand.Wait(hand.Between(0.15f, 0.3f));
        if (toy.One<StringGroup>().strings.Find(wire => !wire.Get<StringSustainActivation>().isActive) is not { } next) return;

        var wire = next.Get<StringInteraction>();
        var middle = Vector2.Lerp(wire.start.Transform.Position2, wire.end.Transform.Position2, hand.Between(0.3f, 0.7f));
        var across = Vector2.UnitX * Scalar.Sign(hand.Between(-1f, 1f));
        // A draw of 0.6 starts well short of the wire and -0.1 just past it; the end lies at least
        // 0.3 past, so the stroke covers 0.2 or more.
        hand.MoveTo(middle - across * hand.Between(-0.1f, 0.6f));
        hand.Press();
        hand.MoveTo(middle + across * hand.Between(0.3f, 0.9f));
        hand.Release();
    }
}
