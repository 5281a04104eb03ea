namespace Motovex.Framework.Core;

public static class StringUtil
{
    /// <summary>Shortens <paramref name="s"/> to fit <paramref name="maxLength"/> characters before an ellipsis.</summary>
    public static string EllipsisOverflow(string s, int maxLength) =>
        s.Length > maxLength ? string.Concat(s.AsSpan(0, Math.Max(maxLength - 1, 0)), "...") : s;
}
