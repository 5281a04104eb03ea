using Motovex.Engine.Hosting;

namespace Motovex.Data.Tests;

/// <summary>How the operation counted <see cref="FailingFileSystem.FailAt"/> goes wrong.</summary>
public enum Fault
{
    /// <summary>That one operation fails and the program goes on.</summary>
    Fails,

    /// <summary>The program dies in that operation: it does not finish, and nothing after it reaches the disk.</summary>
    Dies,

    /// <summary>The disk is full from then on: every write keeps what fitted, half its bytes, and fails.</summary>
    DiskFull,
}

/// <summary>
/// The real disk, except that chosen operations fail. A failing write leaves the first half of its bytes behind, as
/// a crash or a full disk in the middle of writing would.
/// </summary>
public sealed class FailingFileSystem : IFileSystem
{
    private readonly IFileSystem disk = DiskFileSystem.Instance;

    /// <summary>Operations so far, counting from 1.</summary>
    public int Count { get; private set; }

    /// <summary>The operation, by its count, that goes wrong; 0 for none.</summary>
    public int FailAt { get; set; }

    public Fault Kind { get; set; }

    /// <summary>Fails every read of the paths that end so.</summary>
    public string? UnreadableSuffix { get; set; }

    /// <summary>Fails every move of a file.</summary>
    public bool MovesFail { get; set; }

    private bool Dead => Kind == Fault.Dies && FailAt > 0 && Count > FailAt;

    private bool Full => Kind == Fault.DiskFull && FailAt > 0 && Count >= FailAt;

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
        if (Step(fail: false) || Full)
        {
            disk.WriteDurably(path, bytes[..(bytes.Length / 2)]);
            throw new IOException(Full ? $"No space left on the device for {path}." : $"The disk failed while writing {path}.");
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

    /// <summary>True when a write should fail here; throws for any other operation that fails.</summary>
    private bool Step(bool fail = true)
    {
        Count++;
        if (Dead)
            throw new IOException($"Operation {Count} came after the program died.");
        if (Count != FailAt || Kind == Fault.DiskFull)
            return false;
        if (fail)
            throw new IOException($"Operation {Count} failed.");
        return true;
    }
}
