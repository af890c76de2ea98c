namespace Corvale.Services;

/// <summary>Counts each client's unknown IDs, and makes one who keeps guessing wait for the next minute.</summary>
internal sealed class MissLimiter(TimeProvider clock)
{
    private const int MissesPerMinute = 10;

    private readonly Lock gate = new();
    private readonly Dictionary<string, int> misses = [];
    private DateTimeOffset minuteEnds;

    public bool MustWait(string client)
    {
        lock (gate)
        {
            if (clock.GetUtcNow() is var now && now >= minuteEnds)
            {
                misses.Clear();
                minuteEnds = now.AddMinutes(1);
            }

            return misses.GetValueOrDefault(client) >= MissesPerMinute;
        }
    }

    public void Count(string client)
    {
        lock (gate)
        {
            misses[client] = misses.GetValueOrDefault(client) + 1;
        }
    }
}
