namespace Corvale.Game.Menus;

/// <summary>Tells a new player when the stage select will open.</summary>
public sealed class Popup_HomeStageSelectRock : PopUpManager
{
    public void ViewDialog() => Play_OpenPopupAnimation();
}

/// <summary>Leads from the end of the first chapter to the home hub. Its button runs the plain callback.</summary>
public sealed class Popup_HomeReturn : PopUpManager
{
    public void ViewDialog()
    {
        CsvData_Load();
        CsvData_SetLabel("PopUpBase/Label/confirm_Title", 0, nameof(Popup_HomeReturn), 1);
        CsvData_SetLabel("PopUpBase/Label/confirm_Info", 0, nameof(Popup_HomeReturn), 2);
        CsvData_SetLabel("PopUpBase/Label/confirm_Info2", 0, nameof(Popup_HomeReturn), 3);
        CsvData_DictionaryClear();
        Play_OpenPopupAnimation();
    }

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
