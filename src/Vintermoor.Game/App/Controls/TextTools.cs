namespace Vintermoor.Game.App;

/// <summary>A text that other components write and read.</summary>
public sealed class TextLabel : Component
{
    public string text = "Label";
}

/// <summary>Shows a list of texts one after another, over and over, in the label on its object.</summary>
public sealed class TextAnimation : Component
{
    public List<string> texts = [];
    public float secondsPerFrame = 1f;

    /// <summary>Frames elapsed since it was enabled.</summary>
    public float progress;

    protected override void OnEnable()
    {
        progress = 0f;
        Show();
    }

    protected override void OnUpdate()
    {
        progress += Time.Delta / secondsPerFrame;
        Show();
    }

    private void Show()
    {
        if (texts.Count > 0) Get<ITextDisplay>().SetText(texts[(int)progress % texts.Count]);
    }
}
