namespace Corvale.Game.Story;

// The two input switches and the blocker.
public abstract partial class StageBase
{
    // Somebody has switched input off and will switch it on again, so the tap that led to it must not.
    private bool inputHeld;

    // The stage is on its way out: input never comes back.
    private bool isOver;

    public new void TapNG() => SwitchInput(game: false, ui: false);

    public new void TapOK() => SwitchInput(game: true, ui: true);

    public void TapNGOnlyGame() => SwitchInput(game: false, ui: true);

    public void TapOKOnlyUI() => SwitchInput(GC_GameManager.goCameraGame.Get<Camera>().TakesInput, ui: true);

    public void setAllNotActive(bool on) => RayBlock.instance.RayBlockActive(on);

    private void SwitchInput(bool game, bool ui)
    {
        inputHeld = !ui;
        GC_GameManager.goCameraGame.Get<Camera>().TakesInput = game && !isOver;
        GC_GameManager.goCameraUI.Get<Camera>().TakesInput = ui && !isOver;
    }

    /// <summary>Gives input back after a step of the talk, unless something in that step has taken it for longer.</summary>
    private void ReleaseInput()
    {
        if (!inputHeld && !bSearchMenuOpen)
        {
            TapOK();
        }
    }

    private void LockForGood()
    {
        isOver = true;
        TapNG();
    }
}
