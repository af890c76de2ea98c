namespace Corvale.Engine;

/// <summary>The window that the game is shown in.</summary>
public interface IDisplay
{
    /// <summary>Shows a new picture only at every so many refreshes of the monitor; 0 shows it at once.</summary>
    void SyncToRefresh(int count);

    /// <summary>Makes it an ordinary window of this size in points, or as near to it as the desktop has room for.</summary>
    void ShowWindowed(int width, int height);
}

/// <summary>The display of a game that nobody watches.</summary>
public sealed class NoDisplay : IDisplay
{
    public void SyncToRefresh(int count) { }

    public void ShowWindowed(int width, int height) { }
}
