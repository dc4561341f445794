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
            var head = ArrowHead(toy);
            if (hand.Grab(stalk)) hand.Steer(() => head, until: () => !stalk.ActiveInHierarchy, speed: 0.25f);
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

    // The dashed line's end, which the peel comes off before the stalk reaches.
    private static Vector2 ArrowHead(Toy toy)
    {
        var arrow = toy.Named("Arrow")[0];
        var path = arrow.Children[0].Get<Shape>().ShapeData;
        return arrow.Transform.TransformPoint(path.GetPolyPosition(path.GetPolyPointCount() - 1).XY);
    }
}
