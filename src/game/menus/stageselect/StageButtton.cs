namespace Corvale.Game.Menus;

/// <summary>One stage of a chapter's list.</summary>
public class StageButtton : Behaviour
{
    /// <summary>The stage where the endings part. Its hint is earned by the true end, and cannot be bought.</summary>
    private const string LastBranch = "8_10";

    public required int pChapterNo { get; init; }

    /// <summary>Counted from 0.</summary>
    public required int pStageNo { get; init; }

    public required Label uilTitle { get; init; }

    public required Node goIconMission { get; init; }

    public required Node goIconHint { get; init; }

    /// <summary>The stage ends its chapter, and so is the goal of the early-clear challenge.</summary>
    public bool pTrueRootEnd { get; init; }

    public bool bMissionFlg { get; init; }

    /// <summary>"@" breaks the line. "EndFlg" shows the delivery stamps instead of a text.</summary>
    public string sHintString { get; init; } = "";

    public string pCsvName => $"{pChapterNo}_{pStageNo}";

    public bool bHintFlg => sHintString.Length > 0;

    /// <summary>'0' locked, '1' open, '2' cleared.</summary>
    protected char Progress => PPManager.instance.GetString(PPKey.Stage_Comp(pChapterNo))[pStageNo];

    private bool BtnClickFlg => Progress != '0';

    private SM_StageSelect GC_SM_StageSelect => World.Tagged(GlobalData.Tag_SceneManager).Get<SM_StageSelect>();

    public void StageDataSetting()
    {
        uilTitle.Text = BtnClickFlg ? StageDataManager.instance.GetStageName(pCsvName) : GlobalData.stNotOpenText;
        uilTitle.Color = Progress == '1' ? new Color(255, 200, 84) : uilTitle.Color;
        Node.Get<TapArea>().Enabled = BtnClickFlg;
        Node.Get<Sprite>().PictureName = Progress switch { '0' => "stage_locked", '1' => "stage_open", _ => "stage_cleared" };
    }

    public void UpdateIconView()
    {
        var stages = StageDataManager.instance;
        goIconMission.Shown = bMissionFlg && stages.CheckMissionChallenge(pCsvName) != -1;
        goIconHint.Shown = bHintFlg && (pCsvName == LastBranch
            ? AppManager.instance.CheckEndFlg_Stage8_TrueRoute()
            : stages.GetTagetStageOpenReadBackFlg(pCsvName));
    }

    public virtual void click_StageButtton() => GC_SM_StageSelect.StageButtonAction(SM_StageSelect.StartStage, pCsvName);

    public void click_MissionButtton() => GC_SM_StageSelect.StageButtonAction(SM_StageSelect.ShowMission, pCsvName);

    public void click_HintButtton() => GC_SM_StageSelect.ShowHint(sHintString);

    protected override void OnStart()
    {
        StageDataSetting();
        Node.Child<Label>("Number").Text = $"{pStageNo + 1}";
        Node.Child("icon_EarlyClearFlg").Shown =
            pTrueRootEnd && PPManager.instance.getStringArrayData(PPKey.EarlyClearing_ChapterComp, pChapterNo - 1) == "1";
        UpdateIconView();
    }
}

/// <summary>For developers: tells the stage's state in words, and starts it without a ticket.</summary>
public sealed class StageButtton_Debug : StageButtton
{
    public override void click_StageButtton()
    {
        StageDataManager.instance.MainStory_StartSetting(pCsvName, false);
        SceneLoadManager.Instance.LoadScene_Game();
    }

    protected override void OnStart()
    {
        var state = Progress switch { '1' => "解放済み(未クリア)", '2' => "解放済み(攻略済み)", _ => "未解放(未クリア)" };
        uilTitle.Text = uilTitle.Text.Replace("%C", state);
        Node.Child("Now").Shown = pCsvName == StageDataManager.SavedStage(PPKey.Playing_CsvName);
    }
}
