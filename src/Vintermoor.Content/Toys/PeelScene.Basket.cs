using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

public sealed partial class PeelScene
{
    private const float BasketHalfWidth = 1.7f;
    private const float BasketDepth = 1.65f;
    private const float ZoneRadius = 2.3f;

    /// <summary>Where the apples lie, from the basket's mouth, in the order they arrive.</summary>
    private static readonly Vector2[] Heap =
        [new(-0.4f, 0.34f), new(0.4f, 0.34f), new(-1.17f, 0.3f), new(1.17f, 0.3f), new(0f, 0.98f), new(-0.78f, 0.94f), new(0.78f, 0.94f)];

    /// <summary>The printer's basket, which heaps up with apples. Returns the crates in it.</summary>
    private static FloatValue Basket(SceneObject basket)
    {
        // A slice carried briskly pops as it gets here, and the ball that it becomes may come to rest beside the basket or
        // above its handle: the basket reaches that far, so that a slice let go over it is never left lying there.
        var zone = basket.AddChild("Zone", Vector2.Zero, Depth.Backdrop).With(
            new CircleCollider { Radius = ZoneRadius, IsTrigger = true },
            new DropZoneAttractActive { overlapForce = 30f },
            new DropZoneOverlapCollectorToFloat());
        var crates = zone.GetOrAdd<FloatValue>();
        basket.AddChild("Sound").With(
            new SoundSource { soundDefinition = Sounds.Hum, volume = 0f, pitch = 0f }, new DropZoneOverlapSound { dropZone = zone });

        // A disc sinks in between the handle and the wicker; a blob, which is not taken yet, passes in front.
        DrawHandle(basket.AddChild("Handle", Vector2.Zero, Depth.Guides));
        DrawWicker(basket.AddChild("Wicker", Vector2.Zero, z: -0.8f), crates);
        basket.Label("For the printer", new Vector2(0f, CaptionHeight - WideBasketMouth.Y), z: Depth.Guides);

        var heaped = crates.Sprung(settings: new(40f, 1f));
        foreach (var (index, at) in Heap.Index())
        {
            var (color, z) = (index % 3 == 1 ? Palette.Moss : Palette.Coral, Depth.Targets + index * 0.02f);
            var isIn = index < Heap.Length - 1 ? heaped.AtLeast(CratesOwed * (index + 1) / Heap.Length) : crates.AtLeast(CratesOwed);
            isIn.Hides(basket.Disc(at, 0.33f, Look.Target, z + 0.5f));
            PiePictures.Apple(basket, at, radius: 0.4f, Look.Solid(color), z).PopsUp(isIn);
        }
        return crates;
    }

    private static void DrawHandle(SceneObject handle)
    {
        var size = new Vector2(BasketHalfWidth - 0.12f, 2.2f);
        Vector2[] bow = [.. Enumerable.Range(0, 25).Select(step => MathUtils.AngleToVector(step * 7.5f) * size)];
        handle.Line(bow, Look.Line(Palette.Ink, 0.16f + 2f * Look.Outline));
        handle.Line(bow, Look.Line(Palette.Ochre, 0.16f), z: -0.01f);
    }

    private static void DrawWicker(SceneObject wicker, FloatValue crates)
    {
        const int rows = 4, stakes = 7;
        wicker.Line([At(-1f, 0f), At(-1f, 1f), At(1f, 1f), At(1f, 0f)], Look.Flat(Palette.Ochre));
        var weave = Look.Line(Color.Lerp(Palette.Ochre, Bark, 0.5f), 0.04f);
        for (var row = 0; row < rows; row++)
        {
            var (top, bottom) = (row / (float)rows, (row + 1f) / rows);
            wicker.Line([At(-1f, top), At(1f, top)], weave, z: -0.01f);
            for (var stake = 1 + row % 2; stake < 2 * stakes; stake += 2)
            {
                var across = stake / (float)stakes - 1f;
                wicker.Line([At(across, top), At(across, bottom)], weave, z: -0.01f);
            }
        }
        wicker.Line([At(-1f, 0f), At(-1f, 1f), At(1f, 1f), At(1f, 0f)], Look.Line(Palette.Ink), z: -0.02f);
        var rim = Rect.FromCenter(new Vector2(0f, -0.08f), new Vector2(2f * BasketHalfWidth + 0.3f, 0.34f));
        wicker.Box(rim, Look.Solid(Palette.Ochre), z: -0.03f, cornerRadius: 0.16f);

        var tag = wicker.Box(Rect.FromCenter(new(0f, -0.92f), new(1.8f, 0.66f)), Look.Solid(Palette.Paper), z: -0.03f, cornerRadius: 0.12f);
        tag.Label("", new Vector2(-0.18f, 0f), HorizontalAlign.Right, Palette.Ink, size: 0.4f, bold: true, z: -0.01f)
            .Add(new FloatToText { floatValue = crates });
        tag.Label($"of {CratesOwed}", new Vector2(-0.06f, 0f), HorizontalAlign.Left, Palette.Ink, z: -0.01f);

        // Across from -1 to 1 and down from 0 to 1, on a side that tapers.
        static Vector2 At(float across, float down) => new(across * (BasketHalfWidth - 0.4f * down), -down * BasketDepth);
    }
}
