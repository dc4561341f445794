namespace Vintermoor.Engine.Assets;

/// <summary>Data that lives outside scenes and is shared by reference, also between a template and its clones.</summary>
[Shared]
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;
}

/// <summary>An asset that is told when it comes into use and when the run ends; see <see cref="AssetStore.Enable"/>.</summary>
public abstract class DataAsset : Asset
{
    internal void Enable() => OnEnable();

    internal void Disable() => OnDisable();

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }
}

/// <summary>An asset is missing or unusable. The message names the file.</summary>
public sealed class AssetException(string message, Exception? inner = null) : Exception(message, inner);
