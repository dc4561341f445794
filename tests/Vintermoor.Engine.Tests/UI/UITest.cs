namespace Vintermoor.Engine.Tests.UI;

/// <summary>A test with an overlay canvas of 400 by 300 units on a screen of twice as many pixels each way.</summary>
public abstract class UITest : GameTest
{
    protected UITest()
    {
        Screen.Set(new ScreenMetrics(800, 600));
        Root = Build(() => new SceneObject("Canvas")
            .With(new Canvas(), new CanvasScaler { ReferenceResolution = new Vector2(400f, 300f) }));
    }

    protected SceneObject Root { get; }

    protected static UIRect Add(SceneObject parent, UIRect rect, params Component[] components)
    {
        parent.AddChild("Rect").With(rect).With(components);
        return rect;
    }

    /// <summary>Checks where a rect lies, in canvas units from the lower left corner.</summary>
    protected static void AssertCovers(Rect expected, UIRect rect)
    {
        Near.Equal(expected.Min, rect.WorldBounds.Min / 2f, 0.01f);
        Near.Equal(expected.Size, rect.WorldBounds.Size / 2f, 0.01f);
    }
}
