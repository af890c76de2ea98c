namespace Corvale.Game.Core;

public static class ListExtensions
{
    public static List<T> FromIndexToEnd<T>(this List<T> list, int start) => list[start..];

    public static T RandomElement<T>(this List<T> list) => RandomDraw.From(list, "list");

    public static T RandomElement<T>(this List<T> list, IEnumerable<float> weights) =>
        RandomDraw.From(list, [.. weights], "List of weights must be the same size as input list");

    /// <summary>A shuffled copy.</summary>
    public static List<T> Shuffle<T>(this List<T> list) => list.ToList().InPlaceShuffle();

    public static List<T> InPlaceShuffle<T>(this List<T> list)
    {
        list.Count.Times(index => Swap(list, index, RandomDraw.Below(list.Count)));
        return list;
    }

    /// <summary>Sorts the list itself by a key. Elements with equal keys may change their order.</summary>
    public static List<T> InPlaceOrderBy<T, TKey>(this List<T> list, Func<T, TKey> key) where TKey : IComparable<TKey>
    {
        list.Count.Times(index => Swap(list, index, Enumerable.Range(index, list.Count - index).MinBy(at => key(list[at]))));
        return list;
    }

    /// <summary>Appends when the index lies outside the list.</summary>
    public static void InsertOrAdd<T>(this List<T> list, int index, T item) =>
        list.Insert(index >= 0 && index < list.Count ? index : list.Count, item);

    /// <summary>After an element that is not in the list comes the first.</summary>
    public static T ElementAfter<T>(this List<T> list, T element, bool wrap = true) =>
        list.IndexOf(element) + 1 is var next && wrap && next == list.Count ? list[0] : list[next];

    /// <summary>When wrapping, before an element that is not in the list comes the last.</summary>
    public static T ElementBefore<T>(this List<T> list, T element, bool wrap = true) =>
        list.IndexOf(element) - 1 is var previous && wrap && previous < 0 ? list[^1] : list[previous];

    public static List<T> Clone<T>(this List<T> list) where T : ICloneable => list.ConvertAll(item => (T)item.Clone());

    private static void Swap<T>(List<T> list, int a, int b) => (list[a], list[b]) = (list[b], list[a]);
}
