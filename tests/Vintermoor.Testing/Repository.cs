/*
 * Walks up from the folder of the running tests to the first one that holds Vintermoor.slnx, and
 * derives the asset folder from it.
 */
namespace Vintermoor.Testing;

/// <summary>Finds files of the checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    /// <summary>
    /// Static initializers run in textual order, so Root must stay above this.
    /// </summary>
    public static string Assets { get; } = Path.Combine(Root, "src", "Vintermoor.Content", "Assets");

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("The tests must run from inside the checkout.")
        : File.Exists(Path.Combine(folder.FullName, "Vintermoor.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
