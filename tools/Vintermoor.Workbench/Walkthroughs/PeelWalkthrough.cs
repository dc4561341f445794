using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Peels the apple by its stalk, then pulls out slices and carries them to the basket.</summary>
public sealed class PeelWalkthrough : Walkthrough
{
    public override string Scene => "scene_peel";

    public override void Play(Toy toy, Hand hand)
    {
        var basket = toy.One<DropZone>().Transform.Position2;
        hand.WaitUntil(() => toy.Named("Blob") is [], timeout: 1f);
        if (toy.Named("Stalk") is [var stalk])
        {
            if (hand.Grab(stalk)) hand.Steer(() => new Vector2(5.2f, 2.5f), until: () => !stalk.ActiveInHierarchy, speed: 0.25f);
            hand.Release();
        }
        else if (toy.Named("Piece") is [var piece, ..])
        {
            hand.Deliver(piece, () => basket);
        }
        else
        {
            var slices = toy.Named("Slice");
            hand.PullOut(slices[(int)hand.Between(0f, slices.Count - 0.01f)]);
        }

        hand.Wait(0.3f);
    }
}
