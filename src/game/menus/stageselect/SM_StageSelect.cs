/*
 * Sets up the stage selection and handles what its stage buttons report. OnStart loads the texts,
 * fills the title and price lists, opens or dims the tabs, sums up the progress, and last selects
 * the first chapter. Stage buttons find this scene by its tag and call StageButtonAction or
 * ShowHint.
 */
namespace Corvale.Game.Menus;

/// <summary>The eight chapters as tabs, and the stages of one of them as a list.</summary>
public sealed partial class SM_StageSelect : CommonSceneManager
{
    public const int StartStage = 1;
    public const int ShowMission = 2;

    private const string EndFlagHint = "EndFlg";

    /// <summary>
    /// Both lists are indexed by tab and stay empty until OnStart fills them.
    /// </summary>
    private string[] ChapterTitle_List = [];
    private string[] ChapterPrice_List = [];

    public required CsvManager GC_CsvManager { get; init; }

    /// <summary>
    /// Holds one character per chapter: '0' for closed, '2' once the read-back is bought. It is
    /// read from the save at each use, so a purchase counts at once.
    /// </summary>
    private static string stOpenChapter => PPManager.instance.GetString(PPKey.Stage_OpenChapter);

    public void click_MoveHome()
    {
        AudioManager.instance._Play(AudioName.Button);
        SceneLoadManager.Instance.LoadScene_Home();
    }

    public void StageButtonAction(int action, string stage)
    {
        if (action == StartStage)
        {
            CreateTicketPopUp(stage);
        }
        else if (action == ShowMission)
        {
            AudioManager.instance._Play(AudioName.Button);
            CreatePopUp_PopUp_Mission(stage, false);
        }
    }

    public void ShowHint(string hint)
    {
        AudioManager.instance._Play(AudioName.Button);
        // This hint is a marker, not a text to show, so it opens the stamps' popup instead.
        if (hint == EndFlagHint)
        {
            CreatePopup<PopUp_EndFlg>(nameof(PopUp_EndFlg)).ViewDialog();
            return;
        }

        var popup = CreatePopup<PopUp_Text>(nameof(PopUp_Text));
        popup.ActiveButton(PopUp_Text.ButtonType.Button_Close, popup.Node.Destroy);
        popup.ShowPopup(GlobalData.mStageSeleteHintTitle, hint);
    }

    protected override void OnStart()
    {
        MenuMusic.Play();
        GC_CsvManager.CsvData_Load();

        var tabs = Enumerable.Range(0, C_ChapterButtonS.Length).ToList();
        // Tab 0 reads the row "ChapterTitle_01", with the title in column 1 and the price in
        // column 2.
        ChapterTitle_List = [.. tabs.Select(tab => Text($"ChapterTitle_{tab + 1:00}"))];
        ChapterPrice_List = [.. tabs.Select(tab => Text($"ChapterTitle_{tab + 1:00}", column: 2))];
        tabs.ForEach(tab => C_ChapterButtonS[tab].SetOpen(stOpenChapter[tab] != '0'));
        goMiddleObj.Child<Label>("Texture_Title/Label_Count").Text = Text("Title_StageCount")
            .Replace("%C", $"{tabs.Sum(tab => StageCount(tab).Cleared)}")
            .Replace("%M", $"{tabs.Sum(tab => StageCount(tab).Total)}");

        // Comes last, because it needs the title list filled above.
        SelectChapterSetting(0);
    }

    /// <summary>
    /// The save keeps one character per stage, '2' for a cleared one, so "2210" gives 2 of 4. Its
    /// key counts chapters from 1, hence the added 1.
    /// </summary>
    private static (int Cleared, int Total) StageCount(int tab)
    {
        var progress = PPManager.instance.GetString(PPKey.Stage_Comp(tab + 1));
        return (MyMethod.CheckStrAryData(progress, '2'), progress.Length);
    }

    private string Text(string tag, int column = 1) => GC_CsvManager.CsvData_Get(0, tag, column);
}
