using Vintermoor.Desktop.Hosting;

namespace Vintermoor.Workbench;

/// <summary>A throwaway data folder, so that the workbench never touches a player's saves.</summary>
public sealed class ScratchData : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vintermoor-");

    /// <summary>The shipped game's facts, but for the data folder.</summary>
    public AppFacts Facts => DesktopFacts.For([]) with { DataPath = folder.FullName };

    public void Dispose() => folder.Delete(recursive: true);
}
