/*
 * Loads a toy scene into a small shell of camera, scene switcher and capturer, and reads back the
 * preview file that results. The toy marks an area of 2 x 2 units around (20, 20), which fills the
 * picture's height of 48 pixels at 24 pixels to the unit.
 */
using Vintermoor.Desktop.Rendering;

namespace Vintermoor.Desktop.Tests.Rendering;

public sealed class PreviewCaptureTests : GameTest
{
    [Fact]
    public void ThePreviewFileShowsTheMarkedAreaWithoutTheInterfaceOrAlpha()
    {
        const string Toy = "scene_toy";
        var red = new Color(1f, 0f, 0f, 1f);
        using var gpu = new OffscreenRenderer();
        Build(() => new SceneObject("Shell").With(
            new Camera { Background = Color.White }, new PreviewManager { sceneDatabase = new() },
            new SceneSwitcher { sceneManagerSettings = new() { baseScenes = [.. World.Scenes.Select(scene => scene.Name)] } },
            new MainCameraCapturer { texture = new(64, 48), dialogState = new() { lastSentScene = Toy } }));
        World.LoadNow(SceneDefinition.From(Toy, () =>
        {
            var toy = new SceneObject("Toy").With(
                new RectValue { value = new Rect(19, 19, 2, 2) }, new PreviewRect(), new CaptureMainCameraTrigger { onUpdate = false });
            foreach (var (y, layer) in new[] { (20.5f, Layers.Default), (19.5f, Layers.UI) })
            {
                var square = toy.AddChild("Square", new Vector2(20f, y));
                square.Layer = layer;
                square.Add(new MeshRenderer { Mesh = Meshes.Quad, Material = new Material("Flat") { Color = red } });
            }
        }));
        RunFrames(2);
        // Pending file work must be finished before the picture is read from disk.
        PersistentData.Files.Drain();

        // In a PNG the colour type follows the 8-byte signature, the chunk's length and type,
        // width, height and bit depth: 8 + 8 + 8 + 1 = 25.
        const int ColorTypeOffset = 25, Rgb = 2;
        var path = PreviewManager.GetPreviewPath(Toy);
        var picture = Png.Load(path);
        Assert.Equal(Rgb, File.ReadAllBytes(path)[ColorTypeOffset]);
        // Pixel (32, 36) is half a unit above the centre, in the default square; (32, 12) is in
        // the UI square, which must be missing; (4, 36) is left of both.
        Assert.Equal((red, Color.White, Color.White), (picture[32, 36], picture[32, 12], picture[4, 36]));
    }
}
