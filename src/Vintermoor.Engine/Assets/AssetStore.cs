namespace Vintermoor.Engine.Assets;

/// <summary>The run's assets: files, named resources, one-of-a-kind assets, and a catalogue of assets loaded by key.</summary>
public static class AssetStore
{
    private static readonly Dictionary<Type, object> Singles = [];
    private static readonly Dictionary<string, Entry> Catalogue = [];
    private static readonly Queue<Action> Requests = [];
    private static readonly Stack<DataAsset> Enabled = [];

    /// <summary>The full path of a file in the assets folder, which must exist and be a regular file, or a link to one.</summary>
    /// <remarks>Opening a named pipe would wait for something to write into it, and a device might never end.</remarks>
    public static string PathOf(string relativePath)
    {
        var path = Path.Combine(AppInfo.Facts.AssetsPath, relativePath);
        FileEntry? entry;
        try
        {
            entry = DiskFile.Inspect(path, followLinks: true);
        }
        catch (IOException exception)
        {
            throw new AssetException($"The asset {path} cannot be read ({exception.Message}).", exception);
        }

        return entry switch
        {
            null => throw new AssetException($"The asset {path} is missing."),
            { Kind: FileKind.Regular } => path,
            { Kind: FileKind.Folder } => throw new AssetException($"The asset {path} is a folder, not a file."),
            _ => throw new AssetException($"The asset {path} is not a regular file."),
        };
    }

    /// <summary>The text of a file in the assets folder, which must exist and hold at most so many bytes.</summary>
    /// <remarks>Only so much is read, even of a file that claims to be empty, such as one linked to a device.</remarks>
    public static string ReadText(string relativePath, int mostBytes)
    {
        var path = PathOf(relativePath);
        using var file = DiskFile.OpenToRead(path);
        using var content = new MemoryStream();
        var buffer = new byte[81920];
        while (RandomAccess.Read(file, buffer, content.Length) is var read and > 0)
        {
            content.Write(buffer, 0, read);
            if (content.Length > mostBytes) throw new AssetException($"The asset {path} is larger than {Size(mostBytes)}.");
        }

        content.Position = 0;
        return new StreamReader(content).ReadToEnd();
    }

    /// <summary>Loads something that the game can do without. A missing or damaged file is logged and gives null.</summary>
    public static T? Optional<T>(Func<T> load) where T : class
    {
        try
        {
            return load();
        }
        catch (Exception exception)
            when (exception is AssetException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{exception.Message} The game goes on without it.");
            return null;
        }
    }

    /// <summary>
    /// The text of a file in the assets folder that the game can do without, or null when there is none. One that cannot
    /// be read, is not a regular file or holds more than so many bytes is logged and gives null too.
    /// </summary>
    public static string? ReadOptionalText(string relativePath, int mostBytes)
    {
        var path = Path.Combine(AppInfo.Facts.AssetsPath, relativePath);
        return Path.Exists(path) ? Optional(() => ReadText(relativePath, mostBytes)) : null;
    }

    /// <summary>This run's one <typeparamref name="T"/>, made (and enabled, if a data asset) on first use.</summary>
    public static T Shared<T>() where T : class, new()
    {
        if (Singles.TryGetValue(typeof(T), out var known)) return (T)known;

        var created = new T();
        Singles[typeof(T)] = created;
        if (created is DataAsset asset) Enable(asset);
        return created;
    }

    /// <summary>Brings a data asset into use for the rest of the run.</summary>
    public static T Enable<T>(T asset) where T : DataAsset
    {
        Enabled.Push(asset);
        asset.Enable();
        return asset;
    }

    /// <summary>Enters an asset in the catalogue; it is made when first asked for.</summary>
    public static void Register<T>(string key, Func<T> create) where T : class => Catalogue[key] = new Entry(typeof(T), create);

    public static bool Contains<T>(string key) => Catalogue.TryGetValue(key, out var entry) && entry.Type.IsAssignableTo(typeof(T));

    /// <summary>Loads an asset of the catalogue. Every successful load is undone by one <see cref="Release"/>.</summary>
    public static T Load<T>(string key) where T : class
    {
        if (!Contains<T>(key)) throw new AssetException($"There is no {typeof(T).Name} with the key \"{key}\".");

        var entry = Catalogue[key];
        entry.Value ??= entry.Create();
        entry.Users++;
        return (T)entry.Value;
    }

    /// <summary>Like <see cref="Load"/>, between this frame and the next.</summary>
    public static AssetRequest<T> Request<T>(string key) where T : class
    {
        var request = new AssetRequest<T>();
        Requests.Enqueue(() =>
        {
            request.IsDone = true;
            request.Result = Load<T>(key);
        });
        return request;
    }

    /// <summary>Gives back a loaded asset. With its last user it is dropped, and disposed if it can be.</summary>
    public static void Release(object asset)
    {
        foreach (var entry in Catalogue.Values)
        {
            if (entry.Value == asset && --entry.Users == 0) entry.Drop();
        }
    }

    internal static void CompleteRequests()
    {
        while (Requests.TryDequeue(out var complete)) Guard.Run(complete, static call => call());
    }

    internal static void UnloadAll()
    {
        while (Enabled.TryPop(out var asset)) Guard.Run(asset, static asset => asset.Disable());
        foreach (var entry in Catalogue.Values) Guard.Run(entry, static entry => entry.Drop());
        foreach (var single in Singles.Values) Guard.Run(single, static single => (single as IDisposable)?.Dispose());
        Catalogue.Clear();
        Singles.Clear();
        Requests.Clear();
    }

    private static string Size(int bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes} bytes";

    private sealed class Entry(Type type, Func<object> create)
    {
        public Type Type => type;
        public Func<object> Create => create;
        public object? Value { get; set; }
        public int Users { get; set; }

        public void Drop()
        {
            (Value as IDisposable)?.Dispose();
            Value = null;
        }
    }
}
