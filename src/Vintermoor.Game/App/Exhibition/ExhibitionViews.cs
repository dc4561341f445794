namespace Vintermoor.Game.App;

/// <summary>Shows an object during the last seconds before the exhibition's reset.</summary>
public sealed class ShowResetOverlay : RefreshingComponent
{
    public SceneObject target = null!;
    public float maxRemainingTime = 10f;

    protected override void Refresh() => target.Active = ExhibitionModeReset.Current.remainingTime < maxRemainingTime;
}

/// <summary>Counts down the whole seconds to the exhibition's reset.</summary>
[Requires<UILabel>]
public sealed class UIAutoresetText : RefreshingComponent
{
    public string text = "Resetting in {0:0.0}...";

    private (string? Format, float Seconds) shown;

    protected override void Refresh()
    {
        var seconds = MathF.Ceiling(ExhibitionModeReset.Current.remainingTime);
        if (shown == (text, seconds)) return;
        shown = (text, seconds);
        Get<UILabel>().Text = string.Format(text, seconds);
    }
}

/// <summary>Makes its group visible in exhibition mode, or with <see cref="invert"/> outside it.</summary>
[Requires<UIGroup>]
public sealed class ExhibitionModeActiveToVisible : RefreshingComponent
{
    public SettingsData settings = null!;
    public bool invert;

    protected override void Refresh() => Get<UIGroup>().Alpha = settings.Get().exhibitionModeActive != invert ? 1f : 0f;
}

/// <summary>A button that switches exhibition mode. Switching it on hides the developer mode from visitors.</summary>
public sealed class UIButtonStateToggleExhibitionMode : ClickHandler
{
    public SettingsData settings = null!;

    protected override void OnClick()
    {
        var changed = settings.Get();
        changed.exhibitionModeActive = !changed.exhibitionModeActive;
        settings.Set(changed);
        if (changed.exhibitionModeActive) AppDebug.Current.isDebugging = false;
    }
}
