/*
 * Checks where the assets are looked for: each case makes only an assets folder under a temporary
 * root, then asks DesktopFacts.AssetsFolder for it from the program's path.
 */
using Vintermoor.Desktop.Hosting;

namespace Vintermoor.Desktop.Tests.Hosting;

public sealed class DesktopFactsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vintermoor-program-");

    public void Dispose() => folder.Delete(recursive: true);

    // A Mac app keeps its program in Contents/MacOS and what it reads in Contents/Resources; elsewhere both sit together.
    [Theory]
    [InlineData("Vintermoor.app/Contents/MacOS", "Vintermoor.app/Contents/Resources/Assets", "Vintermoor.app/Contents/Resources/Assets")]
    [InlineData("Vintermoor.app/Contents/MacOS/", "Vintermoor.app/Contents/Resources/Assets", "Vintermoor.app/Contents/Resources/Assets")]
    [InlineData("Vintermoor", "Vintermoor/Assets", "Vintermoor/Assets")]
    [InlineData("MacOS", "MacOS/Assets", "MacOS/Assets")]
    public void The_assets_are_found_from_the_programs_own_folder(string program, string assets, string found)
    {
        // The program's own folder is not made in the Mac cases, where only
        // Contents/Resources/Assets exists. The last case has a folder named MacOS with no
        // Contents above it, which must count as a plain one.
        Directory.CreateDirectory(Path.Combine(folder.FullName, assets));

        Assert.Equal(Path.Combine(folder.FullName, found), DesktopFacts.AssetsFolder(Path.Combine(folder.FullName, program)));
    }
}
