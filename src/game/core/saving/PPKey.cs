/*
 * Names the entries that PPManager reads and writes in the device's save, and fixes the chapter
 * and stage counts that progress strings are measured by. The keys are spread over a chain of
 * classes, each inheriting the next, so callers reach all of them through PPKey; a constant added
 * higher up under a name already used below would hide the inherited one. Only Stage_Comp and
 * MAX_DATA_StageCount compute anything, both from a chapter number that starts at 1.
 * StageDataManager builds its list of stage ids from the counts, and finds the progress of "2_14"
 * at position 14 of the string under "Stage02_Comp".
 */
namespace Corvale.Game.Core;

/// <summary>The keys of the save. Their texts are in players' files and backups, so they never change.</summary>
public abstract class PPKey : PPkey_A
{
    public const int MAX_DATA_EndFlgCount = 4;
    /// <summary>
    /// Must equal the length of StagesPerChapter. StageDataManager.AllStages runs from chapter 1 up
    /// to this number: a larger value makes MAX_DATA_StageCount throw while that list is built, and
    /// a smaller one drops the last chapters, whose ids IsStage then rejects.
    /// </summary>
    public const int MAX_DATA_ChapterCount = 8;
    public const int MAX_DATA_Profile = 11;
    public const int MAX_DATA_StillCount = 43;
    public const int MAX_DATA_GameStageMissionCount = 9;
    public const int MAX_DATA_TitleAnimationCount = 9;
    public const int MAX_DATA_PresentMission = 3;

    /// <summary>
    /// Entry 0 belongs to chapter 1, so asking for chapter 0 or 9 throws. Stage numbers start at 0:
    /// 6 stands for 1_0 to 1_5. A count includes stages numbered after the chapter's end, as in
    /// chapter 2, which ends at 2_19 but has 23 stages, up to 2_22. Raising a count does not
    /// lengthen a progress string already saved, and PPManager throws on a position past its end.
    /// </summary>
    private static readonly int[] StagesPerChapter = [6, 23, 21, 44, 39, 23, 32, 25];

    /// <summary>The key of the progress string that has one character for each stage of a chapter.</summary>
    public static string Stage_Comp(int chapter) => $"Stage{chapter:00}_Comp";

    /// <summary>The number of stages in chapter 1 to 8.</summary>
    public static int MAX_DATA_StageCount(int chapter) => StagesPerChapter[chapter - 1];
}

/// <summary>Settings, wallets and the early-clear challenge.</summary>
public abstract class PPkey_A : PPkey_B
{
    /// <summary>
    /// No default is kept beside a key. A setting that was never stored reads as the fallback its
    /// caller passes, or as zero, false or empty text without one, so all readers of one setting
    /// must pass the same fallback.
    /// </summary>
    public const string Setting_BGMVolume = "Setting.BGMVolume";
    public const string Setting_SEVolume = "Setting.SEVolume";
    public const string Setting_VOICEVolume = "Setting.VOICEVolume";
    public const string Setting_VibeMode = "Setting.VibeMode";
    public const string Setting_AdsCMPlayMode = "Setting.AdsCMPlayMode";

    public const string Game_Coin = "Game.Coin";
    public const string Game_CoinPurchase = "Game.CoinPurchase";
    public const string Game_Exp = "Game.Exp";
    public const string Game_StageMission = "Game.StageMission";
    public const string Ticket_Free = "Ticket.Free";
    public const string Ticket_Stock = "Ticket.Stock";
    public const string Ticket_Purchase = "Ticket.Purchase";

    public const string EarlyClearing_ChapterComp = "EarlyClearing.ChapterComp";
    public const string EarlyClearing_CompChapterGameEnd = "EarlyClearing.CompChapterGameEnd";
    public const string EarlyClearing_CompChapterGameStaet = "EarlyClearing.CompChapterGameStaet";
    public const string EarlyClearing_TimeLimit = "EarlyClearing.TimeLimit";
}

/// <summary>Where the player is in the story, and what that has opened.</summary>
public abstract class PPkey_B : PPkey_C
{
    /// <summary>
    /// StageDataManager.SavedStage reads this for the answer lookup and turns any text outside
    /// AllStages into an empty string, so a damaged value matches no stage id.
    /// </summary>
    public const string Playing_CsvName = "Playing.CsvName";
    public const string Playing_NextCsvName = "Playing.NextCsvName";
    public const string Playing_CompleteCsvName = "Playing.CompleteCsvName";
    public const string Playing_EndFlg = "Playing.EndFlg";

    /// <summary>Begins the keys of the answers remembered during one visit to a stage, which are never saved.</summary>
    public const string Playing_Answer = "Playing.Answer.";

    /// <summary>
    /// A progress string with one character for each chapter, at position chapter - 1: chapter 3 is
    /// at position 2. A '2' there means the chapter is open for reading back.
    /// </summary>
    public const string Stage_OpenChapter = "Stage.OpenChapter";
    public const string SpecialStory_Comp = "SpecialStory_Comp";
    public const string TutorialEnd_Stage1 = "TutorialEnd.Stage1";
    public const string Title_Animation = "Title.Animation";
    public const string Movie_OpeningSawitonce = "Movie.OpeningSawitonce";
    public const string TrueEnd_FirstClear = "TrueEnd.FirstClear";
    public const string Archive_Card = "Archive.Card";
    public const string Root_ConditionsTrueEnd = "Root.ConditionsTrueEnd";

    public const string Gallery_Profile = "Gallery.Profile";
    public const string Gallery_Still = "Gallery.Still";
    public const string Gallery_BGM = "Gallery.BGM";

    public const string Common_Review = "Common.Review";
    public const string Common_EndCredits = "Common.EndCredits";
    public const string Common_PresentMission = "Common.PresentMission";
    /// <summary>
    /// Holds one mark for each chapter, at position chapter - 1. The offer to share is due while
    /// the mark is MissionMark.New or MissionMark.Pending; a string too short for the chapter makes
    /// that check throw.
    /// </summary>
    public const string Common_StageCompSNSshare = "Common.StageCompSNSshare";
}

/// <summary>The game day, its bonuses and the capsule draw.</summary>
public abstract class PPkey_C : PPkey_D
{
    /// <summary>
    /// The day check reads this as a number, and 0 means that no new game day has been seen since
    /// the bonus was handed out. A missing key also reads as 0, so a fresh save counts as the same
    /// day.
    /// </summary>
    public const string IsGetLoginBonus = "Ntp.bIsGetLoginBonus";
    public const string IsGetAdsLoginBonus = "Ntp.bIsGetAdsLoginBonus";
    public const string IsGetFirstPresentBox = "Ntp.bIsGetFirstPresentBox";
    public const string iLoginBonusDay = "Ntp.iLoginBonusDay";
    public const string iCampaignDay = "Ntp.iCampaignDay";
    public const string iLoginBonusAdsDay = "Ntp.iLoginBonusAdsDay";
    public const string iLoginTorvikAdShow = "Ntp.iLoginTorvikAdShow";
    public const string iLoginFlagForVelkoAnalytics = "Ntp.iLoginFlagForVelkoAnalytics";
    public const string iBeforeDay = "Ntp.iBeforeDay";
    public const string iBeforeMonth = "Ntp.iBeforeMonth";
    public const string iBeforeYear = "Ntp.iBeforeYear";
    public const string iFirstInstallTimer = "Ntp.iFirstInstallTimer";
    public const string iTicketPayData = "Ntp.iTicketPayData";

    public const string IsGetWhiteDayAnd15kDLBonus = "Ntp.bIsGetWhiteDayAnd15kDLBonus";
    /// <summary>
    /// The saved text differs from the constant's name here. Only the text reaches the save, so
    /// renaming a constant is harmless, while changing its text cuts off the stored value.
    /// </summary>
    public const string iWhiteDayAnd15kDLBonusDay = "Ntp.WhiteDayAnd15kDL";
    public const string IsOwabiData = "Ntp.IsOwabiData";
    public const string IsGetOneYearCampaign = "Ntp.IsGetOneYearCampaign";
    public const string iCPDuringTheEvent = "Campaign.CPDuringTheEvent";

    public const string SecondDayAttributed = "SecondDayAttributed";

    public const string iGachaStatus = "Gacha.Status";
    public const string sLastTimeGacha = "Gacha.LastTimeGacha";
}

/// <summary>The cat's room and the home hub.</summary>
public abstract class PPkey_D : PPkey_Old
{
    public const string MyRoom_HaveItemNo = "MyRoom_HaveItemNo";
    public const string FeverRestTime = "FeverRestTime";
    public const string MyRoom_CharaLv = "MyRoom_CharaLv";
    public const string MyRoom_HelpViewed = "MyRoom_HelpViewed";
    public const string MyRoom_GalleryMainCharaViewed = "MyRoom_GalleryMainCharaViewed";
    public const string MyRoom_GalleryHelpCharaViewed = "MyRoom_GalleryHelpCharaViewed";
    public const string MyRoom_HelpCharaDone = "MyRoom_HelpCharaDone";
    public const string LastFoorAppearTime = "LastFoorAppearTime";
    public const string Home_NowChara = "Home_NowChara";

    /// <summary>
    /// Nine separate keys, numbered 2 to 10. The number is not padded, unlike the one in
    /// Stage_Comp, so a key put together from a number needs "_2", not "_02".
    /// </summary>
    public const string MyRoom_LvUpAfterSNS_2 = "MyRoom_LvUpAfterSNS_2";
    public const string MyRoom_LvUpAfterSNS_3 = "MyRoom_LvUpAfterSNS_3";
    public const string MyRoom_LvUpAfterSNS_4 = "MyRoom_LvUpAfterSNS_4";
    public const string MyRoom_LvUpAfterSNS_5 = "MyRoom_LvUpAfterSNS_5";
    public const string MyRoom_LvUpAfterSNS_6 = "MyRoom_LvUpAfterSNS_6";
    public const string MyRoom_LvUpAfterSNS_7 = "MyRoom_LvUpAfterSNS_7";
    public const string MyRoom_LvUpAfterSNS_8 = "MyRoom_LvUpAfterSNS_8";
    public const string MyRoom_LvUpAfterSNS_9 = "MyRoom_LvUpAfterSNS_9";
    public const string MyRoom_LvUpAfterSNS_10 = "MyRoom_LvUpAfterSNS_10";
}

/// <summary>What single stages and one-time events remember.</summary>
public abstract class PPkey_Old
{
    public const string item_string = "item_string";
    public const string item_kirikopuzzle = "item_kirikopuzzle";
    public const string item_gamblenote1 = "item_gamblenote1";
    public const string item_gamblenote2 = "item_gamblenote2";
    public const string item_hellkey = "item_hellkey";
    public const string GamblerEnd = "GamblerEnd";
    public const string Novel_Pmcliff = "Novel_Pmcliff";
    public const string Novel_TalkFlg5_18 = "Novel_TalkFlg5_18";
    /// <summary>
    /// Cannot collide with a key from Stage_Comp, which puts the chapter number directly after
    /// "Stage", as in "Stage05_Comp".
    /// </summary>
    public const string Stage_5_9_CoinGet = "Stage_5_9_CoinGet";
    public const string Stage_3_2_Undone = "Stage_3_2_Undone";

    public const string FirstStartGame = "FirstStartGame";
    public const string VelkoAnalyticsSaveFlg = "VelkoAnalyticsSaveFlg";
}
