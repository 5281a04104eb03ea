/*
 * Checks the masked integer, float and flag through their public face: conversions, arithmetic,
 * comparison, ReEncode and JSON. ReEncode returns a new value instead of changing the old one, so
 * the loops assign it back before reading. Wallet carries one field of each type through SaveJson,
 * which shows that masking stays in memory and plain values go to the file.
 */
using System.Runtime.InteropServices;
using Motovex.Data.Persistence;
using Newtonsoft.Json;

namespace Motovex.Data.Tests.Persistence;

public sealed class SafeValueTests
{
    private sealed class Wallet
    {
        public SafeInt Cash;
        public SafeFloat Gift;
        public SafeBool Rated;
    }

    [Theory]
    [InlineData(250)]
    [InlineData(0)]
    [InlineData(-250)]
    [InlineData(SafeInt.MaxValue)]
    [InlineData(SafeInt.MinValue)]
    public void A_masked_integer_reads_back_its_value_under_any_key(int value)
    {
        SafeInt safe = value;
        var states = new HashSet<string>();
        for (var i = 0; i < 50; i++)
        {
            safe = safe.ReEncode();
            // Takes the raw bytes of the struct, as Value would look the same whatever the
            // masking. Two different states in fifty are enough, since keys may repeat.
            states.Add(Convert.ToHexString(MemoryMarshal.AsBytes(new Span<SafeInt>(ref safe))));
            Assert.Equal(value, safe.Value);
        }
        Assert.True(states.Count > 1, "the value stands in memory the same way under every key");
    }

    [Theory]
    [InlineData(SafeInt.MaxValue, 1, SafeInt.MaxValue)]
    [InlineData(SafeInt.MaxValue - 10, int.MaxValue, SafeInt.MaxValue)]
    [InlineData(SafeInt.MinValue, -1, SafeInt.MinValue)]
    [InlineData(100, -250, -150)]
    public void Sums_stop_at_the_ends_of_the_range_instead_of_wrapping(int start, int added, int expected)
    {
        SafeInt cash = start;
        cash += added;
        Assert.Equal(expected, cash.Value);
        Assert.Equal(SafeInt.MaxValue, new SafeInt(int.MaxValue).Value);
    }

    [Fact]
    public void Masked_integers_count_compare_and_sort_by_their_values()
    {
        SafeInt a = 300;
        SafeInt b = 300;
        // A default value has never been through a constructor or a key, yet must read as zero, as
        // in new arrays and unset fields.
        SafeInt c = default;

        Assert.True(a == b && a.Equals(b) && a.GetHashCode() == b.GetHashCode());
        Assert.Equal(0, c.Value);
        Assert.True(c < a && a >= 300 && a - 50 == 250 && 2 * a == 600);
        Assert.Equal([0, 250, 300], new List<SafeInt> { a, c, a - 50 }.Order().Select(s => s.Value));
        Assert.Equal("300", a.ToString());
    }

    [Fact]
    public void Saved_masked_values_are_plain_and_read_back_under_fresh_keys()
    {
        var wallet = new Wallet { Cash = 250, Gift = 0.75f, Rated = true };

        var json = SaveJson.Serialize(wallet, indented: false);
        var back = SaveJson.Deserialize<Wallet>(json)!;

        Assert.Equal("""{"Cash":250,"Gift":0.75,"Rated":true}""", json);
        Assert.Equal((250, 0.75f, true), (back.Cash.Value, back.Gift.Value, back.Rated.Value));
    }

    /// <summary>
    /// Each token is read into all three types. 2.6 rounds to 3 rather than being cut to 2, and the
    /// 23-digit number stops at the integer's upper end while the float takes it as 1e23. A null
    /// flag means the token is not tried as a boolean.
    /// </summary>
    [Theory]
    [InlineData("null", 0, 0f, false)]
    [InlineData("7", 7, 7f, true)]
    [InlineData("2.6", 3, 2.6f, null)]
    [InlineData("99999999999999999999999", SafeInt.MaxValue, 1e23f, null)]
    public void Read_values_convert_and_clamp_what_the_file_holds(string token, int cash, float gift, bool? rated)
    {
        var back = SaveJson.Deserialize<Wallet>($$"""{"Cash":{{token}},"Gift":{{token}}}""")!;
        Assert.Equal((cash, gift), (back.Cash.Value, back.Gift.Value));
        if (rated is { } flag)
            Assert.Equal(flag, SaveJson.Deserialize<Wallet>($$"""{"Rated":{{token}}}""")!.Rated.Value);
        // An array has no single value to convert, so it must fail as a JSON error instead of
        // becoming zero.
        Assert.ThrowsAny<JsonException>(() => SaveJson.Deserialize<Wallet>("""{"Cash":[1]}"""));
    }

    [Fact]
    public void A_masked_flag_keeps_false_and_true_apart_under_every_key()
    {
        SafeBool no = false;
        SafeBool yes = true;
        // Many rounds, so that even a rare key under which both flags read alike would turn up.
        for (var i = 0; i < 100_000; i++)
        {
            no = no.ReEncode();
            yes = yes.ReEncode();
            if (no.Value || !yes.Value)
                Assert.Fail($"the flags merged after {i} new keys");
        }
        Assert.False(default(SafeBool).Value);
        Assert.Equal(("False", "True"), (no.ToString(), yes.ToString()));
    }

    [Fact]
    public void A_masked_float_reads_back_its_value()
    {
        SafeFloat gift = 0.3f;
        for (var i = 0; i < 20; i++)
            gift = gift.ReEncode();
        // Compared without a tolerance: masking must give back the exact bits, even for 0.3, which
        // binary can't hold exactly.
        Assert.Equal(0.3f, gift.Value);
        Assert.Equal(0f, default(SafeFloat).Value);
        Assert.Equal("0.25", new SafeFloat(0.25f).ToString());
    }
}
