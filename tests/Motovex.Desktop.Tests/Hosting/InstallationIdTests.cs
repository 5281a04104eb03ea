/*
 * Reads the identifier repeatedly from two fresh folders to show that it is stored in the folder
 * and not made anew by each call.
 */
using Motovex.Desktop.Hosting;

namespace Motovex.Desktop.Tests.Hosting;

/// <summary>The installation's identifier stays with its data folder.</summary>
public sealed class InstallationIdTests
{
    [Fact]
    public void It_is_kept_across_runs_differs_between_folders_and_survives_a_damaged_file()
    {
        var first = Directory.CreateTempSubdirectory("motovex-id-").FullName;
        var second = Directory.CreateTempSubdirectory("motovex-id-").FullName;
        try
        {
            var id = InstallationId.Read(first);
            Assert.Equal(id, InstallationId.Read(first));
            Assert.NotEqual(id, InstallationId.Read(second));

            // Text that is no identifier is replaced by a new one of 32 characters. The second
            // read proves that the replacement was also written back, or each start would count as
            // another installation.
            File.WriteAllText(Path.Combine(first, InstallationId.FileName), "not an id");
            var renewed = InstallationId.Read(first);
            Assert.Equal(32, renewed.Length);
            Assert.Equal(renewed, InstallationId.Read(first));
        }
        finally
        {
            Directory.Delete(first, recursive: true);
            Directory.Delete(second, recursive: true);
        }
    }
}
