/*
 * Runs actions over sequences and dictionaries, with or without a position, singly or in pairs.
 * Each, EachIndex and Zip all lead to the generic EachWithIndex, which holds the loop; the untyped
 * overloads first cast their elements and then call the typed ones. These walks run at once, while
 * ExceptWhere returns a sequence that is filtered only as it is read.
 */
using System.Collections;

namespace Corvale.Game.Core;

public static class IEnumerableExtensions
{
    public static void Each<T>(this IEnumerable<T> source, Action<T> action) => source.EachWithIndex((item, _) => action(item));

    /// <summary>
    /// Elements are cast as the walk reaches them, so one of the wrong type throws only after those
    /// before it were handled.
    /// </summary>
    public static void Each<T>(this IEnumerable source, Action<T> action) => source.Cast<T>().Each(action);

    public static void EachIndex<T>(this IEnumerable<T> source, Action<int> action) =>
        source.EachWithIndex((_, index) => action(index));

    /// <summary>
    /// Casting to object lets the typed overload count elements of whatever type.
    /// </summary>
    public static void EachIndex(this IEnumerable source, Action<int> action) => source.Cast<object>().EachIndex(action);

    public static void EachWithIndex<T>(this IEnumerable source, Action<T, int> action) => source.Cast<T>().EachWithIndex(action);

    public static void EachWithIndex<T>(this IEnumerable<T> source, Action<T, int> action)
    {
        foreach (var (index, item) in source.Index())
        {
            action(item, index);
        }
    }

    /// <summary>Walks two sequences together, as far as the shorter goes.</summary>
    public static void Zip<TA, TB>(this IEnumerable<TA> first, IEnumerable<TB> second, Action<TA, TB> action) =>
        Enumerable.Zip(first, second).Each(pair => action(pair.First, pair.Second));

    /// <summary>Walks two sequences together that must be equally long.</summary>
    public static void InParallelWith<TA, TB>(this IEnumerable<TA> first, IEnumerable<TB> second, Action<TA, TB> action)
    {
        // Both sequences are read to the end first, so a difference in length throws before the
        // action has run for any pair.
        var (left, right) = (first.ToList(), second.ToList());
        if (left.Count != right.Count)
        {
            throw new ArgumentException(
                $"Both IEnumerables must be the same length, iterable1: {left.Count}, iterable2: {right.Count}");
        }

        left.Zip(right, action);
    }

    public static void Zip<TA, TB>(this IEnumerable first, IEnumerable second, Action<TA, TB> action) =>
        first.Cast<TA>().Zip(second.Cast<TB>(), action);

    public static void InParallelWith<TA, TB>(this IEnumerable first, IEnumerable second, Action<TA, TB> action) =>
        first.Cast<TA>().InParallelWith(second.Cast<TB>(), action);

    /// <summary>
    /// Reads at most one element, but a lazy source does run that far.
    /// </summary>
    public static bool IsEmpty<T>(this IEnumerable<T> source) => !source.Any();

    public static bool IsNotEmpty<T>(this IEnumerable<T> source) => source.Any();

    public static IEnumerable<T> ExceptWhere<T>(this IEnumerable<T> source, Func<T, bool> condition) =>
        source.Where(item => !condition(item));
}

public static class DictionaryExtensions
{
    /// <summary>
    /// The action must not add keys: a Dictionary that has grown throws when the walk takes its
    /// next step.
    /// </summary>
    public static void Each<TKey, TValue>(this IDictionary<TKey, TValue> map, Action<TKey, TValue> action) =>
        map.Each(pair => action(pair.Key, pair.Value));

    public static void EachWithIndex<TKey, TValue>(this IDictionary<TKey, TValue> map, Action<TKey, TValue, int> action) =>
        map.EachWithIndex((pair, index) => action(pair.Key, pair.Value, index));

    /// <summary>The condition always sees the dictionary as it was before the call.</summary>
    public static void RemoveAll<TKey, TValue>(this IDictionary<TKey, TValue> map, Func<TKey, TValue, bool> condition) =>
        map.Where(pair => condition(pair.Key, pair.Value)).ToList().ForEach(pair => map.Remove(pair.Key));
}
