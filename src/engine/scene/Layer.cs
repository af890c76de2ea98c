namespace Corvale.Engine;

/// <summary>The two layers of the screen. The interface lies over the game, and each has its own input switch.</summary>
public enum Layer
{
    Game,
    Interface,
}
