using Engine.Randomness;

namespace Game.App.Random;

public static class RandomListExtensions
{
    /// <summary>An element picked with the engine's global random; the default value for an empty list.</summary>
    public static T? Random<T>(this List<T> list) => list.Count == 0 ? default : list[EngineRandom.Range(0, list.Count)];

    public static T? Random<T>(this IList<T> list) => list.Count == 0 ? default : list[EngineRandom.Range(0, list.Count)];

    public static T? Random<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[EngineRandom.Range(0, list.Count)];

    /// <summary>An element picked with <paramref name="randomService"/>; the default value for an empty list.</summary>
    public static T? Random<T>(this List<T> list, IRandomService randomService) =>
        list.Count == 0 ? default : list[randomService.Random(0, list.Count)];

    public static T? Random<T>(this IList<T> list, IRandomService randomService) =>
        list.Count == 0 ? default : list[randomService.Random(0, list.Count)];

    public static T? Random<T>(this IReadOnlyList<T> list, IRandomService randomService) =>
        list.Count == 0 ? default : list[randomService.Random(0, list.Count)];

    /// <summary>
    /// One draw over the summed weights; the first element whose running sum reaches it wins, so with a draw
    /// of 0 the first element wins and a later element of weight 0 never does.
    /// </summary>
    public static T? RandomByWeight<T>(this IEnumerable<T> elements, IRandomService randomService) where T : IWeightable
    {
        var array = elements as T[] ?? elements.ToArray();
        if (array.Length == 0) return default;
        var total = 0f;
        foreach (var element in array)
            total += element.Weight;
        var r = total * randomService.Value;
        var sum = 0f;
        foreach (var element in array)
        {
            sum += element.Weight;
            if (sum >= r) return element;
        }
        // Only rounding gets here.
        return array[^1];
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        var random = new System.Random();
        Shuffle(list, random.Next);
    }

    public static void Shuffle<T>(this IList<T> list, IRandomService randomService) => Shuffle(list, randomService.Random);

    private static void Shuffle<T>(IList<T> list, Func<int, int, int> draw)
    {
        for (var n = list.Count; n >= 2; n--)
        {
            var j = draw(0, n);
            (list[j], list[n - 1]) = (list[n - 1], list[j]);
        }
    }
}
