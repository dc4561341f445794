namespace Vintermoor.Foundation.Core;

/// <summary>A shared asset that carries state of the running game, and so begins every run reset.</summary>
public abstract class RuntimeScriptableObject : DataAsset
{
    /// <summary>For a development tool that starts play over with the assets it has loaded.</summary>
    public virtual void OnEnterPlayMode() => ResetNow();

    /// <summary>For a development tool that stops play and keeps the assets it has loaded.</summary>
    public virtual void OnExitPlayMode() => ResetNow();

    public abstract void ResetNow();

    protected override void OnEnable() => ResetNow();
}

/// <summary>A palette that colour components read by index.</summary>
public sealed class ColorList : DataAsset
{
    public List<Color> colors = [];
}
