/*
 * Loads settings from a complete file of defaults and an optional second file laid over it, then
 * checks the merged values or the message of the SettingsException. Write puts the small files
 * into a folder that is removed after each test. Some tests read the settings shipped beside the
 * game, so a change to that file can fail them.
 */
using Motovex.Desktop.Launch;

namespace Motovex.Desktop.Tests.Launch;

/// <summary>A player's settings file overrides the game's defaults key by key.</summary>
public sealed class GameSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("motovex-settings-").FullName;

    [Fact]
    public void Overridden_keys_change_and_the_others_keep_their_defaults()
    {
        // A list is replaced as a whole and not added to: the one font of the first file and the
        // two of the second give two fonts, not three. Seed and sound are missing from the second
        // file and keep their first values.
        var settings = GameSettings.Load(Write("defaults.json", """{ "targetFrameRate": 60, "vsync": true, "seed": 1, "sound": true, "fonts": ["Lato"] }"""),
            Write("mine.json", """{ "targetFrameRate": 30, "fonts": ["WenQuanYi Micro Hei", "Lato"] }"""));

        Assert.Equal((30, true, 1, true), (settings.TargetFrameRate, settings.VerticalSync, settings.Seed, settings.Sound));
        Assert.Equal(["WenQuanYi Micro Hei", "Lato"], settings.Fonts);
    }

    [Fact]
    public void The_settings_beside_the_game_are_complete_and_read_as_they_stand()
    {
        var settings = GameSettings.Load(GameRunner.DefaultSettingsFile, null);

        // The rate in the shipped file must equal the one built into the class, so the two have to
        // be changed together.
        Assert.Equal(new GameSettings().TargetFrameRate, settings.TargetFrameRate);
        Assert.Equal(["Lato", "WenQuanYi Micro Hei"], settings.Fonts);
    }

    [Fact]
    public void A_json_array_instead_of_an_object_is_named_as_such()
    {
        var problem = Assert.Throws<SettingsException>(() => GameSettings.Load(GameRunner.DefaultSettingsFile, Write("list.json", "[1, 2]")));

        Assert.Contains("is not a JSON object", problem.Message);
    }

    /// <summary>
    /// The refused codes each break one rule: a capital letter, four letters with four digits, one
    /// digit too many, and a number in place of a string.
    /// </summary>
    [Theory]
    [InlineData("\"qwert123\"", "qwert123")]
    [InlineData("\"Qwert123\"", null)]
    [InlineData("\"qwer1234\"", null)]
    [InlineData("\"qwert1234\"", null)]
    [InlineData("12345678", null)]
    public void The_developer_access_code_is_five_lower_case_letters_and_three_digits(string json, string? taken)
    {
        // The doubled dollar sign keeps single braces as JSON text. Each value brings its own
        // quotes, which is how the last case can pass a bare number.
        var mine = Write("mine.json", $$"""{ "developerAccessCode": {{json}} }""");

        if (taken is null)
            Assert.Contains("\"developerAccessCode\"", Assert.Throws<SettingsException>(() => GameSettings.Load(GameRunner.DefaultSettingsFile, mine)).Message);
        else
            Assert.Equal(taken, GameSettings.Load(GameRunner.DefaultSettingsFile, mine).DeveloperAccessCode);
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
