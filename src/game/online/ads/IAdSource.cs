namespace Corvale.Game.Online;

/// <summary>A supply of full-screen ads. It is called, and calls back, on the game's thread.</summary>
internal interface IAdSource
{
    /// <summary>An ad has been loaded and not shown yet.</summary>
    bool IsReady { get; }

    /// <summary>Tries to get the next ad ready.</summary>
    void Load();

    /// <param name="ended">Told true if the ad was watched to its end; false if it was skipped or broke off.</param>
    void Show(Action<bool> ended);
}
