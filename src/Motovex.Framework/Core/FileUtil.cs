namespace Motovex.Framework.Core;

/// <summary>File helpers for the authoring tools; the running game does not use them.</summary>
public static class FileUtil
{
    /// <summary>The folder of the project's assets, relative to the project root.</summary>
    public const string AssetsFolder = "Assets";

    public static string GetAbsolutePath(string relative) => Path.Combine(Motovex.Engine.Engine.Current.Host.DataFolder, relative);

    public static string GetRelativePathWithAssets(string relative) => Path.Combine(AssetsFolder, relative);

    /// <summary>Rewrites a text file with every occurrence of <paramref name="oldString"/> replaced.</summary>
    public static void ReplaceFileContent(string fullPath, string oldString, string newString) =>
        File.WriteAllText(fullPath, File.ReadAllText(fullPath).Replace(oldString, newString, StringComparison.Ordinal));

    /// <summary>The files named <paramref name="fileName"/> in <paramref name="directory"/>, then in its subfolders, depth first.</summary>
    public static List<string> SearchFile(string directory, string fileName)
    {
        var found = new List<string>();
        Search(directory, fileName, found);
        return found;
    }

    /// <summary>The full path of the first file named <paramref name="fileName"/> under the data folder, or null.</summary>
    public static string? SearchFileInProject(string fileName)
    {
        var found = SearchFile(Motovex.Engine.Engine.Current.Host.DataFolder, fileName);
        return found.Count > 0 ? Path.GetFullPath(found[0]) : null;
    }

    private static void Search(string directory, string fileName, List<string> found)
    {
        if (!Directory.Exists(directory))
            return;
        found.AddRange(Directory.GetFiles(directory, fileName));
        foreach (var sub in Directory.GetDirectories(directory))
            Search(sub, fileName, found);
    }
}
