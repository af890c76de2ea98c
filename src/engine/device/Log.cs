namespace Corvale.Engine;

public interface ILog
{
    /// <summary>Adds an entry. It never throws: a log that cannot be written must not stop the game.</summary>
    void Write(string line);
}

public sealed class MemoryLog : ILog
{
    public List<string> Lines { get; } = [];

    public void Write(string line) => Lines.Add(line);
}

/// <summary>A file of time-stamped lines. Past a megabyte it becomes the ".old" file, so a log cannot fill the disk.</summary>
public sealed class FileLog(string path, TimeProvider clock) : ILog
{
    private const long MaxBytes = 1 << 20;

    private readonly Lock gate = new();

    public void Write(string line)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true, Length: > MaxBytes })
                {
                    File.Move(path, path + ".old", overwrite: true);
                }

                using var writer = new StreamWriter(DataFolders.OpenPrivate(path, FileMode.Append));
                writer.WriteLine($"{clock.GetUtcNow():u} {line}");
            }
            catch (Exception error) when (DataFolders.IsFileError(error))
            {
                Console.Error.WriteLine(line);
            }
        }
    }
}
