/*
 * Gives the save its starting values at launch, before the rest of the start-up reads them.
 * InitPlayerPrefs writes the general keys and then runs the gallery, wallet, stage and end-flag
 * groups; the campaign keys follow in a call of their own. Progress is kept as text with one
 * character per item, built by Locked and FirstOpen. The Default overloads leave the decision to
 * IfMissing; the still string bypasses it and is rewritten on each run.
 */
namespace Corvale.Game.Core;

// Each default is written only when its key is missing, so an older save keeps its values and gains what it lacks.
public sealed partial class AppManager
{
    public void InitPlayerPrefs()
    {
        Default(PPKey.Playing_NextCsvName, StageDataManager.FirstStage);

        // The f suffix matters: it picks the overload that calls SetFloat, and InitCommonAudioData
        // reads these volumes with GetFloat.
        Default(PPKey.Setting_BGMVolume, 1f);
        Default(PPKey.Setting_SEVolume, 1f);
        Default(PPKey.Setting_VOICEVolume, 1f);
        Default(PPKey.Setting_VibeMode, 1);
        Default(PPKey.Setting_AdsCMPlayMode, 1);

        Default(PPKey.Common_PresentMission, Locked(PPKey.MAX_DATA_PresentMission));
        Default(PPKey.Common_Review, 0);
        Default(PPKey.Common_EndCredits, 0);

        Default(PPKey.IsGetLoginBonus, 0);
        Default(PPKey.IsGetAdsLoginBonus, 0);
        Default(PPKey.IsGetFirstPresentBox, 1);

        Default(PPKey.EarlyClearing_ChapterComp, Locked(PPKey.MAX_DATA_ChapterCount));
        Default(PPKey.EarlyClearing_CompChapterGameEnd, 0);
        Default(PPKey.EarlyClearing_TimeLimit, "");

        Default(PPKey.Common_StageCompSNSshare, Locked(PPKey.MAX_DATA_ChapterCount));
        Default(PPKey.Title_Animation, Locked(PPKey.MAX_DATA_TitleAnimationCount));
        Default(PPKey.TutorialEnd_Stage1, 0);

        InitPlayerPrefs_Gallery();
        InitPlayerPrefs_Game();
        InitPlayerPrefs_Stage();
        InitPlayerPrefs_GameFlg();
    }

    public void InitPlayerPrefs_Gallery()
    {
        Default(PPKey.Gallery_Profile, Locked(PPKey.MAX_DATA_Profile));
        Default(PPKey.Gallery_BGM, 0);

        // A save from a version with fewer stills gains the new ones at its end.
        var stills = Save.GetString(PPKey.Gallery_Still);
        // PadRight only lengthens: with five stills, "210" becomes "21000", and a text already
        // long enough stays as it is. Mark indexes this text by still position, so it has to reach
        // the highest one.
        Save.SetString(PPKey.Gallery_Still, stills.PadRight(PPKey.MAX_DATA_StillCount, '0'), autosave: true);
    }

    public void InitPlayerPrefs_Game()
    {
        // The manager is called only when the key is missing, so a later launch does not add the
        // free tickets again.
        IfMissing(PPKey.Ticket_Free, GC_TicketManager.AddFreeTicket);
        IfMissing(PPKey.Ticket_Stock, () => GC_TicketManager.AddStockTicket(0));
        Default(PPKey.Game_CoinPurchase, 0);
        IfMissing(PPKey.Game_Coin, () => GC_CoinManager.CoinUpdate(0));
        IfMissing(PPKey.Game_Exp, () => GC_ExpManager.ExpUpdate(0));
        Default(PPKey.Game_StageMission, Locked(PPKey.MAX_DATA_GameStageMissionCount));
    }

    public void InitPlayerPrefs_Stage()
    {
        Default(PPKey.Stage_OpenChapter, FirstOpen(PPKey.MAX_DATA_ChapterCount));
        for (var chapter = 1; chapter <= PPKey.MAX_DATA_ChapterCount; chapter++)
        {
            var stages = PPKey.MAX_DATA_StageCount(chapter);
            // With three stages, chapter 1 starts as "100" and any other chapter as "000".
            // CheckEndFlg takes only "2" as cleared, so a stage that is merely open does not
            // count.
            Default(PPKey.Stage_Comp(chapter), chapter == 1 ? FirstOpen(stages) : Locked(stages));
        }

        Default(PPKey.SpecialStory_Comp, FirstOpen(8));
    }

    public void InitPlayerPrefs_GameFlg() => Default(PPKey.Playing_EndFlg, Locked(PPKey.MAX_DATA_EndFlgCount));

    /// <summary>The keys of the dated campaigns.</summary>
    private static void UpDatePlayerPrefs()
    {
        Default(PPKey.iCPDuringTheEvent, 0);
        Default(PPKey.iWhiteDayAnd15kDLBonusDay, 0);
        Default(PPKey.IsGetWhiteDayAnd15kDLBonus, -1);
        Default(PPKey.IsOwabiData, 0);
        Default(PPKey.IsGetOneYearCampaign, 0);
    }

    private static string Locked(int count) => new('0', count);

    /// <summary>
    /// The count must be at least 1: 3 gives "1" + "00", while 0 would ask for a string of length
    /// -1, which throws.
    /// </summary>
    private static string FirstOpen(int count) => "1" + Locked(count - 1);

    private static void Default(string key, int value) => IfMissing(key, () => Save.SetInt(key, value, autosave: true));

    private static void Default(string key, float value) => IfMissing(key, () => Save.SetFloat(key, value, autosave: true));

    private static void Default(string key, string value) => IfMissing(key, () => Save.SetString(key, value, autosave: true));

    private static void IfMissing(string key, Action write)
    {
        if (!Save.HasKey(key))
        {
            write();
        }
    }
}
