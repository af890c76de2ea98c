using System.Diagnostics;

namespace Corvale.Engine;

/// <summary>
/// Threads of the frame's own, for drawing that is shared out in bands of rows. Pictures are made on the shared pool, a
/// room taking a tenth of a second of it, and a band queued there behind them would hold the frame for as long.
/// </summary>
internal static class Bands
{
    /// <summary>Helpers beside the thread that asks; it works on bands too.</summary>
    private static readonly int Helpers = Math.Max(Environment.ProcessorCount - 1, 0);

    private static readonly SemaphoreSlim Wake = new(0);
    private static readonly Lock OneAtATime = new();
    private static volatile Batch? current;
    private static int started;

    /// <summary>The most bands worth asking for.</summary>
    public static int Most => Helpers + 1;

    /// <summary>Does every band, from 0 to <paramref name="count"/>, and returns once all are done.</summary>
    public static void Run(int count, Action<int> band)
    {
        if (count <= 1 || Helpers == 0)
        {
            for (var index = 0; index < count; index++)
            {
                band(index);
            }

            return;
        }

        lock (OneAtATime)
        {
            Start();
            var batch = new Batch(band, count);
            current = batch;
            Wake.Release(Math.Min(count - 1, Helpers));
            batch.Help();
            var since = Stopwatch.GetTimestamp();
            batch.Wait();
            Waits.ForBands(since);
            current = null;
            batch.ThrowIfFailed();
        }
    }

    /// <summary>
    /// Starts the helpers, if nobody has. Each start waits until its thread runs, which on a busy machine takes a few
    /// milliseconds: with one helper for each core but one, the first frame that shared its drawing out stood still for
    /// 40 ms on fifteen cores, so the start calls this on a side thread. A batch given out meanwhile is done by the helpers
    /// that run already, and by the thread that asks.
    /// </summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
        {
            return;
        }

        for (var index = 0; index < Helpers; index++)
        {
            new Thread(Serve) { IsBackground = true, Name = $"Bands {index + 1}" }.Start();
        }
    }

    private static void Serve()
    {
        // The frame waits for its bands, so they take their turns as its thread does.
        ShortTurns.Ask();
        while (true)
        {
            Wake.Wait();

            // A helper that wakes late finds the batch done, or already the next one; either way it only takes what is left.
            current?.Help();
        }
    }

    private sealed class Batch(Action<int> band, int count)
    {
        private readonly ManualResetEventSlim done = new(false);
        private int next = -1;
        private int finished;
        private Exception? fault;

        public void Help()
        {
            for (var index = Interlocked.Increment(ref next); index < count; index = Interlocked.Increment(ref next))
            {
                try
                {
                    band(index);
                }
                catch (Exception caught)
                {
                    Interlocked.CompareExchange(ref fault, caught, null);
                }

                if (Interlocked.Increment(ref finished) == count)
                {
                    done.Set();
                }
            }
        }

        public void Wait()
        {
            done.Wait();
            done.Dispose();
        }

        public void ThrowIfFailed()
        {
            if (fault is not null)
            {
                throw new AggregateException(fault);
            }
        }
    }
}
