namespace Vintermoor.Game.Adapters;

/// <summary>Whether the screen is taller than wide.</summary>
public sealed class IsPortraitToBool : BoolNode
{
    protected override bool Evaluate() => Screen.Width < Screen.Height;
}

/// <summary>The screen's width over its height.</summary>
public sealed class ScreenAspectToFloat : FloatNode
{
    protected override float Evaluate() => (float)Screen.Width / Screen.Height;
}

/// <summary>Whether a screen is the one shown.</summary>
public sealed class UIStateActiveToBool : BoolNode
{
    public UIState state;

    protected override bool Evaluate() => UIManager.CurrentState == state;
}
