namespace Corvale.Workbench;

/// <summary>Durations in milliseconds. Counted in buckets, so that a long run adds nothing to the memory.</summary>
internal sealed class Timings
{
    private const int BucketsPerMillisecond = 10;
    private const int WorstKept = 8;

    private readonly int[] buckets = new int[2000 * BucketsPerMillisecond];
    private readonly List<(double Time, string Where)> worst = [];

    public int Count { get; private set; }

    /// <summary>The longest first.</summary>
    public IReadOnlyList<(double Time, string Where)> Worst => worst;

    /// <param name="where">Asked only about the worst.</param>
    public void Add(double time, Func<string> where)
    {
        Count++;
        buckets[Math.Min((int)(time * BucketsPerMillisecond), buckets.Length - 1)]++;
        if (worst.Count < WorstKept || time > worst[^1].Time)
        {
            worst.Insert(worst.Count(other => other.Time >= time), (time, where()));
        }

        if (worst.Count > WorstKept)
        {
            worst.RemoveAt(WorstKept);
        }
    }

    public int CountFrom(int time) => buckets.Skip(time * BucketsPerMillisecond).Sum();

    /// <summary>A time that this many in a hundred stay under.</summary>
    public double Percentile(double percent)
    {
        var (bucket, counted) = (0, 0);
        while (counted < Count * percent / 100)
        {
            counted += buckets[bucket++];
        }

        return (double)bucket / BucketsPerMillisecond;
    }
}
