namespace Corvale.Workbench;

/// <summary>The player could not do a step, or did not see what was expected. The message is complete.</summary>
public sealed class PlayException(string message, Exception? cause = null) : Exception(message, cause);
