using System.Text.Json;

namespace Vintermoor.Game.App;

/// <summary>A record that outlasts the run. To change it: <see cref="Get"/>, alter the copy, <see cref="Set"/>.</summary>
/// <remarks>Records are values and their lists immutable, so a copy costs nothing and can be taken every frame.</remarks>
public abstract class SaveData<T> : DataAsset where T : struct
{
    private static readonly AppLogger Logger = new("SaveData");

    private T data = new();

    public bool hasLoaded { get; private set; }

    /// <summary>The name of the record's file.</summary>
    public abstract string id { get; }

    /// <summary>For a development tool that starts play over with the assets it has loaded.</summary>
    public virtual void OnEnterPlayMode() => LoadNow();

    /// <summary>For a development tool that stops play and keeps the assets it has loaded.</summary>
    public virtual void OnExitPlayMode() => data = new T();

    public T Get()
    {
        LoadIfNeeded();
        return data;
    }

    public void Set(T value)
    {
        Logger.Log($"Set '{id}'");
        data = WithoutAbsentLists(value);
        PersistentData.SaveString(id, RecordJson.Write(data));
        PersistentData.Flush();
    }

    public void Clear()
    {
        Logger.Log($"Clear '{id}'");
        PersistentData.Delete(id);
        PersistentData.Flush();
        Reload();
    }

    /// <summary>Makes the next <see cref="Get"/> read the file.</summary>
    public void Reload() => hasLoaded = false;

    public void LoadIfNeeded()
    {
        if (!hasLoaded) LoadNow();
    }

    public void LoadNow()
    {
        Logger.Log($"Loading '{id}'");
        data = PersistentData.LoadString(id) is { } text ? ParseOrSetAside(text) : new T();
        hasLoaded = true;
    }

    /// <summary>Puts empty lists where a <c>default</c> record has none at all.</summary>
    protected virtual T WithoutAbsentLists(T value) => value;

    protected override void OnEnable() => LoadNow();

    protected override void OnDisable() => data = new T();

    private T ParseOrSetAside(string text)
    {
        try
        {
            return RecordJson.Read<T>(text);
        }
        catch (JsonException exception)
        {
            var aside = id + ".damaged";
            Log.Warning($"The record '{id}' is damaged; it is kept as '{aside}' and starts afresh. {exception.Message}");
            PersistentData.backend.Rename(id, aside);
            return new T();
        }
    }
}
