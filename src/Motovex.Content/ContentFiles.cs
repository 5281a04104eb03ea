/*
 * Finds the content folder once, by walking up from the program's directory, and builds paths
 * below it.
 */
namespace Motovex.Content;

/// <summary>The game's content folder: beside the program when shipped, or the repository's while developing.</summary>
public static class ContentFiles
{
    public const string FolderName = "content";

    /// <summary>
    /// Set when the class is first used, so a failed search surfaces there as a type initialization
    /// error.
    /// </summary>
    public static string Root { get; } = Find();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            // The cars subfolder is the proof; a folder merely named content is passed over.
            if (Directory.Exists(Path.Combine(candidate, "cars")))
                return candidate;
        }
        throw new DirectoryNotFoundException($"The game's '{FolderName}' folder is neither beside the program nor above it.");
    }
}
