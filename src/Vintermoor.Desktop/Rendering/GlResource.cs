namespace Vintermoor.Desktop.Rendering;

/// <summary>The graphics card's copy of an asset.</summary>
internal abstract class GlResource : IDisposable
{
    /// <summary>The asset's version when it was last uploaded.</summary>
    public int? Version { get; set; }

    public int LastUsedFrame { get; set; }

    public abstract void Dispose();
}
