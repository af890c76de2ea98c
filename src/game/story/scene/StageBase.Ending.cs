namespace Corvale.Game.Story;

// From the stage's last row to whatever follows it.
public abstract partial class StageBase
{
    private static readonly string[] SeamlessStages = ["1_0", "1_1", "1_2", "1_3", "1_4"];

    private bool isCleared;

    /// <summary>Saved keys that the stage's end sets to 1: items that are carried into later stages.</summary>
    public List<string> listStrGetItemSave { get; } = [];

    /// <summary>Saved keys that the stage's end sets to 0.</summary>
    public List<string> listStrNonGetItemSave { get; } = [];

    private static SceneLoadManager Scenes => SceneLoadManager.Instance;

    /// <summary>Saves the stage as cleared. The caller changes the scene.</summary>
    /// <param name="mNextCommond">The stage that follows, with or without "CSV" in front; empty after an ending.</param>
    public virtual void NextStageData(string mNextCommond) => SetNextStageData(mNextCommond);

    /// <inheritdoc cref="NextStageData"/>
    public void SetNextStageData(string NextCsvName)
    {
        if (isCleared)
        {
            return;
        }

        isCleared = true;
        LockForGood();
        if (GameMode == enumGameMode.SideStory)
        {
            StageDataManager.instance.SideStory_ClearSetting();
        }
        else if (GameMode == enumGameMode.MainStory)
        {
            StageDataManager.instance.MainStory_ClearSetting(TalkRow.StageNamedBy(NextCsvName));
        }

        FinishSaveData();
    }

    /// <summary>Ends the stage with the scene "GameOver" for the kind "1", and with "GameOver2" for any other.</summary>
    public IEnumerable<Delay> scStartGameOver(string strTargetEnd, float fWaitTime) =>
        LeaveForEnding(1, strTargetEnd == "1" ? Scenes.LoadScene_GameOver : Scenes.LoadScene_GameOver2, fWaitTime);

    /// <summary>The stage has been recorded as cleared: the place to write what the script wants kept.</summary>
    protected virtual void vir_FinishSaveData() { }

    private IEnumerable<Delay> scStartAnotherEnding() => LeaveForEnding(2, Scenes.LoadScene_AnotherEnd, fade: 2);

    private IEnumerable<Delay> scStartTrueEnding() => LeaveForEnding(3, Scenes.LoadScene_TrueEnd, fade: 3);

    private IEnumerable<Delay> LeaveForEnding(float wait, Action<float> loadScene, float fade)
    {
        if (isCleared)
        {
            yield break;
        }

        NextStageData("");
        yield return Delay.Seconds(wait);
        loadScene(fade);
    }

    private IEnumerable<Delay> scGoToEnding()
    {
        yield return Delay.Seconds(0.1f);
        Scenes.LoadScene_Game(0.5f);
    }

    // Zeros first: an item that was used up and got again is held.
    private void saveItem()
    {
        listStrNonGetItemSave.ForEach(key => PPManager.instance.SetInt(key, 0, true));
        listStrGetItemSave.ForEach(key => PPManager.instance.SetInt(key, 1, true));
    }

    private void FinishSaveData()
    {
        vir_FinishSaveData();
        AppManager.instance.SaveStillData();
        PPManager.instance.SAVE();
    }

    private void EndStage()
    {
        if (stNextCommand.Length == 0)
        {
            World.Report($" Dont stNextCommand Tag CsvName >> {GlobalData.sPlayingCsvName}   AdvtalkIndex >> {AdvtalkIndex + 1}");
            return;
        }

        var next = stNextCommand;
        LockForGood();
        setBGM(CurrentRow.Music);
        End_TalkDataReset();
        vir_EndTalkOption(strCommonNowStartTag);
        if (GC_GameManager.goPowerGauge.Shown && !isCleared)
        {
            setSavePower();
        }

        chkSeamlessStg();
        NextStageData(next);
        LeaveClearedStage();
    }

    // A new player is led through the first chapter without a break.
    private void chkSeamlessStg()
    {
        if (StageDataManager.instance.GetTutorialClearFlg())
        {
            GlobalData.bContinuousGame = SeamlessStages.Contains(GlobalData.sPlayingCsvName);
        }
    }

    private void LeaveClearedStage()
    {
        switch (GameMode)
        {
            case enumGameMode.MainStory when GlobalData.bContinuousGame:
                Run(scGameContinuousGameOnFade());
                break;
            case enumGameMode.MainStory:
                Scenes.LoadScene_StageClear(0.5f);
                break;
            case enumGameMode.SideStory when Scenes.GetBeforeSceneName() != SceneLoadManager.SceneName_Home
                && AppManager.instance.CheckEndFlg_Stage8_TrueRoute() && !GlobalData.bReadingNewSpecialStory:
                Scenes.LoadScene_SpecialStory(2);
                break;
            default:
                Scenes.LoadScene_Home(0.5f);
                break;
        }
    }

    private IEnumerable<Delay> scGameContinuousGameOnFade()
    {
        setFileBtnGrayOff();
        ShowEffect("FadeInOut1.0b", GC_GameManager.goBottomObj_Fade);
        yield return Delay.Seconds(1);
        ClearSceneForNextStage();
        GC_GameManager.ContinuousGameOnFade();
    }

    // The scene outlives this script, and the next one knows nothing of what was left in it.
    private void ClearSceneForNextStage()
    {
        End_TalkDataReset();
        CloseSettingMenu();
        resetStill();
        Resetbg();
        resetBgZm("");
        GC_GameManager.goOverRay.Shown = false;
        GC_GameManager.goCharacterPosition.Shown = false;
        PutGaugeAway();
    }
}
