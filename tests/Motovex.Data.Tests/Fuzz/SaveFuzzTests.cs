using System.Text;
using Motovex.Data.Model.Finance;
using Motovex.Data.Persistence;
using Motovex.Engine.Hosting;
using Motovex.Race.Tests.Opponents;
using Motovex.Tests.Fuzz;

namespace Motovex.Data.Tests.Fuzz;

/// <summary>
/// Starts of the game on a data folder of which one file is damaged, hundreds a file: the start neither throws nor
/// logs an exception, a damaged copy never costs the good one, and what the game then saves loads back equal.
/// </summary>
[Collection(HeavyCollection.Name)]
public sealed class SaveFuzzTests
{
    private const int Cases = 400;

    [Theory]
    [InlineData("PlayerData.data")]
    [InlineData("RemoteData.data")]
    [InlineData(Preferences.FileName)]
    public void A_start_on_a_damaged_file_loads_the_good_copy_or_what_still_reads_and_saves_it_whole(string damaged)
    {
        using var good = new TempFolder();
        using (var first = new DataGame(good.Path).Boot().CompleteLoading())
        {
            first.Within(() =>
            {
                first.Play.Data!.Level = 6;
                first.Finance.IncreaseFinance(FinanceType.Cash, 1234);
                first.Engine.SetFocus(false);
            });
        }
        var goodRecords = Records(good.Path);
        var goodFiles = Directory.GetFiles(good.Path).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

        for (var seed = 0; seed < Cases; seed++)
        {
            var damage = new Damage(seed);
            using var folder = new TempFolder();
            foreach (var (name, bytes) in goodFiles)
                File.WriteAllBytes(folder.File(name), bytes);
            var bad = Damaged(damage, damaged, goodFiles[damaged]);
            File.WriteAllBytes(folder.File(damaged), bad);

            using var errors = new LoggedErrors();
            string saved;
            using (var game = new DataGame(folder.Path).Boot().CompleteLoading())
            {
                var loaded = Records(game);
                // A copy that no longer reads is kept aside as it was, and the good copy answers in its place.
                if (File.Exists(folder.File(damaged + SaveStore.DamagedSuffix)))
                {
                    Assert.Equal(bad, File.ReadAllBytes(folder.File(damaged + SaveStore.DamagedSuffix)));
                    Assert.True(goodRecords == loaded, $"{damage}: the good copy was lost");
                }
                if (damaged == Preferences.FileName)
                    Assert.True(goodRecords == loaded, $"{damage}: damaged preferences changed a record");
                game.Within(() => game.Engine.SetFocus(false));
                saved = Records(game);
            }
            Assert.True(saved == Records(folder.Path), $"{damage}: the saved records load back otherwise");
            Assert.True(errors.Lines.All(line => !line.StartsWith("Exception", StringComparison.Ordinal)), $"{damage}: {string.Join("; ", errors.Lines)}");
        }
    }

    /// <summary>The file damaged as bytes, or, for a save file, damaged in its JSON and written back in the game's format.</summary>
    private static byte[] Damaged(Damage damage, string name, byte[] good)
    {
        if (name == Preferences.FileName || damage.Seed % 2 == 0)
            return name == Preferences.FileName ? damage.ToJson(Encoding.UTF8.GetString(good)) : damage.ToBytes(good);
        var json = DeflateCompression.Decompress(Convert.ToBase64String(good))!;
        return Convert.FromBase64String(DeflateCompression.Compress(Encoding.UTF8.GetString(damage.ToJson(json)))!);
    }

    /// <summary>Both records of the next start on the folder, as the store writes them.</summary>
    private static string Records(string folder)
    {
        using var game = new DataGame(folder).Boot();
        return Records(game);
    }

    private static string Records(DataGame game) => game.Within(() => SaveJson.Serialize(game.Player.Data!) + SaveJson.Serialize(game.Remote.Data!));
}
