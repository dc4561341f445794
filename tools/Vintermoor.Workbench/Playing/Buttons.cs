namespace Vintermoor.Workbench.Playing;

/// <summary>The buttons as a player sees them.</summary>
public static class Buttons
{
    /// <summary>Those that a click in their middle would reach now.</summary>
    public static List<UIButton> Reachable() => World.FindAll<UIButton>().FindAll(IsReachable);

    public static bool IsReachable(UIButton button) =>
        button is { IsActiveAndEnabled: true, Interactable: true } && UIInput.ButtonAt(PixelOf(button)) == button;

    public static Vector2 PixelOf(UIButton button)
    {
        var rect = button.Get<UIRect>();
        return rect.Canvas!.WorldToScreen(rect.WorldBounds.Center.WithZ(0f));
    }
}
