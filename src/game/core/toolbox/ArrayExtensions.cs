/*
 * Gives arrays short forms for searching, slicing, drawing at random and walking grids. Draws go
 * through RandomDraw, and so use the game's own chance; grid walks run on Times, with
 * EachWithIndex built on EachIndex.
 */
namespace Corvale.Game.Core;

public static class ArrayExtensions
{
    /// <summary>
    /// An empty array counts as complete, since it holds no false.
    /// </summary>
    public static bool IsAllMissionComplete(this bool[] done) => !done.Contains(false);

    public static T[] FromIndexToEnd<T>(this T[] array, int start) => array[start..];

    public static int FindIndex<T>(this T[] array, Predicate<T> match) => Array.FindIndex(array, match);

    public static int FindIndex<T>(this T[] array, int start, Predicate<T> match) => Array.FindIndex(array, start, match);

    public static int FindIndex<T>(this T[] array, int start, int count, Predicate<T> match) =>
        Array.FindIndex(array, start, count, match);

    public static T RandomElement<T>(this T[] array) => RandomDraw.From(array, "array");

    /// <summary>
    /// An element's chance is its share of the weights' sum: with weights 1 and 3, a fraction of
    /// 0.5 draws 2, which passes 1 and picks the second.
    /// </summary>
    public static T RandomElement<T>(this T[] array, IEnumerable<float> weights) =>
        RandomDraw.From(array, [.. weights], "array of weights must be the same size as input array");

    /// <summary>Visits every cell, row by row, with its row and column.</summary>
    public static void EachWithIndex<T>(this T[,] grid, Action<T, int, int> action) =>
        grid.EachIndex((row, column) => action(grid[row, column], row, column));

    public static void EachIndex<T>(this T[,] grid, Action<int, int> action) =>
        grid.GetLength(0).Times(row => grid.GetLength(1).Times(column => action(row, column)));
}
