using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Screens;

/// <summary>
/// A scrap of every kind of paint, photographed behind the loading cover, so that the first toy need not wait for shaders to
/// be compiled or for the previews' target to be made.
/// </summary>
internal static class Rehearsal
{
    public static void Build()
    {
        var root = new SceneObject("Rehearsal")
            .With(new CaptureMainCameraTrigger { onUpdate = false }, new DestroyTimer { timeRemaining = 0.2f });
        ShapeRenderer Scrap(Look look) => root.Disc(Vector2.Zero, 1f, look).Get<ShapeRenderer>();

        Scrap(Look.Solid(Palette.Paper));
        Scrap(Look.Target);
        Scrap(Look.Flat(Palette.Paper)).fillMaterial = ShapeMaterials.StencilMask();
        var masked = Scrap(Look.Solid(Palette.Paper));
        masked.fillMaterial!.WithStencil(Stencil.Inside);
        masked.strokeMaterial!.WithStencil(Stencil.Inside);
        Scrap(Look.Flat(Palette.Paper)).fillMaterial = ShapeMaterials.GlowFill();
        Scrap(Look.Line(Palette.Paper)).Get<Shape>().ShapeData.strokeCornerType = StrokeCornerType.Bevel;

        var dots = root.AddChild("Dots").With(new Points2D(), new CircleToPoints2D());
        dots.Add(new DrawPointsInstanced { pointsObject = dots, mesh = Meshes.Disc, material = ShapeMaterials.Fill() });
    }
}
