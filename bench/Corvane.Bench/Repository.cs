/*
 * Locates the repository by climbing from the program's own folder, not the current directory, to
 * the nearest one holding the solution file.
 */
namespace Corvane.Bench;

/// <summary>Finds the repository's folders from wherever the benchmark runs.</summary>
public static class Repository
{
    public static string Root
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            // The parent of a drive's root is null, which ends the climb.
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Corvane.sln")))
            {
                dir = dir.Parent;
            }

            return dir?.FullName ?? throw new DirectoryNotFoundException("Run the benchmark from inside the repository.");
        }
    }

    public static string Assets => Path.Combine(Root, "assets");
}
