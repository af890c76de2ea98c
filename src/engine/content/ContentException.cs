namespace Corvale.Engine;

/// <summary>A piece of content is missing or malformed. The message is complete: it names the file and line.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message) : base(message) { }

    public ContentException(SourceLine where, string problem, Exception? cause = null) : base($"{where}: {problem}", cause) { }
}

/// <summary>A place in a content file. Line 0 stands for the file as a whole.</summary>
public readonly record struct SourceLine(string Path, int Line = 0)
{
    public override string ToString() => Line > 0 ? $"{Path}:{Line}" : Path;
}
