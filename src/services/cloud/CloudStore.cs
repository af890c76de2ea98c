using System.Collections.Concurrent;

namespace Corvale.Services;

/// <summary>Keeps the cloud's datasets in SQLite, for many threads at once. The file is made when it is first needed.</summary>
/// <param name="folder">Where the file is. With none, the datasets are kept in memory.</param>
public sealed class CloudStore(string? folder = null) : IDisposable
{
    public const string FileName = "cloud.db";

    private readonly Lock gate = new();
    private readonly ConcurrentQueue<Job> waiting = new();
    private CloudTables? tables;

    private CloudTables Tables => tables ??= new CloudTables(folder is null ? ":memory:" : Path.Combine(folder, FileName));

    /// <summary>Opens the file now, so that a server finds out at its start if it cannot.</summary>
    public void Open() => Run(_ => ServiceReply.Ok([]));

    /// <summary>Writes a whole and consistent copy to a new file, also while a server is using this one.</summary>
    public void CopyTo(string path)
    {
        lock (gate)
        {
            Tables.CopyTo(path);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            tables?.Dispose();
        }
    }

    /// <summary>Does the work with nothing else going on, and returns once what it wrote is on the disk.</summary>
    internal ServiceReply Run(Func<CloudTables, ServiceReply> work)
    {
        var job = new Job(work, new TaskCompletionSource<ServiceReply>());
        waiting.Enqueue(job);
        lock (gate)
        {
            if (!job.Outcome.Task.IsCompleted)
            {
                CommitWaiting();
            }
        }

        return job.Outcome.Task.GetAwaiter().GetResult();
    }

    // Waiting for the disk is what takes time, so all who queued up during the last commit share the next.
    private void CommitWaiting()
    {
        List<Job> batch = [];
        while (waiting.TryDequeue(out var job))
        {
            batch.Add(job);
        }

        try
        {
            using var transaction = Tables.Begin();
            var replies = batch.ConvertAll(job => job.Work(Tables));
            transaction.Commit();
            foreach (var (job, reply) in batch.Zip(replies))
            {
                job.Outcome.SetResult(reply);
            }
        }
        catch (Exception error)
        {
            batch.ForEach(job => job.Outcome.TrySetException(error));
        }
    }

    private sealed record Job(Func<CloudTables, ServiceReply> Work, TaskCompletionSource<ServiceReply> Outcome);
}
