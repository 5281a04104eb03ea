namespace Motovex.Engine.Hosting;

/// <summary>
/// The few file operations that keeping the player's data needs, behind one seam so that a test can make any one of
/// them fail and see that the good copy survives. Paths are full paths; every failure is an exception.
/// </summary>
public interface IFileSystem
{
    bool Exists(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Creates or empties the file, writes the bytes and returns only once they are on the disk.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Moves a file over another in one step: a reader finds the old file or the new one, never neither.</summary>
    void Replace(string source, string destination);

    void Delete(string path);

    void CreateFolder(string path);
}
