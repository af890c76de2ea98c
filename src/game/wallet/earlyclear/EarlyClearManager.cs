using System.Globalization;

namespace Corvale.Game.Wallet;

/// <summary>
/// Each chapter's race against a deadline, which is set as the chapter begins. Reaching its end stage in time opens its
/// bonus still and profiles; reaching it late only puts them on sale. One deadline is kept: that of the chapter begun last.
/// </summary>
public sealed partial class EarlyClearManager : ExtendedPrefabScript
{
    // A chapter's marks in the saved state text.
    public const char NotChallenged = '0';
    public const char Running = '1';
    public const char Late = '2';
    public const char Early = '3';

    public const int NoChapter = -1;

    /// <summary>The chapters that can be put on hold, each with the stage that then follows it.</summary>
    private static readonly (int Chapter, string NextStart)[] Holds = [(2, "3_0"), (4, "5_0"), (5, "6_0")];

    /// <summary>One mark for each chapter.</summary>
    public static string States => Save.GetString(PPKey.EarlyClearing_ChapterComp);

    /// <summary>Some chapter is not decided yet.</summary>
    public bool GetFlg_EarlyClearBonus => States.AsSpan().ContainsAny(NotChallenged, Running);

    private static PPManager Save => PPManager.instance;

    private static StageDataManager Stages => StageDataManager.instance;

    private static DateTime? Deadline => Save.GetDate(PPKey.EarlyClearing_TimeLimit);

    public static char StateOf(int chapter) => States[chapter - 1];

    /// <summary>The lowest chapter that is running, or <see cref="NoChapter"/>.</summary>
    public int Check_ChallengeChapterNo() => States.IndexOf(Running) is >= 0 and var index ? index + 1 : NoChapter;

    /// <summary>True unless there is a deadline and it has passed.</summary>
    public bool CheckTimeLimit_EarlyClear() => !(Deadline < CorvaleTimeManager.instance.DateTime);

    /// <summary>A chapter's first stage begins: a chapter that was put on hold is over, and the new one's clock starts.</summary>
    public void EnterChapter(string stage)
    {
        ChapterLeftBehind(stage, update: true);
        ChallengeStart_EarlyClear(Stages.GetChapterNo(stage));
    }

    /// <summary>A chapter's end stage begins, which decides its challenge.</summary>
    public void EnterChapterEnd(string stage)
    {
        ChallengeFinish_EarlyClear(Stages.GetChapterNo(stage));
        ChallengeFinish_EarlyClear_DoubleCheck(stage);
    }

    /// <summary>The chapter whose challenge could still be won and is lost by starting this stage; 0 if there is none.</summary>
    /// <param name="update">The stage is being started, and not merely asked about.</param>
    public int ChapterLeftBehind(string stage, bool update) =>
        Array.Find(Holds, hold => SkipEarlyClearBonus(stage, hold.Chapter, hold.NextStart, update)).Chapter;

    /// <summary>Starts a chapter's challenge, unless it has ever been started.</summary>
    public void ChallengeStart_EarlyClear(int chapter)
    {
        if (StateOf(chapter) != NotChallenged)
        {
            return;
        }

        SetState(chapter, Running);
        Save.SetInt(PPKey.EarlyClearing_CompChapterGameStaet, chapter, autosave: true);
        Attempt(nameof(ChallengeStart_EarlyClear), () =>
        {
            var days = double.Parse(Text(ChapterRow(chapter), column: 2), CultureInfo.InvariantCulture);
            if (CorvaleTimeManager.instance.DateTime is { } now)
            {
                Save.SetDate(PPKey.EarlyClearing_TimeLimit, now.AddDays(days), autosave: true);
            }
        });
    }

    /// <summary>Decides the chapter if it is the lowest that runs, and tells whether it was finished early.</summary>
    public bool ChallengeFinish_EarlyClear(int chapter)
    {
        var early = false;
        if (chapter == Check_ChallengeChapterNo())
        {
            Attempt(nameof(ChallengeFinish_EarlyClear), () =>
            {
                early = CheckTimeLimit_EarlyClear();
                SetFinishData_EarlyClearingBonus(chapter, early, clearDeadline: true);
            });
        }

        return early;
    }

    /// <summary>Makes amends when an end stage is played after the story has gone past it, and tells whether it has.</summary>
    public bool ChallengeFinish_EarlyClear_DoubleCheck(string stage)
    {
        var chapter = Stages.GetChapterNo(stage);
        if (!Stages.StageClearEvent(stage) || !IsPassed(chapter))
        {
            return false;
        }

        if (chapter != 2)
        {
            SetFinishData_EarlyClearingBonus(chapter, early: true, clearDeadline: false);
        }
        else if (StateOf(chapter) == Late)
        {
            Decide(chapter, early: true);
        }

        return true;
    }

    /// <summary>Whether the stage is the target and the chapter could still be won. An update ends a running chapter late.</summary>
    public bool SkipEarlyClearBonus(string stage, int chapter, string target, bool update)
    {
        if (!Stages.StageCheck_Target(stage, target) || StateOf(chapter) != Running)
        {
            return false;
        }

        var within = CheckTimeLimit_EarlyClear();
        if (update)
        {
            SetFinishData_EarlyClearingBonus(chapter, early: false, clearDeadline: false);
        }

        return within;
    }

    /// <summary>True once, after the chapter's challenge has started.</summary>
    public bool ChallengeStart_EarlyCleaGameStart(int chapter) =>
        IsMarked(PPKey.EarlyClearing_CompChapterGameStaet, chapter, clear: true);

    /// <summary>The chapter has just been finished early, and its bonus has yet to be shown.</summary>
    public bool ChallengeFinish_EarlyCleaGameStartView(int chapter) => ChallengeFinishData(chapter, clear: false);

    public bool ChallengeFinishData(int chapter, bool clear) => IsMarked(PPKey.EarlyClearing_CompChapterGameEnd, chapter, clear);

    private static bool IsMarked(string marker, int chapter, bool clear)
    {
        var marked = Save.GetInt(marker) == chapter;
        if (marked && clear)
        {
            Save.SetInt(marker, 0, autosave: true);
        }

        return marked;
    }

    private static bool IsPassed(int chapter) => chapter == PPKey.MAX_DATA_ChapterCount
        ? AppManager.instance.CheckEndFlg_Stage8_TrueRoute()
        : Stages.GetTagetStageOpenFlg($"{chapter + 1}_0");

    private static void SetState(int chapter, char state) =>
        Save.SetStringArrayPrefs(PPKey.EarlyClearing_ChapterComp, chapter - 1, $"{state}");

    private void SetFinishData_EarlyClearingBonus(int chapter, bool early, bool clearDeadline)
    {
        if (StateOf(chapter) is Late or Early)
        {
            return;
        }

        if (clearDeadline)
        {
            Save.SetString(PPKey.EarlyClearing_TimeLimit, "", autosave: true);
        }

        Decide(chapter, early);
    }

    private void Decide(int chapter, bool early)
    {
        GerEarlyClearBonus(chapter, early ? Opened : Met);
        SetState(chapter, early ? Early : Late);
        Save.SetInt(PPKey.EarlyClearing_CompChapterGameEnd, early ? chapter : 0, autosave: true);
    }

    /// <summary>A fault of the challenge must not keep the player out of the stage.</summary>
    private void Attempt(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception fault) when (World.Survives(fault))
        {
            World.Device.Log($"{what} Exception ex {fault.Message}");
            SetVelkoAnalytics("ERROR Exception", $"{what}-0001", 1);
        }
    }
}
