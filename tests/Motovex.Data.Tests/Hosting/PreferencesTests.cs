/*
 * Checks what the preferences store writes to its JSON file and what it makes of a file that is
 * damaged, holds odd entries or cannot be read. The tests work in temporary folders and judge by
 * the raw file or by a fresh Preferences on the same folder, since the first instance could answer
 * from memory.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Hosting;
using Newtonsoft.Json.Linq;

namespace Motovex.Data.Tests.Hosting;

public sealed class PreferencesTests
{
    [Fact]
    public void Entries_are_one_flat_object_on_disk_when_save_returns()
    {
        using var folder = new TempFolder();
        var preferences = new Preferences(folder.Path);
        preferences.SetInt("motion_blur", 1);
        preferences.SetFloat("MusicVolume", 0.5f);
        preferences.SetString("PlayerData", "Zoë 赛车");
        preferences.SetString("gone", "x");
        preferences.DeleteKey("gone");

        Assert.True(preferences.Save());

        var json = JObject.Parse(File.ReadAllText(folder.File(Preferences.FileName)));
        Assert.Equal(["motion_blur", "MusicVolume", "PlayerData"], json.Properties().Select(p => p.Name));
        var again = new Preferences(folder.Path);
        Assert.Equal((1, 0.5f, "Zoë 赛车"), (again.GetInt("motion_blur"), again.GetFloat("MusicVolume"), again.GetString("PlayerData")));
        // The finished save leaves no temporary file beside the real one.
        Assert.False(File.Exists(folder.File(Preferences.FileName + ".tmp")));
    }

    /// <summary>
    /// Plain text, JSON cut short, valid JSON that is no object, an empty file, and bytes that are
    /// not UTF-8.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{ "MusicVolume": 0.5, """)]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("\u00ff\u00fe{}")]
    public void A_damaged_file_is_kept_aside_with_a_warning_and_the_store_starts_empty(string content)
    {
        using var folder = new TempFolder();
        using var log = new LogRecorder(folder.Path);
        var path = folder.File(Preferences.FileName);
        // An attribute can hold only text, and encoding U+00FF as UTF-8 would give the valid pair
        // C3 BF. The case that starts with it is therefore swapped for the raw bytes FF FE 7B 7D.
        var bytes = content.StartsWith('\u00ff') ? [0xff, 0xfe, (byte)'{', (byte)'}'] : System.Text.Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(path, bytes);

        var preferences = new Preferences(folder.Path);
        preferences.SetInt("SFXVolume", 0);

        Assert.Equal(["SFXVolume"], preferences.Keys);
        Assert.True(log.Has(LogLevel.Warning, "kept as " + path + Preferences.DamagedSuffix));
        Assert.True(preferences.Save());
        // The copy kept aside still has the damaged bytes after the new entries were saved.
        Assert.Equal(bytes, File.ReadAllBytes(path + Preferences.DamagedSuffix));
        // The default of -1 tells a stored 0 from a missing entry.
        Assert.Equal(0, new Preferences(folder.Path).GetInt("SFXVolume", -1));
    }

    [Fact]
    public void Entries_that_are_not_numbers_or_texts_are_dropped_and_the_rest_kept()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(Preferences.FileName), """{ "a": [1], "b": { "c": 2 }, "d": null, "e": 3, "f": "x" }""");

        Assert.Equal(["e", "f"], new Preferences(folder.Path).Keys);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_written_over()
    {
        using var folder = new TempFolder();
        var path = folder.File(Preferences.FileName);
        File.WriteAllText(path, """{ "Total_Revenue": 1.5 }""");
        using var log = new LogRecorder(folder.Path);

        // The file is intact and only reading it fails, so its content must count as unknown, not
        // as damaged or empty.
        var preferences = new Preferences(folder.Path, new FailingFileSystem { UnreadableSuffix = Preferences.FileName });
        preferences.SetInt("x", 1);

        // Writes would succeed on this file system; the store itself has to refuse, or the lone
        // entry x would replace the revenue.
        Assert.False(preferences.Save());
        Assert.Equal("""{ "Total_Revenue": 1.5 }""", File.ReadAllText(path));
        Assert.True(log.Has(LogLevel.Error, "could not be read"));
    }
}
