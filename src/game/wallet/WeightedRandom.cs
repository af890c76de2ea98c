namespace Corvale.Game.Wallet;

/// <summary>Draws from a map of keys to weights. The map's order decides which key owns which stretch of the range.</summary>
public static class WeightedRandom
{
    /// <summary>One pair of a map that is not empty. A weight of 0 is only drawn if all are 0, and then the last is.</summary>
    public static KeyValuePair<T, int> GetWeightedRandom<T>(IReadOnlyCollection<KeyValuePair<T, int>> weights)
    {
        var remaining = World.Current.Chance.Pick(0, weights.Sum(pair => pair.Value));
        return weights.FirstOrDefault(pair => (remaining -= pair.Value) < 0, weights.Last());
    }

    /// <summary>All keys, drawn one after another without putting any back.</summary>
    public static List<T> GetListWeightedRandom<T>(IReadOnlyCollection<KeyValuePair<T, int>> weights)
    {
        var left = weights.ToList();
        var order = new List<T>();
        while (left.Count > 0)
        {
            var drawn = GetWeightedRandom(left);
            left.Remove(drawn);
            order.Add(drawn.Key);
        }

        return order;
    }
}
