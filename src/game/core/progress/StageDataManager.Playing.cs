/*
 * Starts and clears stages of the main story and side stories, and writes the progress that a
 * clear earns. Starts pass through Begin, which sets the game mode only once the start step has
 * succeeded; clears run directly under Attempt. A main story start saves the stage name, and the
 * clear reads it back to know what to mark, so each clear needs a start before it. A side story
 * instead keeps its number in GlobalData from start to clear.
 */
using System.Globalization;

namespace Corvale.Game.Core;

// A start or a clear that fails never stops the game. It leaves an error code, which the game scene shows.
public sealed partial class StageDataManager
{
    public const int SideStoryChapter = 99;

    /// <summary>The endings that change the title screen, in the order of their saved string.</summary>
    private static readonly string[] TitleEndings = ["1_5", "2_19", "3_18", "4_42", "5_37", "7_31", "8_24", "8_17"];

    /// <summary>Chapter 1 has just been cleared for the first time, and the player has not been told what that opens.</summary>
    public bool TutorialEndFlg { get; set; }

    /// <summary>The side story in play is a sample reading, which records nothing.</summary>
    public bool bTryReadingFlg { get; private set; }

    /// <summary>
    /// Follows bTryReadingFlg at each side story start but can be changed from outside. The clear
    /// goes by bTryReadingFlg alone.
    /// </summary>
    public bool bLookTryReading { get; set; }

    public void MainStory_StartSetting(string mCsvName, bool mDeleteTicketCount) => Begin(enumGameMode.MainStory, mCsvName, () =>
    {
        // Comes before the saves and the ticket, so an unknown stage changes no saved position and
        // costs nothing.
        Require(mCsvName);
        SavePosition(playing: mCsvName, cleared: "", next: "");
        GlobalData.sPlayingCsvName = mCsvName;
        (GlobalData.iChallengeChapter, GlobalData.iChallengeStgNum) = Numbers(mCsvName);
        if (mDeleteTicketCount)
        {
            AppManager.instance.GC_TicketManager.DeleteTicket();
        }

        if (StageStartEvent(mCsvName))
        {
            AppManager.instance.GC_EarlyClearManager.EnterChapter(mCsvName);
        }
        else if (StageClearEvent(mCsvName))
        {
            AppManager.instance.GC_EarlyClearManager.EnterChapterEnd(mCsvName);
        }
    });

    /// <summary>Records the clear of the stage in play. An ending or a game over passes no next stage.</summary>
    public void MainStory_ClearSetting(string mNextCsvName)
    {
        // RecordClear empties this saved name, so a second clear without a new start ends in the
        // error below.
        var cleared = SavedStage(PPKey.Playing_CsvName);
        if (cleared.Length == 0)
        {
            FailForLackOfStage();
            return;
        }

        Attempt("StageClearSetting", () => RecordClear(cleared, mNextCsvName));
    }

    /// <param name="mCsvName">"SS" and the story's number.</param>
    public void SideStory_StartSetting(string mCsvName, bool mTryReadingFlg) => Begin(enumGameMode.SideStory, mCsvName, () =>
    {
        bTryReadingFlg = bLookTryReading = mTryReadingFlg;
        GlobalData.sPlayingShortStoryName = mCsvName;
        GlobalData.iChallengeChapter = SideStoryChapter;
        GlobalData.iChallengeStgNum = int.Parse(mCsvName.Replace("SS", ""), CultureInfo.InvariantCulture);
    });

    public void SideStory_ClearSetting() => Attempt("StageClearSetting", () =>
    {
        // Stories 1 to 5 are marked at their own number, but story 6 at position 7. Other numbers
        // record nothing, and the resets below run in every case.
        if (!bTryReadingFlg && GlobalData.iChallengeStgNum is >= 1 and <= 6 and var story)
        {
            Save.SetStringArrayPrefs(PPKey.SpecialStory_Comp, story == 6 ? 7 : story, "1");
        }

        GlobalData.sPlayingShortStoryName = "";
        GlobalData.iChallengeChapter = GlobalData.iChallengeStgNum = -1;
    });

    /// <summary>Sets a stage's progress mark, unless it has been cleared.</summary>
    public void Save_StgComp(string mCsvName, string SaveData)
    {
        // A mark of "2" is final: when a cleared stage is replayed, the "1" that RecordClear
        // passes for an already cleared next stage changes nothing.
        if (mCsvName.Length > 0 && ProgressOf(mCsvName) is "0" or "1")
        {
            Save.SetStringArrayPrefs(PPKey.Stage_Comp(GetChapterNo(mCsvName)), GetStageNo(mCsvName), SaveData);
        }
    }

    public void Save_OpenChapter(string mCsvName)
    {
        if (mCsvName.Length > 0)
        {
            // Positions count from 0, so chapter 3 is opened at position 2.
            Open(PPKey.Stage_OpenChapter, GetChapterNo(mCsvName) - 1);
        }
    }

    /// <summary>Marks an ending as reached. The mark after the last ending says that all of them were.</summary>
    public void Save_TitleAnimation1PlayerPrefs(string mCsvName)
    {
        // The place in TitleEndings is also the place in the saved string, as "3_18" is 2 in both.
        // Reordering the list would give saved marks another meaning.
        if (Array.IndexOf(TitleEndings, mCsvName) is >= 0 and var ending)
        {
            Open(PPKey.Title_Animation, ending);
        }

        if (Save.checkStrAryData(PPKey.Title_Animation, '1') == TitleEndings.Length)
        {
            Open(PPKey.Title_Animation, TitleEndings.Length);
        }
    }

    /// <summary>
    /// Changes only a "0", so repeated calls do nothing and any other mark is kept.
    /// </summary>
    private static void Open(string key, int position)
    {
        if (Save.getStringArrayData(key, position) == "0")
        {
            Save.SetStringArrayPrefs(key, position, "1");
        }
    }

    /// <summary>
    /// Only the last write asks for an autosave, once all three names have been set. Keep that one
    /// last.
    /// </summary>
    private static void SavePosition(string playing, string cleared, string next)
    {
        Save.SetString(PPKey.Playing_CsvName, playing, autosave: false);
        Save.SetString(PPKey.Playing_CompleteCsvName, cleared, autosave: false);
        Save.SetString(PPKey.Playing_NextCsvName, next, autosave: true);
    }

    private static void Require(string stage)
    {
        if (!IsStage(stage))
        {
            throw new ContentException($"there is no stage \"{stage}\"");
        }
    }

    private static void FailForLackOfStage()
    {
        GlobalData.stErrorCode = "PlayingText 0";
        AppManager.instance.AppGameMode = enumGameMode.None;
    }

    private static void SendMilestone(string next)
    {
        if (next == "2_0" && !AppManager.instance.CheckEndFlg_Stage1_TrueRoute())
        {
            AttributionEvent.Chapter2.Send();
        }
        else if (next == "3_0" && !AppManager.instance.CheckEndFlg_Stage2_TrueRoute())
        {
            AttributionEvent.Chapter3.Send();
        }
    }

    private void RecordClear(string cleared, string next)
    {
        // An empty next stage is allowed and skips the check; the mark and chapter calls below
        // ignore it too. An unknown one throws here, before any progress is written.
        if (next.Length > 0)
        {
            Require(next);
        }

        SendMilestone(next);
        Save_StgComp(cleared, "2");
        Save_StgComp(next, "1");
        Save_OpenChapter(next);
        SavePosition(playing: "", cleared, next);

        AppManager.instance.SaveProfileData(tag: "", cleared, '1');
        AppManager.instance.SaveStillData();
        Save_TitleAnimation1PlayerPrefs(cleared);

        GlobalData.sPlayingCsvName = "";
        GlobalData.iChallengeChapter = GlobalData.iChallengeStgNum = -1;
        // The saved 1 makes this happen once, so clearing the stage again doesn't raise
        // TutorialEndFlg.
        if (FirstStageEndCheck(cleared) && Save.GetInt(PPKey.TutorialEnd_Stage1) == 0)
        {
            Save.SetInt(PPKey.TutorialEnd_Stage1, 1, autosave: true);
            TutorialEndFlg = true;
        }
    }

    /// <summary>
    /// An empty name fails before the start step runs, so nothing of the start is carried out.
    /// </summary>
    private void Begin(enumGameMode mode, string name, Action start)
    {
        if (name.Length == 0)
        {
            FailForLackOfStage();
            return;
        }

        AppManager.instance.AppGameMode = Attempt("StageStartSetting", start) ? mode : enumGameMode.None;
    }

    /// <summary>
    /// Nothing is rolled back: what the step did before it threw stays done, which is why steps
    /// check their stage names first. Exceptions that World.Survives rejects pass on to the caller.
    /// </summary>
    private bool Attempt(string what, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception fault) when (World.Survives(fault))
        {
            World.Device.Log($"[[ERROE {what} ]] Examine >> {fault.Message}");
            GlobalData.stErrorCode = "PlayingSave -1";
            return false;
        }
    }
}
