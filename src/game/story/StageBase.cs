namespace Corvale.Game.Story;

/// <summary>
/// The base of every stage script, and the whole engine of a stage: it plays the talk table and runs the search, the
/// items and the menus. A script overrides the hooks that it needs; a hook that answers true has handled the case.
/// One object is one visit of one stage. This file takes it from its creation to its first talk.
/// </summary>
public abstract partial class StageBase : ExtendedMonoBehaviour
{
    private static readonly string[] SoundsOfEveryStage =
        ["get", "zoom", "idou", "pera", "walk", "tansaku", "kacha", "gan", "pan2", "zinmon", "miss"];

    public SM_Game GC_GameManager => field ??= Node.Get<SM_Game>();

    public ItemManager GC_ItemManager => field ??= Node.Get<ItemManager>();

    /// <summary>The tag of the stage's first talk.</summary>
    public string FirstCommandName { get; private set; } = "";

    /// <summary>Seconds before the first talk.</summary>
    public float StartFade { get; private set; }

    private static enumGameMode GameMode => AppManager.instance.AppGameMode;

    /// <summary>Sets the scene of the row with this tag, and starts the talk there after the row's wait.</summary>
    public void FirstAction(string mCommandName)
    {
        FirstCommandName = mCommandName;
        var index = GetAdvCommandListIndex(mCommandName);
        var row = index > 0 ? strAdvCsvDataTmp[index] : throw strAdvCsvDataTmp.Lacks(mCommandName);

        ExpectRows(index);
        setBg(row.Background);
        StartFade = FadeSpec.SecondsOf(row.Fade) ?? GlobalData.fFastTypingWait;
        setStill(row.Still);
        SetKaisou(row.Effect);
        if (row.Effect == "z")
        {
            SetJisin(row.Effect);
        }

        Run(scFirstAction());
    }

    public virtual void StartTalk()
    {
        ctrAdvTalk(FirstCommandName);
        ReleaseInput();
    }

    protected sealed override void OnCreate()
    {
        ResetTalkCommon_Label();
        vir_Awake();
    }

    protected sealed override void OnStart()
    {
        TapNG();
        setTalkSpeedBtn(false);
        if (GameMode == enumGameMode.None)
        {
            ShowWholeLine(GlobalData.stErrorCode);
        }
        else
        {
            CharaData = LoadCSV("CharaData", true);
            LoadPlaceAndItemTables();
            InitGameData();
        }

        vir_Start();
    }

    /// <summary>The script has been created; nothing is loaded yet.</summary>
    protected virtual void vir_Awake() { }

    protected virtual void vir_InitSaveData() { }

    /// <summary>The place to register the sounds that only the script plays.</summary>
    protected virtual void vir_setAudio() { }

    protected virtual void vir_InitGameData() { }

    /// <summary>Chooses the first talk, by calling <see cref="FirstAction"/>.</summary>
    protected virtual void FirstActionSetting()
    {
        bSearchMenuPush = true;
        FirstAction(strAdvCsvDataTmp[1].Tag);
    }

    /// <summary>The first background is built, and the first talk has yet to begin.</summary>
    protected virtual void vir_Start() { }

    private void InitGameData()
    {
        GlobalData.bMoveEndCreditsFlg = false;
        GlobalData.strBGMName = "";
        GlobalData.bContinuousGame = false;

        var isSideStory = GameMode == enumGameMode.SideStory;
        AudioManager.instance.Set_PlayVoiceChangeVolume(isSideStory, 0.5f);
        InitSaveData();
        if (!isSideStory)
        {
            setItemHaveData();
            setCharaHaveData();
        }

        Load_AdvCsvData(isSideStory ? GlobalData.sPlayingShortStoryName : GlobalData.sPlayingCsvName);
        setAudio();
        ItemSelectFlg = false;
        vir_InitGameData();
        ReadAheadEarlyClear();
        FirstActionSetting();
    }

    private void InitSaveData()
    {
        AnswerKey.Clear();
        vir_InitSaveData();
    }

    private void setAudio()
    {
        var audio = AudioManager.instance;
        audio._ALLSoundDestroy(false);
        audio._SetData_BGM([.. listSoundBGM], 1, true, false);
        audio._SetData_SE([.. listSoundSE, .. SoundsOfEveryStage], 1, false, false);
        listSoundBGM.Clear();
        listSoundSE.Clear();
        vir_setAudio();
    }

    private IEnumerable<Delay> scFirstAction()
    {
        yield return Delay.Seconds(StartFade);
        if (GameMode == enumGameMode.MainStory && (EarlyCleaCheck_GameStart() || EarlyCleaCheck_GameEnd()))
        {
            TapOK();
        }
        else
        {
            StartTalk();
        }
    }
}
