namespace Corvale.Game.Core;

/// <summary>Sets how the game is shown. The engine itself keeps it at sixty frames a second.</summary>
public sealed class QualityManager : Behaviour
{
    public void SetQuality() => World.Device.Display.SyncToRefresh(1);

    /// <summary>Gives the window its usual size back.</summary>
    public void DisplaySetting() => World.Device.Display.ShowWindowed(512, 908);

    protected override void OnCreate() => SetQuality();
}
