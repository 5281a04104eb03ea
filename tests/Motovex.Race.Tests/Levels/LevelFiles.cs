/*
 * Finds the shipped level files by walking up from the test's output folder once, when the class
 * is first used, and builds each path from that folder.
 */
namespace Motovex.Race.Tests.Levels;

/// <summary>The game's level files, found from the test's folder upwards.</summary>
public static class LevelFiles
{
    public static string Folder { get; } = Find();

    /// <summary>
    /// Pads the number to two digits, so level 3 gives level-03.json; the file itself is not
    /// checked for.
    /// </summary>
    public static string PathOf(int level) => Path.Combine(Folder, $"level-{level:00}.json");

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content", "levels");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("No content/levels folder above the tests.");
    }
}
