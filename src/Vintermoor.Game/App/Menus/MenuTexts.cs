namespace Vintermoor.Game.App;

/// <summary>Words the start button by whether there is a story to come back to.</summary>
public sealed class GameSessionInProgressToText : RefreshingComponent
{
    public string startText = "Start";
    public string continueText = "Continue";
    public SessionSaveData saveData = null!;

    protected override void Refresh() => Get<UILabel>().Text = saveData.Get().messages.Length > 0 ? continueText : startText;
}

/// <summary>Shows an object once the story has reached its end or, inverted, until then.</summary>
public sealed class SetObjectActiveIfGameWasFinished : RefreshingComponent
{
    public SceneObject targetObj = null!;
    public SessionSaveData sessionData = null!;
    public bool invert;

    protected override void Refresh() => targetObj.Active = sessionData.Get().isFinished != invert;
}

/// <summary>Shows the version and the start of the commit it was built from.</summary>
public sealed class VersionText : Component
{
    private const int CommitLength = 10;

    /// <summary>Far more than a commit's name and a line's end.</summary>
    private const int CommitFileLength = 1024;

    protected override void OnFirstFrame()
    {
        var commit = AssetStore.ReadOptionalText("commit.txt", CommitFileLength)?.Trim() ?? "0";
        Get<UILabel>().Text = $"{AppInfo.Facts.Version} / {commit[..Math.Min(commit.Length, CommitLength)]}";
    }
}

/// <summary>Shows the time of day, as in a phone's status bar.</summary>
public sealed class ClockText : RefreshingComponent
{
    protected override void Refresh()
    {
        Span<char> text = stackalloc char[5];
        AppInfo.Host.Now.TryFormat(text, out var length, "H':'mm");
        Get<UILabel>().SetText(text[..length]);
    }
}
