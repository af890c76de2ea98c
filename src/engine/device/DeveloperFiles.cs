namespace Corvale.Engine;

/// <summary>Text files outside the content, for a developer's aids. Nothing that a player does comes here.</summary>
public interface IDeveloperFiles
{
    /// <summary>The folder that holds the content folder.</summary>
    string HomeFolder { get; }

    bool HasFolder(string path);

    /// <summary>Null if there is no such file.</summary>
    /// <exception cref="IOException">It is there and cannot be read.</exception>
    string? ReadText(string path);

    /// <exception cref="IOException">It cannot be written.</exception>
    void WriteLines(string path, IEnumerable<string> lines, bool append);
}

public sealed class MemoryDeveloperFiles : IDeveloperFiles
{
    public Dictionary<string, string> Texts { get; } = [];

    public string HomeFolder => "/home";

    public bool HasFolder(string path) => Texts.Keys.Any(file => file.StartsWith($"{path}/", StringComparison.Ordinal));

    public string? ReadText(string path) => Texts.GetValueOrDefault(path);

    public void WriteLines(string path, IEnumerable<string> lines, bool append) =>
        Texts[path] = (append ? ReadText(path) : "") + string.Concat(lines.Select(line => $"{line}\n"));
}

public sealed class DiskDeveloperFiles(string contentFolder) : IDeveloperFiles
{
    public string HomeFolder { get; } = Path.GetFullPath(Path.Combine(contentFolder, ".."));

    public bool HasFolder(string path) => Directory.Exists(path);

    public string? ReadText(string path)
    {
        string? text = null;
        Access(() => text = File.Exists(path) ? File.ReadAllText(path) : null);
        return text;
    }

    public void WriteLines(string path, IEnumerable<string> lines, bool append) =>
        Access(append ? () => File.AppendAllLines(path, lines) : () => File.WriteAllLines(path, lines));

    private static void Access(Action action)
    {
        try
        {
            action();
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
    }
}
