namespace Corvale.Engine;

/// <summary>Remembers small Skia objects, so that a steady frame makes none. When it is full it starts afresh.</summary>
internal sealed class SkiaCache<TKey, TValue>(int capacity, Func<TKey, TValue> make) : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
    private readonly Dictionary<TKey, TValue> values = [];

    /// <summary>The value is good until the next call.</summary>
    public TValue Get(TKey key)
    {
        if (!values.TryGetValue(key, out var value))
        {
            if (values.Count >= capacity)
            {
                Dispose();
            }

            values[key] = value = make(key);
        }

        return value;
    }

    public void Dispose()
    {
        foreach (var value in values.Values)
        {
            value.Dispose();
        }

        values.Clear();
    }
}
