namespace Corvale.Game.Menus;

/// <summary>
/// The title. A tap leads through the download gate, and then a returning player to the home hub and a new one straight
/// into the story.
/// </summary>
public sealed partial class SM_Title : CommonSceneManager
{
    private const string StartSound = "start";
    private const float StoryFadeSeconds = 2.6f;

    private static readonly string[] Voices =
        ["neko_s_01", "shihai_s_01", "ruri_s_01", "osoto_s_01", "menou_s_01", "kiriko_s_01", "atori_s_01"];

    public required GameLoading mLoadingView { get; init; }

    public required TitleAnimationController mTitleAnimation { get; init; }

    private static PPManager Save => PPManager.instance;

    /// <summary>Whenever it comes, a tap finishes the intro and goes on, so that none is spent on the intro alone.</summary>
    public void btn_DownloadCheckDialog_click()
    {
        mTitleAnimation.FinishTitleAnimation();
        if (IsOnline)
        {
            mLoadingView.StartLoading();
        }
        else
        {
            CheckInternet();
        }
    }

    public void Btn_CleanCache_Clicked()
    {
        AudioManager.instance._Play(AudioName.Button);
        var question = CreatePopup<PopUp_CacheClear>(nameof(PopUp_CacheClear));
        question.AddEventCallback(Run_AssetBundleALLCleanCache);
        question.ViewDialog();
    }

    public override void btn_inquiry_click()
    {
        AudioManager.instance._Play(AudioName.Button);
        var inquiry = CreatePopup<Popup_Inquiry>(nameof(Popup_Inquiry), InstPos.UIRoot).Node;
        inquiry.Child<TapArea>("PopUpBase/Button/Btn_Close").Clicked = () =>
        {
            AudioManager.instance._Play(AudioName.Cancel);
            inquiry.Destroy();
        };
    }

    public void ShowRestartApp() => ShowQuitNotice(
        PopUp_Text.ButtonType.Button_Close, "エラー", "サーバーと通信ができませんでした。アプリを再起動して、再度お試しください");

    protected override void OnStart()
    {
        AudioManager.instance.Set_PlayVoiceChangeVolume(false, 0.5f);
        AudioManager.instance._PlayBGM("title", "no", 0.5f);
        CallLater(0.8f, Invoke_TitleCall_RandomVoice);

        // The gate's plate comes up at the first tap, and should not hold that frame up.
        World.State<UpcomingPictures>().AddBelow(mLoadingView.Node);
        if (!IsOnline)
        {
            CheckInternet();
            return;
        }

        // A tap on the logo before this scene could take it goes on as the first tap here, in the next frame, when the
        // intro it finishes has begun.
        if (World.State<TapAhead>().Take())
        {
            Wait(0, btn_DownloadCheckDialog_click);
        }

        CheckTicket();
        CheckGacha();
        SetupCloudSave();
        mLoadingView.Callback = result =>
        {
            if (result == AssetBundleCallback.LoadMyPage)
            {
                CheckCloudSaveCondition();
            }
        };
    }

    /// <summary>A capsule draw that was left waiting for its video goes back to the result before it.</summary>
    private static void CheckGacha()
    {
        if (Save.GetInt(PPKey.iGachaStatus) is (3 or 13) and var waiting)
        {
            Save.SetInt(PPKey.iGachaStatus, waiting - 1, autosave: true);
        }
    }

    private static void LoadGameScene()
    {
        var stage = StageDataManager.SavedStage(PPKey.Playing_CsvName) is { Length: > 0 } suspended
            ? suspended
            : StageDataManager.SavedStage(PPKey.Playing_NextCsvName);

        AudioManager.instance._SetData_SE(StartSound);
        AudioManager.instance._Play(StartSound);
        StageDataManager.instance.MainStory_StartSetting(stage, mDeleteTicketCount: false);
        SceneLoadManager.Instance.LoadScene_Stage(stage, StoryFadeSeconds);
    }

    private void Invoke_TitleCall_RandomVoice() =>
        AudioManager.instance._PlayVoice(Voices[World.Chance.Pick(0, Voices.Length)], 0.1f);

    private void CheckInternet() => ShowPopupCheckInternet(RefreshSceneTitle);

    private void RefreshSceneTitle()
    {
        TapNG();
        Call_MoveSceneTitle();
    }

    private void LoadMyPage()
    {
        if (Save.GetInt(PPKey.TutorialEnd_Stage1) != 0)
        {
            AudioManager.instance._Play(AudioName.Button);
            SceneLoadManager.Instance.LoadScene_Home();
            return;
        }

        // The first chapter's deadline is counted from network time.
        CorvaleTimeManager.instance.GetNow(
            now => IfStillHere(now is null ? () => ShowPopupCheckInternet(LoadMyPage) : LoadGameScene), false);
    }

    private void Run_AssetBundleALLCleanCache()
    {
        AbdlManager.Instance.AssetBundleALLCleanCache();
        ShowQuitNotice(PopUp_Text.ButtonType.Button_Yes, "キャッシュクリア完了",
            "アプリを終了します。\n\nアプリを再起動して頂き、追加データの\nダウンロードをお試しください。");
    }

    private void ShowQuitNotice(PopUp_Text.ButtonType button, string title, string text)
    {
        var notice = CreatePopup<PopUp_Text>(nameof(PopUp_Text));
        notice.SetPanelDepth(100);
        notice.ActiveButton(button, World.Quit);
        notice.ShowPopup(title, text);
    }
}
