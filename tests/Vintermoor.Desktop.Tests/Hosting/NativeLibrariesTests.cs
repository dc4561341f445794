/*
 * Feeds NativeLibraries a loader that fails with a chosen message, and compares the sentence that
 * Load returns for the player. The temporary folder stands for the program's own, and what lies in
 * it decides between a library that is missing and one that is there but does not load. One test
 * puts the shipped SDL library there to have its version needs read from the file, and the last
 * loads the real libraries, for which Load returns null.
 */
using Vintermoor.Desktop.Hosting;

namespace Vintermoor.Desktop.Tests.Hosting;

/// <summary>What a player is told of a library that does not load, from the runtime's own messages on each system.</summary>
public sealed class NativeLibrariesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so a library file written for one row is not there
    /// for the next.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vintermoor-libraries-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The '{1}' is filled by string.Format with the name that failed to load, so this must be
    /// formatted before it is thrown.
    /// </summary>
    private const string LinuxAdvice = "Unable to load shared library '{1}' or one of its dependencies. In order to help diagnose loading problems, consider using a tool like strace. If you're using glibc, consider setting the LD_DEBUG environment variable: ";
    private const string MacAdvice = "Unable to load shared library '{1}' or one of its dependencies. In order to help diagnose loading problems, consider setting the DYLD_PRINT_LIBRARIES environment variable: ";

    /// <summary>
    /// A row gives the platform, the name asked for, the file present if any, the runtime's message
    /// and the expected reason; {0} becomes the folder and {1} the failing name. In the third row,
    /// for example, lines for names that were merely tried surround the one about GLIBC_2.33, and
    /// that one must win. The file there is empty and has no version list to read, so the version
    /// comes from the message.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Windows, "SDL3", null,
        "Unable to load DLL 'SDL3' or one of its dependencies: Module not found. (0x8007007E)",
        "its library SDL3.dll is missing from {0}.")]
    [InlineData(HostPlatform.Linux, "libSkiaSharp", null,
        "Unable to load shared library 'libSkiaSharp' or one of its dependencies. In order to help diagnose loading problems, consider using a tool like strace. If you're using glibc, consider setting the LD_DEBUG environment variable: \n{0}/libSkiaSharp.so: cannot open shared object file: No such file or directory\n{0}/liblibSkiaSharp.so: cannot open shared object file: No such file or directory\n",
        "its library libSkiaSharp.so is missing from {0}.")]
    [InlineData(HostPlatform.Linux, "SDL3", "libSDL3.so",
        "Unable to load shared library 'SDL3' or one of its dependencies. In order to help diagnose loading problems, consider using a tool like strace. If you're using glibc, consider setting the LD_DEBUG environment variable: \n{0}/SDL3.so: cannot open shared object file: No such file or directory\n/lib/x86_64-linux-gnu/libc.so.6: version `GLIBC_2.33' not found (required by {0}/libSDL3.so)\nlibSDL3.so: cannot open shared object file: No such file or directory\n",
        "its library libSDL3.so needs a newer system than this one, which lacks GLIBC_2.33.")]
    [InlineData(HostPlatform.Linux, "SDL3", "libSDL3.so",
        "Unable to load shared library 'SDL3' or one of its dependencies. In order to help diagnose loading problems, consider using a tool like strace. If you're using glibc, consider setting the LD_DEBUG environment variable: \n{0}/SDL3.so: cannot open shared object file: No such file or directory\n{0}/libSDL3.so: wrong ELF class: ELFCLASS32\n",
        "its library libSDL3.so cannot be loaded (wrong ELF class: ELFCLASS32).")]
    [InlineData(HostPlatform.Windows, "SDL3", "SDL3.dll",
        "Unable to load DLL 'SDL3' or one of its dependencies: Module not found. (0x8007007E)",
        "its library SDL3.dll cannot be loaded (Module not found. (0x8007007E)).")]
    // A library that the file beside the program needs, and lacks, is named by the line that names no place looked in.
    [InlineData(HostPlatform.Linux, "SDL3", "libSDL3.so",
        LinuxAdvice + "\n/opt/dotnet/SDL3.so: cannot open shared object file: No such file or directory\n{0}/SDL3.so: cannot open shared object file: No such file or directory\n/opt/dotnet/libSDL3.so: cannot open shared object file: No such file or directory\nlibdecor-0.so.0: cannot open shared object file: No such file or directory\n/opt/dotnet/SDL3: cannot open shared object file: No such file or directory\n{0}/SDL3: cannot open shared object file: No such file or directory\n/opt/dotnet/libSDL3: cannot open shared object file: No such file or directory\n{0}/libSDL3: cannot open shared object file: No such file or directory\n",
        "its library libSDL3.so cannot be loaded (libdecor-0.so.0: cannot open shared object file: No such file or directory).")]
    [InlineData(HostPlatform.MacOS, "SDL3", "libSDL3.dylib",
        MacAdvice + "\ndlopen({0}/SDL3.dylib, 0x0001): tried: '{0}/SDL3.dylib' (no such file), '/System/Volumes/Preboot/Cryptexes/OS{0}/SDL3.dylib' (no such file)\ndlopen({0}/libSDL3.dylib, 0x0001): Library not loaded: @rpath/libvorbis.0.dylib\n  Referenced from: <6C5B1F0A-2E63-3F4B-9A2E-1D3C3B0E7A11> {0}/libSDL3.dylib\n  Reason: tried: '{0}/libvorbis.0.dylib' (no such file), '/usr/local/lib/libvorbis.0.dylib' (no such file)\ndlopen(libSDL3.dylib, 0x0001): tried: 'libSDL3.dylib' (no such file)\n",
        "its library libSDL3.dylib cannot be loaded (Library not loaded: @rpath/libvorbis.0.dylib).")]
    [InlineData(HostPlatform.MacOS, "libSkiaSharp", "libSkiaSharp.dylib",
        MacAdvice + "\ndlopen({0}/libSkiaSharp.dylib, 0x0001): tried: '{0}/libSkiaSharp.dylib' (not a mach-o file)\n",
        "its library libSkiaSharp.dylib cannot be loaded (tried: '{0}/libSkiaSharp.dylib' (not a mach-o file)).")]
    // A damaged one, as Wine words it.
    [InlineData(HostPlatform.Windows, "SDL3", "SDL3.dll",
        "Bad format. (0x8007000B)",
        "its library SDL3.dll cannot be loaded (Bad format. (0x8007000B)).", true)]
    public void ALibraryThatDoesNotLoadIsNamedWithWhy(
        HostPlatform platform, string failing, string? present, string message, string said, bool badFormat = false)
    {
        // An empty file is enough, as only its presence matters to most rows. The two Windows rows
        // with the same "Module not found" message show it: without the file SDL3.dll is "missing
        // from" the folder, with it the library "cannot be loaded".
        if (present is not null) File.WriteAllText(Path.Combine(folder.FullName, present), "");
        // The message has to name the same folder that NativeLibraries is given, since its paths
        // tell the file beside the program from other places that were tried.
        var thrown = string.Format(message, folder.FullName, failing);
        // Takes the place of the runtime's loader, so no real library is touched: the failing name
        // throws, and any other gets a handle of 0. A damaged file is reported by a
        // BadImageFormatException, a missing one by a DllNotFoundException.
        var libraries = new NativeLibraries(folder.FullName, (name, _) => name != failing ? 0
            : throw (badFormat ? new BadImageFormatException(thrown) : new DllNotFoundException(thrown)));

        // The expected reason is formatted too, because some rows repeat the folder in it.
        Assert.Equal("Vintermoor cannot start: " + string.Format(said, folder.FullName), libraries.Load(platform));
    }

    /// <summary>
    /// The loader names the first version of the C library that it misses, which for the SDL library that the game ships
    /// is 2.33 on a system of 2.31 (as Debian 11 is); but that one needs 2.34 too, as the README says. Of a file cut
    /// short, whose list cannot be read, the loader's word stands.
    /// </summary>
    [Theory]
    [InlineData(null, "GLIBC_2.34")]
    [InlineData(4096, "GLIBC_2.33")]
    public void A_system_too_old_is_told_the_newest_version_that_the_library_needs(int? bytesKept, string said)
    {
        // Needs the Linux library beside the test program, whatever system the test runs on;
        // without it the read throws.
        var shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "libSDL3.so"));
        // Null keeps the whole file. With 4096 only its first 4096 bytes are written, which leaves
        // the file present but its version list out of reach.
        File.WriteAllBytes(Path.Combine(folder.FullName, "libSDL3.so"), shipped[..(bytesKept ?? shipped.Length)]);
        // Only the advice goes through string.Format; the rest is interpolated. The message names
        // GLIBC_2.33 in both cases, so an answer of GLIBC_2.34 can only have come from the file
        // itself.
        var message = $"{string.Format(LinuxAdvice, "", "SDL3")}\n{folder.FullName}/SDL3.so: cannot open shared object file: No such file or directory\n/lib/x86_64-linux-gnu/libc.so.6: version `GLIBC_2.33' not found (required by {folder.FullName}/libSDL3.so)\n";
        // Only SDL3 fails, so the sentence can be about no other library.
        var libraries = new NativeLibraries(folder.FullName, (name, _) => name == "SDL3" ? throw new DllNotFoundException(message) : 0);

        Assert.Equal(
            $"Vintermoor cannot start: its library libSDL3.so needs a newer system than this one, which lacks {said}.",
            libraries.Load(HostPlatform.Linux));
    }

    /// <summary>Under the names their callers import them by, which is how they are found.</summary>
    [Fact]
    public void TheGamesOwnLibrariesAllLoad() => Assert.Null(NativeLibraries.BesideProgram.Load(DesktopFacts.For([]).Platform));
}
