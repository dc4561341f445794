/*
 * Draws strokes with a simulated mouse and checks the lines that a DrawShape makes of them. The
 * constructor builds the scene anew for each test, as xUnit makes an instance per test, and keeps
 * the page in a field. A test sets the button first and then calls Move, which runs one frame per
 * place. DrawnAcross reads a line back from its rendered shape, so the conversion from points to
 * shape is checked too.
 */
namespace Vintermoor.Toys.Tests.Curves;

public sealed class DrawShapeTests : GameTest
{
    private readonly DrawShape page;

    public DrawShapeTests()
    {
        page = Build(() =>
        {
            new SceneObject("Camera").With(new Camera()).Transform.Position = new Vector3(0f, 0f, -10f);
            var input = new SceneObject("Input").With(new TouchInputManager());
            var line = new SceneObject("Line").With(
                new ShapeRenderer(), new Points2D(), new Points2DToPolyPoints { manualUpdate = true },
                new PolyPointShapeDataToShape { manualUpdate = true });
            var paper = new SceneObject("Paper").With(new CircleCollider { Radius = 1f });
            return input.AddChild("Page", new Vector2(0f, 1f))
                .Add(new DrawShape { drawingArea = paper, drawShapePrefab = line, maxLineElementLength = 1.5f });
        });
        RunFrames(2);
    }

    [Fact]
    public void A_stroke_starts_on_the_paper_ignores_trembling_and_goes_on_in_a_new_line_without_a_gap()
    {
        DeviceInput.SetMouseButton(true);
        Move(-3f, -2f);
        Assert.Equal(0, page.Owner.ChildCount);

        // The step to 0.04 adds no point. At x = 2 the line is 2 long, past the limit of 1.5, so
        // the next line opens with that same point. Only the start must lie on the paper: 2 and 3
        // are outside its radius of 1.
        Move(0f, 0f, 0.04f, 1f, 2f, 3f);
        Assert.Equal([[0f, 1f, 2f], [2f, 3f]], page.Owner.Children.ToArray().Select(DrawnAcross));
        // Points are relative to the page, which sits at y = 1, so world height 0 becomes -1.
        Assert.Equal(-1f, page.activeShape!.Get<Points2D>().points[0].Y, 0.001f);
        Assert.Equal(3.2f, page.totalDrawDistance, 0.001f);
    }

    [Fact]
    public void The_sound_the_speed_and_the_cursor_go_with_the_stroke()
    {
        var pen = Build(() => new SceneObject("Pen")
            .With(new DrawSoundPosition { drawObj = page.Owner }, new DrawSpeedToFloat { drawObj = page.Owner }));
        DeviceInput.SetMouseButton(true);
        Move(0f, 0.2f, 0.4f, 0.6f, 0.8f);
        Assert.Equal(0.8f, pen.Transform.Position.X, 0.001f);
        // A move of 0.2 per frame reads as 10 per second, since a frame lasts 0.02 seconds.
        Assert.Equal(10f, pen.Get<FloatValue>().value, 0.01f);
        Assert.True(page.Get<CursorOverrideWhileActive>().Enabled);

        DeviceInput.SetMouseButton(false);
        Move(0.6f, 0.4f);
        Assert.Equal(0f, pen.Get<FloatValue>().value);
        Assert.False(page.Get<CursorOverrideWhileActive>().Enabled);
    }

    private static float[] DrawnAcross(SceneObject line)
    {
        var shape = line.Get<Shape>().ShapeData;
        return [.. Enumerable.Range(0, shape.GetPolyPointCount()).Select(index => MathF.Round(shape.GetPolyPosition(index).X, 2))];
    }

    private void Move(params float[] places)
    {
        foreach (var x in places)
        {
            DeviceInput.MoveMouse(Camera.Main!.WorldToScreen(new Vector3(x, 0f, 0f)));
            RunFrames();
        }
    }
}
