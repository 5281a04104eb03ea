namespace Motovex.Framework.Core;

public static class CollectionUtil
{
    /// <summary>Shuffles in place: each position in turn swaps with one drawn from the whole array by the run's generator.</summary>
    public static void RandomArray(int[] target)
    {
        var random = Motovex.Engine.Engine.Current.Random;
        for (var i = 0; i < target.Length; i++)
        {
            var r = random.Range(0, target.Length);
            (target[i], target[r]) = (target[r], target[i]);
        }
    }

    /// <summary>Refills <paramref name="dictionary"/> with the items of <paramref name="data"/> by id; ids are unique.</summary>
    public static void ConvertListToDictionary<T>(Dictionary<int, T> dictionary, List<T> data) where T : IObjectID
    {
        dictionary.Clear();
        for (var i = data.Count - 1; i >= 0; i--)
            dictionary.Add(data[i].GetID(), data[i]);
    }
}
