using System.Diagnostics;

namespace Corvale.Desktop;

/// <summary>Whether the player is with the game. While they are not, it is paused.</summary>
internal sealed class Attention
{
    /// <summary>A browser may never take the focus, and the game still waits to be left and come back to.</summary>
    private static readonly TimeSpan ShortestErrand = TimeSpan.FromSeconds(1);

    private Stopwatch? errand;

    public bool HasFocus { get; set; } = true;

    public bool IsMinimised { get; set; }

    public bool IsAway => !HasFocus || IsMinimised || errand?.Elapsed < ShortestErrand;

    /// <summary>The game has sent the player to another program.</summary>
    public void BeginErrand() => errand = Stopwatch.StartNew();
}
