namespace Corvale.Game.Menus;

/// <summary>Tells of the side stories before they are open. Its buttons report through the int callback.</summary>
public sealed class Help_SpecialStoryCtrl : ExtendedMonoBehaviour
{
    public const int Close = 0;
    public const int TryReading = 2;

    public required Label uilTitle { get; init; }

    public required Label uilMain { get; init; }

    /// <summary>Says what opens them.</summary>
    public required Node goAbout { get; init; }

    public void Btn_Click(int button) => Evcallbacks_Int?.Invoke(button);

    protected override void OnStart()
    {
        var sCSVAry = LoadCSV("SideStories", skipHeader: true);
        uilTitle.Text = CSVMethod._GetTextData_Row(sCSVAry, "Help_SpecialStoryIndex", 1);
        uilMain.Text = CSVMethod._GetTextData_Row(sCSVAry, "Help_SpecialStoryMain", 1);
        goAbout.Shown = !AppManager.instance.CheckEndFlg_Stage8_TrueRoute();
    }
}

/// <summary>Tells what opens the seventh side story.</summary>
public sealed class Hint_SpecialStory7Ctrl : PopUpManager
{
    public void ViewDialog()
    {
        CsvData_Load();
        CsvData_SetLabel("PopUpBase/Label/confirm_Title", 0, "Hint_SpecialStory7Index", 1);
        CsvData_SetLabel("PopUpBase/Label/confirm_Info", 0, "Hint_SpecialStory7Main", 1);
        CsvData_DictionaryClear();
        Play_OpenPopupAnimation();
    }
}
