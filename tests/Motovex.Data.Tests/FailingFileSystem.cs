using Motovex.Engine.Hosting;

namespace Motovex.Data.Tests;

/// <summary>
/// The real disk, except that chosen operations fail. A failing write leaves the first half of its bytes behind, as
/// a crash in the middle of writing would.
/// </summary>
public sealed class FailingFileSystem : IFileSystem
{
    private readonly IFileSystem disk = DiskFileSystem.Instance;

    /// <summary>Operations so far, counting from 1.</summary>
    public int Count { get; private set; }

    /// <summary>The operation, by its count, that fails; 0 for none.</summary>
    public int FailAt { get; set; }

    /// <summary>Fails every read of the paths that end so.</summary>
    public string? UnreadableSuffix { get; set; }

    /// <summary>Fails every move of a file.</summary>
    public bool MovesFail { get; set; }

    public bool Exists(string path)
    {
        Step();
        return disk.Exists(path);
    }

    public byte[] ReadAllBytes(string path)
    {
        Step();
        if (UnreadableSuffix is not null && path.EndsWith(UnreadableSuffix, StringComparison.Ordinal))
            throw new UnauthorizedAccessException($"Access to {path} is denied.");
        return disk.ReadAllBytes(path);
    }

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        if (Step(fail: false))
        {
            disk.WriteDurably(path, bytes[..(bytes.Length / 2)]);
            throw new IOException($"The disk failed while writing {path}.");
        }
        disk.WriteDurably(path, bytes);
    }

    public void Replace(string source, string destination)
    {
        Step();
        if (MovesFail)
            throw new IOException($"{source} could not be moved.");
        disk.Replace(source, destination);
    }

    public void Delete(string path)
    {
        Step();
        disk.Delete(path);
    }

    public void CreateFolder(string path)
    {
        Step();
        disk.CreateFolder(path);
    }

    private bool Step(bool fail = true)
    {
        Count++;
        if (Count != FailAt)
            return false;
        if (fail)
            throw new IOException($"Operation {Count} failed.");
        return true;
    }
}
