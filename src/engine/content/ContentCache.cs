using System.Collections.Concurrent;
using System.Diagnostics;

namespace Corvale.Engine;

/// <summary>What has been made from content. Any thread may ask, and one thing is never made twice while it is alive.</summary>
internal sealed class ContentCache
{
    private readonly ConcurrentDictionary<(Type, string), Entry> entries = new();
    private volatile int round;

    /// <param name="made">Told of what was made here, with how long that took besides the collector's pauses.</param>
    /// <param name="awaited">Told of what another thread was making meanwhile, with how long this one stood waiting for it.</param>
    public object Get(
        (Type, string) key, Func<object> make, Action<(Type, string), TimeSpan>? made = null,
        Action<(Type, string), TimeSpan>? awaited = null) =>
        entries.GetOrAdd(key, _ => new Entry()).Get(key, make, round, made, awaited);

    /// <summary>Whether the thing is made and alive, so that asking for it would cost nothing.</summary>
    public bool Has((Type, string) key) => entries.TryGetValue(key, out var entry) && entry.IsAlive;

    public void EndRound(int roundsKept)
    {
        var oldest = ++round - roundsKept;
        foreach (var (_, entry) in entries)
        {
            entry.LetGoIfUnusedSince(oldest);
        }
    }

    private sealed class Entry
    {
        private readonly Lock making = new();
        private readonly WeakReference<object?> alive = new(null);
        private volatile object? held;
        private volatile int lastUsed;

        public object Get(
            (Type, string) key, Func<object> make, int round, Action<(Type, string), TimeSpan>? made,
            Action<(Type, string), TimeSpan>? awaited)
        {
            lastUsed = round;
            if (!making.TryEnter())
            {
                // What another thread makes may wait for room in the young generation; not while a frame waits for it.
                YoungRoom.Hurry();
                var since = Stopwatch.GetTimestamp();
                making.Enter();
                Waits.ForMaking(since);
                awaited?.Invoke(key, Stopwatch.GetElapsedTime(since));
            }

            try
            {
                if ((held ?? (alive.TryGetTarget(out var survivor) ? survivor : null)) is not { } value)
                {
                    var (began, paused) = (Stopwatch.GetTimestamp(), GC.GetTotalPauseDuration());
                    alive.SetTarget(value = make());
                    made?.Invoke(key, Stopwatch.GetElapsedTime(began) - (GC.GetTotalPauseDuration() - paused));
                }

                return held = value;
            }
            finally
            {
                making.Exit();
            }
        }

        public bool IsAlive => held is not null || alive.TryGetTarget(out _);

        public void LetGoIfUnusedSince(int round)
        {
            if (lastUsed < round)
            {
                held = null;
            }
        }
    }
}
