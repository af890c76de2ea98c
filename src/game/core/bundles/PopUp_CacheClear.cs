namespace Corvale.Game.Core;

/// <summary>Asks before the downloaded data is deleted. A yes runs the plain callbacks.</summary>
public sealed class PopUp_CacheClear : MessagePopup
{
    public void ViewDialog() => OpenWithTwoMessages(nameof(PopUp_CacheClear));

    protected override void Btn_Yes_Click()
    {
        AudioManager.instance._Play(AudioName.Button);
        Evcallbacks?.Invoke();
        DestroyPopup();
    }

    protected override void Btn_No_Click()
    {
        AudioManager.instance._Play(AudioName.Cancel);
        DestroyPopup();
    }
}
