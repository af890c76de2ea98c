using System.Diagnostics.CodeAnalysis;

namespace Corvale.Game.Core;

/// <summary>The draws that arrays and lists share. They use the game's own chance, so a seed replays them.</summary>
[SuppressMessage("Usage", "CA2201", Justification = "There is no index that could be drawn.")]
internal static class RandomDraw
{
    public static int Below(int count) => World.Current.Chance.Pick(0, count);

    public static T From<T>(IList<T> items, string kind) => items.Count > 0
        ? items[Below(items.Count)]
        : throw new IndexOutOfRangeException($"Cannot retrieve a random value from an empty {kind}");

    public static T From<T>(IList<T> items, float[] weights, string mismatch)
    {
        if (weights.Length != items.Count)
        {
            throw new IndexOutOfRangeException(mismatch);
        }

        var drawn = World.Current.Chance.Fraction() * weights.Sum();
        var total = 0f;
        var index = Array.FindIndex(weights, weight => drawn <= (total += weight));

        // Rounding can leave the draw just above the last total.
        return items[index >= 0 ? index : items.Count - 1];
    }
}
