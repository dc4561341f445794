using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

public sealed partial class LayersScene
{
    private const int Ridges = 18;
    private const int RidgeSamples = 15;
    private const float SecondsPerRidge = 10f;

    /// <summary>A ridge this near has sunk behind the snow. Much nearer, the projection would turn it upside down.</summary>
    private const float Passed = 1f;

    /// <summary>A ridge this far off is lost in the haze.</summary>
    private const float Unseen = 7f;

    /// <summary>A slow run over the hills behind the snow: ridges, a unit of depth apart, come out of the haze and sink.</summary>
    private void DrawHills(SceneObject root)
    {
        const float firstRidge = 2f;
        var run = root.AddChild("Run", Vector2.Zero, Depth.Backdrop).With(new LandscapeLayerManagerAutomaticMovement
        {
            restart = true,
            speed = 1f / SecondsPerRidge,
            endPositionZ = firstRidge + Ridges - 1 - Passed,
        });
        var travelled = root.Wire(new LandscapeDepthToFloat { landscapeObj = run });
        var view = run.AddChild("View").With(
            new LayeredCurveShapeProjectionCamera { perspective = 0.5f, horizonOffset = 6.4f * Rise },
            new LocalPositionFromFloat { floatSource = travelled, axis = Vector3.UnitZ });

        var hills = run.AddChild("Hills");
        root.Wire(new LandscapeShownToBool { landscapeObj = run }).Shows(hills);

        // Far below the ground, because distance lifts the floor towards the horizon too.
        var floor = run.Profile(RidgeSamples, Plot.Width, _ => -50f * Rise);
        for (var number = 0; number < Ridges; number++)
        {
            var depth = firstRidge + number;
            var distance = travelled.Times(-1f).Plus(depth);
            var haze = distance.Remap(Passed, Unseen);
            var color = root.Wire(new LerpColor { start = Palette.Plum.Wash(0.3f), end = Palette.Paper, lerp = haze });
            var ridge = hills.Band(Skyline(run, number), Look.Flat(Palette.Paper), floor, z: depth).FilledBy(color)
                .With(new LayeredCurveShapeProjectionCameraRef { cameraObject = view });
            ridge.Get<LayeredCurveShape>().smooth = false;
            distance.AtLeast(Passed).And(distance.AtMost(Unseen)).Shows(ridge);
        }
    }

    /// <summary>Peaks that at their true height are lower than the snow.</summary>
    private SceneObject Skyline(SceneObject parent, int number) => parent.Profile(RidgeSamples, Plot.Width,
        x => Rise * (0.7f + 1.1f * MathF.Sin(x * 0.85f + number * 2.4f) + 0.55f * MathF.Sin(x * 2.7f + number * 4.1f)));
}
