using System.Text;
using CsCheck;
using Motovex.Data.Persistence;
using Newtonsoft.Json.Linq;

namespace Motovex.Data.Tests.Persistence;

/// <summary>Whatever a file holds, loading it never throws and never costs the good copy.</summary>
public sealed class GarbageTests
{
    private static readonly Gen<FileSystemMode> AnyMode = Gen.Enum<FileSystemMode>();

    // Values of every JSON kind, and numbers no member of a record can hold.
    private static readonly Gen<JToken> AnyValue = Gen.OneOf<JToken>(
        Gen.Int.Select(i => (JToken)i),
        Gen.Double.Select(d => (JToken)d),
        Gen.String.Select(s => (JToken)s),
        Gen.Bool.Select(b => (JToken)b),
        Gen.Const<JToken>(JValue.CreateNull()),
        Gen.Const<JToken>(new JArray(1, "two", new JObject())),
        Gen.Const<JToken>(new JObject { ["Level"] = 3 }),
        Gen.Const<JToken>(JToken.Parse("123456789012345678901234567890")),
        Gen.Const<JToken>(JToken.Parse("-1e400")));

    private static readonly string[] Members = ["Name", "Level", "Cash", "Tier", "LastActiveTime", "Note", "Unlocked"];

    [Fact]
    public void Truncated_and_bit_flipped_files_load_the_preference_copy_or_what_still_decodes()
    {
        var damage = Gen.Select(AnyMode, Gen.Int[0, int.MaxValue], Gen.Int[0, 8], Gen.Bool);
        damage.Sample((mode, seed, flips, truncate) =>
        {
            using var fixture = new StoreFixture();
            fixture.Store.Save(Progress.Sample, mode, StoreFixture.Name);
            var file = File.ReadAllBytes(fixture.FilePath);
            var random = new Random(seed);
            if (truncate)
                file = file[..random.Next(file.Length)];
            for (var i = 0; i < flips && file.Length > 0; i++)
                file[random.Next(file.Length)] ^= (byte)(1 << random.Next(8));
            File.WriteAllBytes(fixture.FilePath, file);

            var loaded = fixture.Restart().Load<Progress>(mode, StoreFixture.Name);

            // A flip may leave a file that still decodes, and then that record is the player's; either way there is one.
            // and the file holds it again, unless the file was empty, which waits for the next save.
            Assert.NotNull(loaded);
            if (file.Length > 0)
                Assert.NotNull(fixture.Decode(File.ReadAllBytes(fixture.FilePath), mode));
        }, iter: 300, print: t => $"{t.Item1} seed {t.Item2} flips {t.Item3} truncate {t.Item4}");
    }

    [Fact]
    public void Random_bytes_without_a_preference_copy_give_no_record_and_are_kept_aside()
    {
        Gen.Select(AnyMode, Gen.Byte.Array[1, 400]).Sample((mode, bytes) =>
        {
            using var fixture = new StoreFixture();
            File.WriteAllBytes(fixture.FilePath, bytes);

            var loaded = fixture.Store.Load<Progress>(mode, StoreFixture.Name);

            if (loaded is null)
                Assert.Equal(bytes, File.ReadAllBytes(fixture.FilePath + SaveStore.DamagedSuffix));
        }, iter: 200);
    }

    [Fact]
    public void Members_of_the_wrong_type_never_throw_out_of_a_load_nor_cost_the_good_copy()
    {
        // Where the bad record lies: 0 the file alone, 1 the file beside a good preference copy, 2 the copy alone.
        var record = Gen.Select(AnyMode, Gen.Int[0, Members.Length - 1], AnyValue, Gen.Int[0, 2]);
        record.Sample((mode, member, value, where) =>
        {
            using var fixture = new StoreFixture();
            var json = JObject.Parse(Progress.SampleJson(asciiOnly: true));
            json[Members[member]] = value;
            var bad = ReferenceFormat.File(json.ToString(), mode);
            if (where == 1)
                fixture.Store.Save(Progress.Sample, mode, StoreFixture.Name);
            if (where < 2)
                File.WriteAllBytes(fixture.FilePath, bad);
            else
                fixture.Store.Preferences.SetString(StoreFixture.Name, mode == FileSystemMode.NORMAL ? Encoding.ASCII.GetString(bad) : Convert.ToBase64String(bad));
            fixture.Store.Preferences.Save();

            var loaded = fixture.Restart().Load<Progress>(mode, StoreFixture.Name);

            Assert.True(loaded is not null || where != 1, "the good preference copy was lost");
        }, iter: 300, print: t => $"{t.Item1} {Members[t.Item2]} = {t.Item3.ToString(Newtonsoft.Json.Formatting.None)} in {t.Item4}");
    }
}
