namespace Corvale.Game.Core;

/// <summary>Asks before the downloaded data is deleted. A yes runs the plain callbacks.</summary>
public sealed class PopUp_CacheClear : PopUpManager
{
    public void ViewDialog()
    {
        CsvData_Load();
        CsvData_SetLabel("PopUpBase/Label/confirm_Title", 0, nameof(PopUp_CacheClear), 1);
        CsvData_SetLabel("PopUpBase/Label/confirm_Info", 0, nameof(PopUp_CacheClear), 2);
        CsvData_SetLabel("PopUpBase/Label/confirm_Info2", 0, nameof(PopUp_CacheClear), 3);
        Play_OpenPopupAnimation();
    }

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
