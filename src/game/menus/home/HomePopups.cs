namespace Corvale.Game.Menus;

/// <summary>Tells a new player when the stage select will open.</summary>
public sealed class Popup_HomeStageSelectRock : PopUpManager
{
    public void ViewDialog() => Play_OpenPopupAnimation();
}

/// <summary>Leads from the end of the first chapter to the home hub. Its button runs the plain callback.</summary>
public sealed class Popup_HomeReturn : MessagePopup
{
    public void ViewDialog() => OpenWithTwoMessages(nameof(Popup_HomeReturn));

    protected override void Btn_Yes_Click()
    {
        if (TakeClick())
        {
            AudioManager.instance._Play(AudioName.Button);
            Evcallbacks?.Invoke();
            DestroyPopup();
        }
    }
}
