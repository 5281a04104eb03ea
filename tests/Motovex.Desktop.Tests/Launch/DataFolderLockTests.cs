/*
 * Takes the lock on a temporary folder from this process, from a second start of the game and from
 * an outside process, and checks who is refused. TryTake gives null while another holder has the
 * folder. The lock belongs to a living holder and not to the file, which may stay behind without
 * keeping anyone out.
 */
using System.Diagnostics;
using Motovex.Desktop.Launch;

namespace Motovex.Desktop.Tests.Launch;

/// <summary>One run at a time on a data folder; a crashed run leaves nothing that keeps the next out.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("motovex-lock-").FullName;

    [Fact]
    public void A_second_copy_on_a_folder_in_use_says_so_and_exits_before_opening_a_window()
    {
        using var first = DataFolderLock.TryTake(folder);
        Assert.True(first?.Held);
        Assert.Null(DataFolderLock.TryTake(folder));
        var started = false;
        var error = new StringWriter();
        // Console.Error is shared by the whole process, so it is put back in the finally block
        // even if the run throws.
        var before = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            // The delegate stands where the game itself would start, so the flag stays false only
            // if the run gives up before that.
            code = GameRunner.Run(["--data", folder], (_, _) => started = true);
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Equal(GameRunner.CannotStart, code);
        Assert.False(started);
        Assert.Contains("already running on the data folder", error.ToString());
        // Releasing the lock must free the folder at once. The using declaration disposes it again
        // when the test ends, so a second Dispose has to be harmless.
        first!.Dispose();
        using var after = DataFolderLock.TryTake(folder);
        Assert.True(after?.Held);
    }

    [Fact]
    public void The_lock_of_a_process_that_died_is_taken_over()
    {
        var path = Path.Combine(folder, DataFolderLock.FileName);
        File.WriteAllText(path, "4242\n");
        // With -o, flock closes the lock's file before it runs the command, so the lock is held by
        // flock alone and not by the shell or sleep. The echoed word tells the test that the lock
        // has been taken.
        using var holder = Process.Start(new ProcessStartInfo("flock", ["-o", path, "-c", "echo held; sleep 60"]) { RedirectStandardOutput = true })!;
        try
        {
            Assert.Equal("held", holder.StandardOutput.ReadLine());
            Assert.Null(DataFolderLock.TryTake(folder));
        }
        finally
        {
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();
        }

        var taken = DataFolderLock.TryTake(folder);
        Assert.True(taken?.Held);
        // The lock is released before the file is read, so this also shows that the file and its
        // number outlast the lock.
        taken!.Dispose();
        // The file names the run that holds it.
        Assert.Equal(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), File.ReadAllText(path).Trim());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
