namespace Motovex.Race.Actors;

/// <summary>Two-letter country codes that share their first letter.</summary>
public sealed class DataFlagChar
{
    public char firstChar;

    public List<char> secondChar = [];

    /// <summary>A code of this group, its second letter drawn uniformly; just the first letter when the group has no second.</summary>
    public string Next()
    {
        if (secondChar.Count == 0)
            return firstChar.ToString();
        return string.Concat(firstChar.ToString(), secondChar[Engine.Engine.Current.Random.Range(0, secondChar.Count)].ToString());
    }
}
