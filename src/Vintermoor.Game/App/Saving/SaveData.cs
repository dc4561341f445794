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

    /// <summary>Takes the value and saves it; one that has no form on disk (a number that is not finite) is refused.</summary>
    public void Set(T value)
    {
        Logger.Log($"Set '{id}'");
        value = WithoutAbsentLists(value);
        string text;
        try
        {
            text = RecordJson.Write(value);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            // Taken, it would be in every copy made from it, and no later value could be saved either.
            Log.Error($"Could not save '{id}', which keeps its last value: {AppLogger.Quote(exception.Message)}");
            return;
        }
        data = value;
        PersistentData.SaveString(id, text);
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

    /// <summary>Why a value that reads cannot be taken, or null when it can.</summary>
    protected virtual string? Refusal(T value) => null;

    private T ParseOrSetAside(string text)
    {
        try
        {
            var value = RecordJson.Read<T>(text);
            if (Refusal(value) is not { } reason) return value;
            PersistentData.backend.SetAside(id, reason);
        }
        catch (JsonException exception)
        {
            PersistentData.backend.SetAside(id, $"is damaged ({AppLogger.Quote(exception.Message)})");
        }
        return new T();
    }
}
