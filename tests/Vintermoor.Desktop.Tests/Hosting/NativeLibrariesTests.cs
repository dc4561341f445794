using Vintermoor.Desktop.Hosting;

namespace Vintermoor.Desktop.Tests.Hosting;

/// <summary>What a player is told of a library that does not load, from the runtime's own messages on each system.</summary>
public sealed class NativeLibrariesTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vintermoor-libraries-");

    public void Dispose() => folder.Delete(recursive: true);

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
    public void ALibraryThatDoesNotLoadIsNamedWithWhy(HostPlatform platform, string failing, string? present, string message, string said)
    {
        if (present is not null) File.WriteAllText(Path.Combine(folder.FullName, present), "");
        var libraries = new NativeLibraries(folder.FullName, (name, _) =>
            name == failing ? throw new DllNotFoundException(string.Format(message, folder.FullName)) : 0);

        Assert.Equal("Vintermoor cannot start: " + string.Format(said, folder.FullName), libraries.Load(platform));
    }

    /// <summary>Under the names their callers import them by, which is how they are found.</summary>
    [Fact]
    public void TheGamesOwnLibrariesAllLoad() => Assert.Null(NativeLibraries.BesideProgram.Load(DesktopFacts.For([]).Platform));
}
