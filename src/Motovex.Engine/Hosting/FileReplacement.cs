namespace Motovex.Engine.Hosting;

/// <summary>
/// How the player's files change on the disk: a file is replaced whole, never written in place, and a damaged file is
/// moved aside rather than deleted, so that what it held can still be looked at.
/// </summary>
public static class FileReplacement
{
    public const string SideSuffix = ".tmp";
    public const string DamagedSuffix = ".damaged";

    /// <summary>Writes the bytes beside the file, flushes them to the disk and moves them over it in one step.</summary>
    public static void ReplaceWhole(this IFileSystem files, string path, ReadOnlySpan<byte> bytes)
    {
        var side = path + SideSuffix;
        files.CreateFolder(Path.GetDirectoryName(path)!);
        files.WriteDurably(side, bytes);
        files.Replace(side, path);
    }

    /// <summary>Moves a damaged file to its name with <see cref="DamagedSuffix"/>, over any kept before; the new path.</summary>
    public static string KeepAside(this IFileSystem files, string path)
    {
        var damaged = path + DamagedSuffix;
        files.Replace(path, damaged);
        return damaged;
    }
}
