using System.Globalization;

namespace Motovex.Screens.Bonuses;

/// <summary>The wait labels of the bonus popups: "free in" in small white type, then the time left.</summary>
public static class CountdownTexts
{
    private const string Prefix = "<color=#ffffff><size=30>免费时间</size></color>";

    /// <summary>The daily bonus: minutes and seconds below an hour, hours, minutes and seconds from then on.</summary>
    public static string DailyBonus(double seconds)
    {
        var t = (int)seconds;
        var r = seconds - 3600 * (t / 3600);
        var minutes = (int)(r / 60);
        var secs = (int)(r - 60 * minutes);
        return t < 3600
            ? string.Format(CultureInfo.InvariantCulture, Prefix + " {0}:{1:00}", minutes, secs)
            : string.Format(CultureInfo.InvariantCulture, Prefix + " {0}:{1:00}:{2:00}", t / 3600, minutes, secs);
    }

    /// <summary>The coin bonus: whole minutes and seconds on a second line.</summary>
    public static string CoinBonus(double seconds)
    {
        var minutes = (int)seconds / 60;
        var secs = (int)(seconds - 60 * minutes);
        return string.Format(CultureInfo.InvariantCulture, Prefix + "\n{0}:{1:00}", minutes, secs);
    }
}
