namespace Vintermoor.Engine.Graphics;

/// <summary>An asset that the renderer may keep a copy of on the graphics card.</summary>
public abstract class GraphicsAsset : Asset
{
    /// <summary>Counts changes, so that the renderer uploads only what is new.</summary>
    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

    /// <summary>Frees the renderer's copy. A released asset is never drawn again.</summary>
    public void Release()
    {
        IsReleased = true;
        Drawing.Renderer?.Free(this);
    }

    protected void MarkChanged() => Version++;
}
