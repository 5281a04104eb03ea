/*
 * Gives the persistence tests one record to save, load and compare. Sample builds a new instance
 * on each call, SampleJson spells out its text in declaration order, and Key turns a record into a
 * tuple compared by value. A changed member or sample value has to be carried through all three.
 */
using Motovex.Data.Persistence;
using Newtonsoft.Json;

namespace Motovex.Data.Tests.Persistence;

public enum Tier
{
    Bronze,
    Silver,
    Gold,
}

/// <summary>A small record with every kind of member a saved record has.</summary>
public sealed class Progress
{
    public string Name { get; set; } = "";

    public int Level { get; set; } = 1;

    public SafeInt Cash { get; set; }

    public Tier Tier { get; set; }

    public long LastActiveTime { get; set; }

    public string? Note { get; set; }

    /// <summary>
    /// Starts non-empty so that a reader which appends shows up: the sample would come back with
    /// five flags instead of three.
    /// </summary>
    public List<bool> Unlocked { get; set; } = [true, false];

    public static Progress Sample => new()
    {
        Name = "Zoë 赛车",
        Level = 7,
        Cash = 250,
        Tier = Tier.Gold,
        LastActiveTime = 20260601090000,
        Unlocked = [true, true, false],
    };

    /// <summary>What the store writes for <see cref="Sample"/>, escapes for the one-byte-per-character mode.</summary>
    public static string SampleJson(bool asciiOnly) => $$"""
        {
          "Name": "{{(asciiOnly ? "Zo\\u00eb \\u8d5b\\u8f66" : "Zoë 赛车")}}",
          "Level": 7,
          "Cash": 250,
          "Tier": 2,
          "LastActiveTime": 20260601090000,
          "Note": null,
          "Unlocked": [
            true,
            true,
            false
          ]
        }
        """;

    public override string ToString() => $"{Name} level {Level} cash {Cash} {Tier} [{string.Join(",", Unlocked)}]";

    /// <summary>
    /// Lists compare by reference, so the flags are joined into text; the attribute keeps this
    /// tuple out of the saved JSON.
    /// </summary>
    [JsonIgnore]
    public (string, int, int, Tier, long, string?, string) Key => (Name, Level, Cash, Tier, LastActiveTime, Note, string.Join(",", Unlocked));
}
