using System.Collections.Concurrent;

namespace Corvale.Services;

/// <summary>
/// Keeps the cloud's datasets in SQLite, for many threads at once. The folder and the file are made when they are first
/// needed, for their owner alone.
/// </summary>
/// <param name="folder">Where the file is. With none, the datasets are kept in memory.</param>
public sealed class CloudStore(string? folder = null) : IDisposable
{
    public const string FileName = "cloud.db";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly Lock gate = new();
    private readonly ConcurrentQueue<Job> waiting = new();
    private CloudTables? tables;

    private CloudTables Tables => tables ??= new CloudTables(folder is null ? ":memory:" : MadePrivate(folder));

    /// <summary>Opens the file now, so that a server finds out at its start if it cannot.</summary>
    public void Open() => Run(_ => ServiceReply.Ok([]));

    /// <summary>Writes a whole and consistent copy to a new file, also while a server is using this one.</summary>
    public void CopyTo(string path)
    {
        lock (gate)
        {
            var source = Tables;
            CreatePrivate(path);
            try
            {
                source.CopyTo(path);
            }
            catch
            {
                File.Delete(path);
                throw;
            }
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

    /// <summary>SQLite would make the file readable by everyone, and gives the files that it keeps beside it its mode.</summary>
    private static string MadePrivate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
        }

        if (!File.Exists(path))
        {
            CreatePrivate(path);
        }

        return path;
    }

    /// <summary>An empty file for its owner alone, where there was none.</summary>
    private static void CreatePrivate(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        new FileStream(path, options).Dispose();
    }

    private sealed record Job(Func<CloudTables, ServiceReply> Work, TaskCompletionSource<ServiceReply> Outcome);
}
