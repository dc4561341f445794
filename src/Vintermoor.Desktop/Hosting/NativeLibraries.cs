using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Vintermoor.Desktop.Hosting;

/// <summary>
/// The native libraries that come with the game, loaded as it starts: one that is missing, or that this system is too old
/// for, is then told in one sentence, rather than surfacing as a fault wherever it is first called.
/// </summary>
/// <param name="folder">The folder they are in, which is the program's.</param>
/// <param name="load">Loads a library by the name its callers import it by, as the runtime would for them.</param>
public sealed partial class NativeLibraries(string folder, Func<string, Assembly, nint> load)
{
    // Each with the assembly that calls into it, whose probing finds it.
    private static readonly (string Name, Assembly Caller)[] Shipped =
    [
        ("SDL3", typeof(SDL.SDL3).Assembly),
        ("libSkiaSharp", typeof(SkiaSharp.SKObject).Assembly),
        ("libHarfBuzzSharp", typeof(HarfBuzzSharp.Blob).Assembly),
    ];

    /// <summary>Those beside the program, loaded as any call into them would load them.</summary>
    public static NativeLibraries BesideProgram { get; } =
        new(AppContext.BaseDirectory, (name, caller) => NativeLibrary.Load(name, caller, searchPath: null));

    /// <summary>Loads them all; returns null, or the sentence that names the first that cannot be loaded and why.</summary>
    public string? Load(HostPlatform platform)
    {
        foreach (var (name, caller) in Shipped)
        {
            try
            {
                load(name, caller);
            }
            catch (DllNotFoundException exception)
            {
                return Explain(FileName(name, platform), exception.Message);
            }
        }

        return null;
    }

    private static string FileName(string name, HostPlatform platform) => platform switch
    {
        HostPlatform.Windows => $"{name}.dll",
        HostPlatform.MacOS => $"{WithLib(name)}.dylib",
        _ => $"{WithLib(name)}.so",
    };

    private static string WithLib(string name) => name.StartsWith("lib", StringComparison.Ordinal) ? name : "lib" + name;

    // The runtime's message gives the system's reason for each place it looked, one a line, and on Windows only the last.
    private string Explain(string file, string message)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path))
            return $"Vintermoor cannot start: its library {file} is missing from {Path.TrimEndingDirectorySeparator(folder)}.";

        // The system's own libraries, such as its C library, lack a version that ours was built against.
        if (SystemTooOld().Match(message) is { Success: true } lacking)
            return $"Vintermoor cannot start: its library {file} needs a newer system than this one, which lacks {lacking.Groups[1].Value}.";

        // On Linux and macOS the system's words for the file beside the program; on Windows what follows the runtime's own.
        var lines = message.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var ours = lines.Skip(1).FirstOrDefault(line => line.StartsWith(path + ": ", StringComparison.Ordinal));
        var reason = ours is not null ? ours[(path.Length + 2)..]
            : lines is [var first, ..] ? first[(first.IndexOf(": ", StringComparison.Ordinal) + 1)..].Trim()
            : "";
        return $"Vintermoor cannot start: its library {file} cannot be loaded ({reason.TrimEnd('.')}).";
    }

    [GeneratedRegex("version `([^']+)' not found")]
    private static partial Regex SystemTooOld();
}
