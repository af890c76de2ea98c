namespace Corvale.Game.Menus;

/// <summary>The home hub: the reception desk that a returning player comes to, and the way to everything else.</summary>
public sealed partial class SM_Home : CommonSceneManager
{
    private const string StageButton = "HomeAnimatio_UI/ButtonS_1/button_stage";
    private const string StoryButton = "HomeAnimatio_UI/ButtonS_2/button_story";
    private const string AnniversaryButton = "HomeAnimatio_UI/ButtonS_2/button_anniversary";
    private const string AppListButton = "HomeAnimatio_UI/ButtonS_2/button_applist";
    private const string Numerals = "一二三四五六七八";
    private const float MusicFade = 0.5f;

    private bool SpecialStory_PlayFlg;
    private bool bStageSelectRock;

    /// <summary>Takes the hub's taps until the day has been checked. Popups and notices lie above it.</summary>
    public required Node goHomeRayBlock { get; init; }

    /// <summary>Says on the continue button where it leads.</summary>
    public required Label NextStageLabel { get; init; }

    private static PPManager Save => PPManager.instance;

    /// <summary>The suspended stage, or else the next one; empty when the story has run out.</summary>
    private static string StageToContinue => StageDataManager.SavedStage(PPKey.Playing_CsvName) is { Length: > 0 } suspended
        ? suspended
        : StageDataManager.SavedStage(PPKey.Playing_NextCsvName);

    protected override void OnCreate()
    {
        bStageSelectRock = StageDataManager.instance.GetTutorialClearFlg();
        ShowLock(StageButton, $"{StageButton}/rock_icon", bStageSelectRock);
    }

    protected override void OnStart()
    {
        AudioManager.instance.Set_PlayVoiceChangeVolume(true, 0.5f);
        MenuMusic.Play();

        SpecialStory_PlayFlg = AppManager.instance.CheckFlg_SpecialStoryOpne();
        ShowLock($"{StoryButton}/img_button_story", $"{StoryButton}/img_rock_icon", !SpecialStory_PlayFlg);
        ShowStageToContinue();
        goMiddleObj.Child(AnniversaryButton).Shown = AnniversaryPage.Length > 0;
        goMiddleObj.Child(AppListButton).Shown = SocialManager.Instance.csURL_AndroidDev.Length > 0;
        goHomeRayBlock.Shown = true;
        ShowPresentBadge();
        ShowCampaignBanner();
        BuildCalendarAhead();
    }

    private void ShowLock(string sprite, string padlock, bool locked)
    {
        goMiddleObj.Child<Sprite>(sprite).Color = locked ? new Color(150, 150, 150) : Color.White;
        goMiddleObj.Child(padlock).Shown = locked;
    }

    private void ShowStageToContinue()
    {
        if (StageToContinue is { Length: > 0 } stage)
        {
            var stages = StageDataManager.instance;
            NextStageLabel.Text = $"第{Numerals[stages.GetChapterNo(stage) - 1]}章　{stages.GetStageName(stage)}";
            ReadAheadTicketPopUp(stage);
        }
    }
}
