namespace Corvale.Workbench;

internal static class Faults
{
    private const int MostFrames = 8;

    /// <summary>A fault of the game in a few lines: what it was, and the places in our own code that led to it.</summary>
    public static string Describe(Exception fault)
    {
        var frames = (fault.StackTrace ?? "").Split('\n', StringSplitOptions.TrimEntries);
        return fault is ContentException or IOException or UnauthorizedAccessException
            ? string.Join('\n', Within("Corvale.Game").Prepend(fault.Message))
            : string.Join('\n', Within("Corvale").Prepend($"{fault.GetType().Name}: {fault.Message}"));

        IEnumerable<string> Within(string name) =>
            frames.Where(frame => frame.StartsWith($"at {name}.", StringComparison.Ordinal)).Take(MostFrames);
    }
}
