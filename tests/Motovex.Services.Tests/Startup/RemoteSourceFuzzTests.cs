using Motovex.Data.Model.Remote;
using Motovex.Services.StandIns;
using Motovex.Tests.Fuzz;
using Newtonsoft.Json.Linq;

namespace Motovex.Services.Tests.Startup;

/// <summary>
/// Thousands of damaged copies of the shipped remote values: a fetch of one either fails as a fetch does, or gives
/// values that the remote record takes where they are integers and ignores where they are not, without throwing.
/// </summary>
public sealed class RemoteSourceFuzzTests
{
    private const int Cases = 2000;

    [Fact]
    public async Task Damaged_remote_values_fail_the_fetch_or_change_only_what_reads_as_an_integer()
    {
        var good = File.ReadAllText(Path.Combine(ServiceGame.TablesFolder, "remote_config.json"));
        var path = Path.Combine(Directory.CreateTempSubdirectory("motovex-remote-").FullName, "remote_config.json");
        for (var seed = 0; seed < Cases; seed++)
        {
            var damage = new Damage(seed);
            var bad = damage.ToJson(good);
            File.WriteAllBytes(path, bad);
            var service = new StandInRemoteConfig(() => path);
            try
            {
                await service.FetchAsync(TimeSpan.Zero);
            }
            catch (InvalidDataException)
            {
                continue;
            }
            Assert.True(await service.ActivateAsync(), damage.ToString());

            var remote = new GameRemoteDataSO { m_Data = new RemoteData { fullads_enable = 7, lv_adsDie = 7 } };
            remote.OverriderData(service);

            var values = JObject.Parse(System.Text.Encoding.UTF8.GetString(bad));
            foreach (var (key, value) in new[] { ("fullads_enable", remote.Data!.fullads_enable), ("lv_adsDie", remote.Data.lv_adsDie) })
            {
                if (Expected(values[key]) is { } expected)
                    Assert.True(expected == value, $"{damage}: {key} is {value}, not {expected}");
            }
            Assert.NotNull(remote.Data.rateLevels);
        }
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    // A whole number in the long range is taken, narrowed to 32 bits; a missing key, a null, a list or an object leave the
    // value that was there. Texts, flags and fractions are read as their text, which the service's own tests cover.
    private static int? Expected(JToken? value) => value switch
    {
        JValue { Type: JTokenType.Integer, Value: long number } => unchecked((int)number),
        null or JContainer or JValue { Type: JTokenType.Null } => 7,
        _ => null,
    };
}
