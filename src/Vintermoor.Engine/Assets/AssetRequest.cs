namespace Vintermoor.Engine.Assets;

/// <summary>A load by key that finishes at the start of a later frame.</summary>
public sealed class AssetRequest<T> where T : class
{
    public bool IsDone { get; internal set; }

    /// <summary>The asset; null until the request is done, and after one that failed (which is logged).</summary>
    public T? Result { get; internal set; }
}
