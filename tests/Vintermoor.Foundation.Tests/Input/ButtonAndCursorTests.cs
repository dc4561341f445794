/*
 * Checks button input and the choice of cursor by feeding device input, running frames and reading
 * the state that results. The button test samples one ScriptableInput once per frame. The cursor
 * tests place discs under the pointer and read Cursor.Image, whose path is the name that
 * AddCursors gave to each image.
 */
namespace Vintermoor.Foundation.Tests.Input;

public sealed class ButtonAndCursorTests : PointerTest
{
    [Fact]
    public void AButtonIsPressedByItsKeyOrForOneStepByHand()
    {
        new SceneObject("buttons").Add<ButtonInputManager>();
        var input = new ScriptableInput { key = Key.Space };
        string Next()
        {
            RunFrames();
            // The edges are asked for before the level, so "held" means pressed without having
            // gone down in this very step.
            return input.IsDown() ? "down" : input.IsUp() ? "up" : input.IsPressed() ? "held" : "idle";
        }

        input.Press();
        Assert.Equal(["down", "up", "idle"], [Next(), Next(), Next()]);
        DeviceInput.SetKey(Key.Space, true);
        Assert.Equal(["down", "held"], [Next(), Next()]);
        // The key is still down here; disabling the input alone makes it read as idle.
        input.isEnabled = false;
        Assert.Equal("idle", Next());
    }

    [Fact]
    public void TheCursorShowsWhatAPressWouldDo()
    {
        AddCursors();
        var toy = Disc("toy", 0f, 1f, new GrabbableEventCollector());
        Disc("locked", 3f, 1f, new GrabbableEventCollector { grabEnabled = false });
        Disc("switch", -3f, 1f, new CursorChanger());
        var button = Build(() => new SceneObject("UI").With(new Canvas()).AddChild("button")
            .With(UIRect.At(Anchor.Center, new Vector2(0f, 216f), new Vector2(50f))).Add<UIButton>());
        string At(float x, float y = 0f)
        {
            Hover(x, y);
            return Cursor.Image!.Path;
        }

        // In order: empty space, a disc that refuses grabs, a CursorChanger, and the toy that can
        // be grabbed.
        Assert.Equal(["arrow", "arrow", "point", "open"], [At(6f), At(3f), At(-3f), At(0f)]);
        // The mouse still rests on the toy, so this press grabs it. The closed hand then wins over
        // the switch but yields to the interactable UI button, which world y 3 hits at 72 pixels
        // per unit (216 / 72).
        Button(true);
        Assert.Equal(["closed", "point"], [At(-3f), At(0f, 3f)]);
        button.Interactable = false;
        Assert.Equal("closed", At(0f, 3f));
        var forced = toy.Add<CursorOverrideWhileActive>();
        Assert.Equal("point", At(6f));
        forced.Enabled = false;
        Assert.Equal("closed", At(6f));
    }

    /// <summary>
    /// A height equal to the threshold of 1080 keeps the normal size. At 1200 the arrow has a large
    /// version, while the open hand has none and keeps its only image.
    /// </summary>
    [Theory]
    [InlineData(1080, 6f, "arrow")]
    [InlineData(1200, 6f, "big arrow")]
    [InlineData(1200, 0f, "open")]
    public void ATallScreenUsesTheDoubleSizeWhereThereIsOne(int height, float x, string expected)
    {
        Screen.Set(new ScreenMetrics(1920, height));
        AddCursors().Add(new CursorManagerAutoSize { thresholdSize2x = 1080f });
        Disc("toy", 0f, 1f, new GrabbableEventCollector());
        Hover(x);
        RunFrames();
        Assert.Equal(expected, Cursor.Image!.Path);
    }

    [Fact]
    public void TheCursorStaysHiddenUntilNothingHidesIt()
    {
        var (first, second) = (new SceneObject("first").Add<HideCursor>(), new SceneObject("second").Add<HideCursor>());
        // One hider is still enabled, so the cursor must stay hidden until the second goes too.
        first.Enabled = false;
        Assert.False(Cursor.IsVisible);
        second.Enabled = false;
        Assert.True(Cursor.IsVisible);
    }

    private static SceneObject AddCursors()
    {
        static CursorSet Set(string name) => new() { cursor1x = new CursorData(name, Vector2.Zero) };
        var arrow = Set("arrow");
        arrow.cursor2x = new CursorData("big arrow", Vector2.Zero);
        return new SceneObject("cursors").With(new CursorManager
        {
            normalCursor = arrow,
            pointCursor = Set("point"),
            prepareGrabCursor = Set("open"),
            grabbedCursor = Set("closed"),
        });
    }
}
