using Vintermoor.Desktop.Rendering;

namespace Vintermoor.Workbench.Playing;

/// <summary>Saves pictures of runs into a folder.</summary>
public sealed class Photographer(string folder) : IDisposable
{
    private readonly OffscreenRenderer gpu = new();

    /// <summary>Null when the verb was not asked for pictures.</summary>
    public static Photographer? For(Arguments arguments) =>
        arguments.Option("--shots") is { } folder ? new Photographer(Directory.CreateDirectory(folder).FullName) : null;

    public Bitmap Capture() => gpu.Capture();

    public void Shoot(string name) => Save(name, Capture());

    public void Save(string name, Bitmap picture) => Png.Save(picture, Path.Combine(folder, name + ".png"), withAlpha: false);

    public void Dispose() => gpu.Dispose();
}
