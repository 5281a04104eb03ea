namespace Motovex.Tests;

/// <summary>The repository the tests were built from.</summary>
public static class Repository
{
    /// <summary>The folder holding the solution, found upwards from the built tests.</summary>
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Motovex.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The repository was not found above the built tests.");
    }
}
