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
            // On Windows a file that is not a library of this system's kind is told apart from one that is missing.
            catch (Exception exception) when (exception is DllNotFoundException or BadImageFormatException)
            {
                return Explain(name, platform, exception.Message);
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

    // On Linux and macOS the runtime's message is its advice on the first line, then the system's reason for each place it
    // looked, one a line; on Windows it is its own words and then the system's, for the last place only.
    private string Explain(string name, HostPlatform platform, string message)
    {
        var file = FileName(name, platform);
        var path = Path.Combine(folder, file);
        if (!File.Exists(path))
            return $"Vintermoor cannot start: its library {file} is missing from {Path.TrimEndingDirectorySeparator(folder)}.";

        // The system's own libraries, such as its C library, lack a version that ours was built against.
        if (SystemTooOld().Match(message) is { Success: true } lacking)
        {
            var (needer, library) = (lacking.Groups["needer"].Value, lacking.Groups["library"].Value);
            var newest = ElfVersions.Newest(needer, library, lacking.Groups["version"].Value);
            return $"Vintermoor cannot start: its library {file} needs a newer system than this one, which lacks {newest}.";
        }

        var reason = platform == HostPlatform.Windows ? AfterTheRuntimes(message) : SystemsReason(name, path, message);
        return $"Vintermoor cannot start: its library {file} cannot be loaded ({reason.TrimEnd('.')}).";
    }

    private static string AfterTheRuntimes(string message) =>
        message[(message.IndexOf(": ", StringComparison.Ordinal) + 1)..].Trim();

    // The line for the file beside the program names it, as "PATH: reason" or "dlopen(PATH, MODE): reason"; but where
    // what failed is a library it needs, the line names only that one, and is the one line that names no place looked in
    // for ours: the runtime tries the name with and without "lib" before it and the system's ending after it.
    private static string SystemsReason(string name, string path, string message)
    {
        var looked = new[] { name, "lib" + name }.SelectMany(stem => new[] { stem, stem + Path.GetExtension(path) }).ToHashSet();
        var lines = message.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Skip(1).ToList();
        foreach (var line in lines)
        {
            var (opened, reason) = Parts(line);
            if (opened == path) return reason;
        }

        return lines.FirstOrDefault(line => !looked.Contains(Path.GetFileName(Parts(line).Opened)))
            ?? lines.FirstOrDefault() ?? AfterTheRuntimes(message);
    }

    private static (string Opened, string Reason) Parts(string line)
    {
        var macOS = line.StartsWith("dlopen(", StringComparison.Ordinal);
        var end = line.IndexOf(macOS ? ", " : ": ", StringComparison.Ordinal);
        var reason = line.IndexOf(": ", StringComparison.Ordinal);
        return end < 0 || reason < 0 ? ("", line) : (line[(macOS ? "dlopen(".Length : 0)..end], line[(reason + 2)..]);
    }

    // As "/lib/x86_64-linux-gnu/libc.so.6: version `GLIBC_2.33' not found (required by /opt/Vintermoor/libSDL3.so)".
    [GeneratedRegex(@"^(?<library>[^\n:]+): version `(?<version>[^']+)' not found \(required by (?<needer>[^)\n]+)\)",
        RegexOptions.Multiline)]
    private static partial Regex SystemTooOld();
}
