/*
 * Pins two pure rules of the home screen as tables: which item is suggested before a race, and how
 * the bonus countdown reads.
 */
using Motovex.Screens.Home;
using Motovex.Toolkit.UI;

namespace Motovex.Screens.Tests.Home;

public sealed class HomeRulesTests
{
    /// <summary>
    /// Levels 3, 4, 5 and 8 suggest their item even with 5 in stock. Above eight only the suggested
    /// item's own stock counts: level 20 offers a shield despite 3 nitro, while level 14 with one
    /// shield offers nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 5, ItemType.Nitro)]
    [InlineData(5, 5, 5, ItemType.Nitro)]
    [InlineData(4, 5, 5, ItemType.Shield)]
    [InlineData(8, 5, 5, ItemType.Shield)]
    [InlineData(14, 0, 0, ItemType.Shield)]
    [InlineData(20, 3, 0, ItemType.Shield)]
    [InlineData(11, 0, 3, ItemType.Nitro)]
    [InlineData(17, 0, 0, ItemType.Nitro)]
    [InlineData(1, 0, 0, null)]
    [InlineData(2, 0, 0, null)]
    [InlineData(6, 0, 0, null)]
    [InlineData(7, 0, 0, null)]
    [InlineData(9, 0, 0, null)]
    [InlineData(10, 0, 0, null)]
    [InlineData(12, 0, 0, null)]
    [InlineData(13, 0, 0, null)]
    [InlineData(14, 0, 1, null)]
    [InlineData(17, 1, 0, null)]
    public void The_suggestion_before_a_race_follows_the_level_and_above_level_eight_an_empty_stock(int level, int nitro, int shield, ItemType? expected) =>
        Assert.Equal(expected, MainMenuManager.SuggestionFor(level, nitro, shield));

    /// <summary>
    /// Fractions are cut off, not rounded: 9.7 gives 0:09.
    /// </summary>
    [Theory]
    [InlineData(150, "2:30")]
    [InlineData(65, "1:05")]
    [InlineData(9.7, "0:09")]
    public void The_coin_bonus_label_shows_unpadded_minutes_and_two_digit_seconds(double seconds, string time) =>
        Assert.EndsWith("\n" + time, MainMenuManager.BonusCountdownText(seconds));
}
