/*
 * Drives the save store against real folders and checks what a load returns and what it leaves on
 * the disk. A save puts the record in a data file and a copy in the preferences; the tests then
 * spoil one or both and load again, usually through Restart, which builds a new store and
 * preferences so that nothing comes from memory. Restart also replaces fixture.Store, so later
 * calls through the fixture use the new store. Records are compared by Key, and file bytes
 * directly.
 */
using Motovex.Data.Persistence;
using Motovex.Engine.Diagnostics;

namespace Motovex.Data.Tests.Persistence;

public sealed class SaveStoreTests
{
    public static TheoryData<FileSystemMode> Modes => [FileSystemMode.NORMAL, FileSystemMode.CRYPTOGRAPHY, FileSystemMode.COMPRESSION, FileSystemMode.BOTH];

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_record_comes_back_whole_after_a_restart_in_every_mode(FileSystemMode mode)
    {
        using var fixture = new StoreFixture();
        Assert.True(fixture.Store.Save(Progress.Sample, mode, StoreFixture.Name));

        var loaded = fixture.Restart().Load<Progress>(mode, StoreFixture.Name);

        // The name survives even in the one-byte-per-character mode, and the list replaces the constructor's.
        Assert.Equal(Progress.Sample.Key, loaded?.Key);
    }

    /// <summary>
    /// Level stays 1 and the list stays True,False because the object is constructed first and the
    /// JSON only sets what it names. The unknown member is passed over without an error.
    /// </summary>
    [Fact]
    public void Members_missing_from_a_file_keep_their_construction_values()
    {
        using var fixture = new StoreFixture();
        File.WriteAllText(fixture.FilePath, """{ "Cash": 40, "Unknown": [1, 2] }""");

        var loaded = fixture.Store.Load<Progress>(FileSystemMode.NORMAL, StoreFixture.Name)!;

        Assert.Equal(("", 1, 40, "True,False"), (loaded.Name, loaded.Level, (int)loaded.Cash, string.Join(",", loaded.Unlocked)));
    }

    [Fact]
    public void A_missing_file_is_restored_from_the_preference_copy()
    {
        using var fixture = new StoreFixture();
        using var log = new LogRecorder(fixture.Folder);
        fixture.Store.Save(Progress.Sample, FileSystemMode.COMPRESSION, StoreFixture.Name);
        File.Delete(fixture.FilePath);

        var loaded = fixture.Restart().Load<Progress>(FileSystemMode.COMPRESSION, StoreFixture.Name);

        Assert.Equal(Progress.Sample.Key, loaded?.Key);
        Assert.True(log.Has(LogLevel.Warning, "File does not exist! " + fixture.FilePath));
        // The load itself writes the file again, with no save in between.
        Assert.True(File.Exists(fixture.FilePath));
    }

    /// <summary>
    /// An empty file is handled apart from a damaged one: the copy supplies the record, but the
    /// load does not rewrite the file.
    /// </summary>
    [Fact]
    public void An_empty_file_gives_way_to_the_preference_copy_and_stays_until_the_next_save()
    {
        using var fixture = new StoreFixture();
        fixture.Store.Save(Progress.Sample, FileSystemMode.BOTH, StoreFixture.Name);
        File.WriteAllBytes(fixture.FilePath, []);

        Assert.Equal(Progress.Sample.Key, fixture.Restart().Load<Progress>(FileSystemMode.BOTH, StoreFixture.Name)?.Key);
        Assert.Empty(File.ReadAllBytes(fixture.FilePath));

        // With the copy gone as well there is no record. That load still leaves an entry under the
        // name, so the fallback text is not what comes back.
        fixture.Store.Preferences.DeleteAll();
        Assert.Null(fixture.Store.Load<Progress>(FileSystemMode.BOTH, StoreFixture.Name));
        Assert.Equal("", fixture.Store.Preferences.GetString(StoreFixture.Name, "<none>"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("flipped")]
    [InlineData("wrong type")]
    [InlineData("other password")]
    public void A_damaged_file_is_kept_aside_and_the_preference_copy_rewrites_it(string damage)
    {
        using var fixture = new StoreFixture();
        using var log = new LogRecorder(fixture.Folder);
        const FileSystemMode mode = FileSystemMode.CRYPTOGRAPHY;
        fixture.Store.Save(Progress.Sample, mode, StoreFixture.Name);
        var good = File.ReadAllBytes(fixture.FilePath);
        // Made after the save, so the preference copy still holds the good record and only the
        // file is bad.
        var damaged = Damage(good, damage);
        File.WriteAllBytes(fixture.FilePath, damaged);

        var loaded = fixture.Restart().Load<Progress>(mode, StoreFixture.Name);

        Assert.Equal(Progress.Sample.Key, loaded?.Key);
        // The bytes set aside must be exactly the damaged ones, and the file must match the first
        // save byte for byte, not merely decode to the same record.
        Assert.Equal(damaged, File.ReadAllBytes(fixture.FilePath + ".damaged"));
        Assert.Equal(good, File.ReadAllBytes(fixture.FilePath));
        Assert.True(log.Has(LogLevel.Warning, "kept as " + fixture.FilePath + ".damaged"));
    }

    [Fact]
    public void Only_when_both_copies_are_damaged_is_there_no_record_and_a_fresh_one_spares_the_damaged_file()
    {
        using var fixture = new StoreFixture();
        fixture.Store.Save(Progress.Sample, FileSystemMode.COMPRESSION, StoreFixture.Name);
        File.WriteAllBytes(fixture.FilePath, [1, 2, 3]);
        // In this mode the copy is Base64 text, which the exclamation mark makes undecodable, so
        // neither source can give a record.
        fixture.Store.Preferences.SetString(StoreFixture.Name, "not base64!");

        Assert.Null(fixture.Store.Load<Progress>(FileSystemMode.COMPRESSION, StoreFixture.Name));
        // Saves a new record, as a game starting afresh would. It goes to the normal path, so the
        // three damaged bytes stay in the file set aside, and the restart finds Level 1.
        fixture.Store.Save(new Progress(), FileSystemMode.COMPRESSION, StoreFixture.Name);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(fixture.FilePath + ".damaged"));
        Assert.Equal(1, fixture.Restart().Load<Progress>(FileSystemMode.COMPRESSION, StoreFixture.Name)?.Level);
    }

    [Fact]
    public void A_damaged_preference_store_costs_no_record_and_the_next_save_restores_the_copy()
    {
        using var fixture = new StoreFixture();
        fixture.Store.Save(Progress.Sample, FileSystemMode.COMPRESSION, StoreFixture.Name);
        // Cuts the preferences JSON off after the key, so the restarted store has no usable copy
        // and must rely on the data file.
        File.WriteAllText(fixture.PreferencesPath, "{ \"PlayerData\": ");

        var loaded = fixture.Restart().Load<Progress>(FileSystemMode.COMPRESSION, StoreFixture.Name)!;
        fixture.Store.Save(loaded, FileSystemMode.COMPRESSION, StoreFixture.Name);

        Assert.Equal(Progress.Sample.Key, loaded.Key);
        // The copy is the file's own bytes in Base64, which makes this comparison show that both
        // were written by the same save.
        Assert.Equal(Convert.ToBase64String(File.ReadAllBytes(fixture.FilePath)), fixture.CopyOnDisk);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_written_over()
    {
        using var fixture = new StoreFixture();
        fixture.Store.Save(Progress.Sample, FileSystemMode.COMPRESSION, StoreFixture.Name);
        var good = File.ReadAllBytes(fixture.FilePath);
        using var log = new LogRecorder(fixture.Folder);
        // Fails reads of the data file only; the preferences stay readable, so the load still has
        // a record to return.
        var files = new FailingFileSystem { UnreadableSuffix = ".data" };

        var store = fixture.Restart(files);
        var loaded = store.Load<Progress>(FileSystemMode.COMPRESSION, StoreFixture.Name)!;
        // Changing the returned object must not alter what the next load gives, which is why Key
        // is checked again below.
        loaded.Level = 99;

        Assert.Equal(Progress.Sample.Key, store.Load<Progress>(FileSystemMode.COMPRESSION, StoreFixture.Name)?.Key);
        // The unread file may hold a good record, so the save is refused rather than replacing
        // contents the store has not seen.
        Assert.False(store.Save(loaded, FileSystemMode.COMPRESSION, StoreFixture.Name));
        Assert.Equal(good, File.ReadAllBytes(fixture.FilePath));
        Assert.True(log.Has(LogLevel.Error, "could not be read"));
    }

    /// <summary>
    /// Two failed saves must return false without throwing and log one error between them, and the
    /// same store must still load the record although its file was never put in place.
    /// </summary>
    [Fact]
    public void A_failing_data_folder_is_reported_once_and_the_game_goes_on()
    {
        using var fixture = new StoreFixture();
        using var log = new LogRecorder(fixture.Folder);
        var files = new FailingFileSystem { MovesFail = true };
        var store = fixture.Restart(files);

        Assert.False(store.Save(Progress.Sample, FileSystemMode.COMPRESSION, StoreFixture.Name));
        Assert.False(store.Save(Progress.Sample, FileSystemMode.COMPRESSION, StoreFixture.Name));
        Assert.Equal(Progress.Sample.Key, store.Load<Progress>(FileSystemMode.COMPRESSION, StoreFixture.Name)?.Key);

        Assert.Single(log.Messages, m => m.Level == LogLevel.Error && m.Text.StartsWith("Could not save " + fixture.FilePath, StringComparison.Ordinal));
    }

    [Fact]
    public void Saving_without_a_name_stores_nothing_and_delete_removes_both_copies()
    {
        using var fixture = new StoreFixture();
        Assert.False(fixture.Store.Save(Progress.Sample, FileSystemMode.NORMAL, ""));
        Assert.Empty(Directory.GetFiles(fixture.Folder));

        fixture.Store.Save(Progress.Sample, FileSystemMode.NORMAL, StoreFixture.Name);
        Assert.True(fixture.Store.Delete(StoreFixture.Name));
        // The second delete finds neither copy left and reports that by returning false.
        Assert.False(fixture.Store.Delete(StoreFixture.Name));

        Assert.False(File.Exists(fixture.FilePath));
        Assert.Equal("<none>", fixture.CopyOnDisk);
        Assert.Null(fixture.Restart().Load<Progress>(FileSystemMode.NORMAL, StoreFixture.Name));
    }

    /// <summary>
    /// Spoils a good encrypted file in one of four ways. Cutting 5 bytes leaves a length that is no
    /// multiple of the 32-byte block, and the flip changes one bit of the middle byte. The last two
    /// decipher or parse only in part: "wrong type" has the right password but an array for Level,
    /// while the default arm holds a valid record under another password.
    /// </summary>
    private static byte[] Damage(byte[] good, string damage) => damage switch
    {
        "truncated" => good[..(good.Length - 5)],
        "flipped" => [.. good.Select((b, i) => i == good.Length / 2 ? (byte)(b ^ 0x10) : b)],
        "wrong type" => ReferenceFormat.Encipher("""{ "Level": [] }"""u8.ToArray(), ReferenceFormat.Password),
        _ => ReferenceFormat.Encipher(System.Text.Encoding.UTF8.GetBytes(Progress.SampleJson(false)), "another password"),
    };
}
