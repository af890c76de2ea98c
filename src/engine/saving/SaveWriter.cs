/*
 * Content passes from the caller to the save thread through one slot guarded by the gate. Run
 * empties the slot under the gate but writes to disk outside it, so Write does not wait for the
 * disk. Dispose wakes Run for a last attempt and releases the file afterwards.
 */
namespace Corvale.Engine;

/// <summary>Writes a save on a thread of its own. Only the newest content waits, and a failed write is tried again.</summary>
internal sealed class SaveWriter : IDisposable
{
    private static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(2);

    private readonly object gate = new();
    private readonly SaveFile file;
    private readonly Thread thread;
    private KeyValuePair<string, Setting>[]? waiting;
    private bool closing;
    private int untoldFailure;

    public SaveWriter(SaveFile file)
    {
        this.file = file;
        thread = new Thread(Run) { IsBackground = true, Name = "Save" };
        thread.Start();
    }

    public void Write(KeyValuePair<string, Setting>[] entries)
    {
        lock (gate)
        {
            // The thread reads this array outside the gate, so the caller must not alter it
            // afterwards.
            waiting = entries;
            Monitor.Pulse(gate);
        }
    }

    public bool TakeFailure() => Interlocked.Exchange(ref untoldFailure, 0) == 1;

    public void Dispose()
    {
        lock (gate)
        {
            closing = true;
            Monitor.Pulse(gate);
        }

        thread.Join();
        file.Dispose();
    }

    private void Run()
    {
        KeyValuePair<string, Setting>[]? unwritten = null;
        for (var last = false; !last;)
        {
            var failing = unwritten is not null;
            lock (gate)
            {
                // A pulse sent during a disk write is not remembered; without this check the
                // thread could sleep through new content or closing.
                if (waiting is null && !closing)
                {
                    Monitor.Wait(gate, failing ? RetryPause : Timeout.InfiniteTimeSpan);
                }

                (unwritten, waiting, last) = (waiting ?? unwritten, null, closing);
            }

            if (unwritten is null || file.TryWrite(unwritten))
            {
                unwritten = null;
            }
            else if (!failing || last)
            {
                // Three failures in a row set this once, at the first; a failure while closing
                // sets it again, as no retry follows.
                Volatile.Write(ref untoldFailure, 1);
            }
        }
    }
}
