using System.Collections.Immutable;

namespace Corvale.Engine;

/// <summary>
/// The addresses and keys that belong to an installation and not to the player's progress. Their file holds one
/// <c>name = value</c> a line; a line that begins with "#" is a comment.
/// </summary>
public sealed class BuildSettings
{
    public const string FileName = "settings.conf";
    public const string ServerName = "server";
    public const string TimeServerName = "time-server";

    private readonly ImmutableDictionary<string, string> values;

    private BuildSettings(ImmutableDictionary<string, string> values) => this.values = values;

    public static BuildSettings Empty { get; } = new([]);

    /// <summary>The address under which the services are found. With none set, it is that of the in-process ones.</summary>
    public string Server => Get(ServerName, LocalNetwork.Address).TrimEnd('/');

    /// <summary>HOST[:PORT] of the time service. With none set, it is the in-process one.</summary>
    public string TimeServer => Get(TimeServerName, LocalNetwork.Host);

    /// <summary>This copy of the game is being worked on, and may show its developer's aids.</summary>
    public bool IsDevelopment => Get("development") == "true";

    /// <summary>Reads a settings file; one that does not exist holds no settings.</summary>
    /// <exception cref="ContentException">The file is malformed or cannot be read.</exception>
    public static BuildSettings Load(string path)
    {
        try
        {
            return File.Exists(path) ? Parse(new ContentFile(path, () => File.ReadAllBytes(path))) : Empty;
        }
        catch (Exception error) when (DataFolders.IsFileError(error))
        {
            throw new ContentException(new SourceLine(path), error.Message, error);
        }
    }

    public static BuildSettings Parse(ContentFile file)
    {
        var settings = Empty;
        foreach (var (index, line) in file.ReadText().Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line.Length > 0 && line[0] != '#')
            {
                settings = line.Split('=', 2, StringSplitOptions.TrimEntries) is [{ Length: > 0 } name, var value]
                    ? settings.With(name, value, new SourceLine(file.Path, index + 1))
                    : throw new ContentException(new SourceLine(file.Path, index + 1), "expected \"name = value\"");
            }
        }

        return settings;
    }

    public bool Has(string name) => values.ContainsKey(name);

    public string Get(string name, string fallback = "") => values.GetValueOrDefault(name, fallback);

    /// <summary>These settings with the value of a command-line option. No value leaves them as they are.</summary>
    /// <exception cref="ContentException">The value is not one that this setting can have.</exception>
    public BuildSettings With(string name, string? value) => With(name, value, new SourceLine($"--{name}"));

    private BuildSettings With(string name, string? value, SourceLine where) => (name, value) switch
    {
        (_, null or "") => this,
        (ServerName, _) when NetworkAddress.ParseWeb(value) is null => throw new ContentException(where, NetworkAddress.WebRule),
        (TimeServerName, _) when NetworkAddress.ParseHost(value) is null =>
            throw new ContentException(where, NetworkAddress.HostRule),
        _ => new BuildSettings(values.SetItem(name, value)),
    };
}
