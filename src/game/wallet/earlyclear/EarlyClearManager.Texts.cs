/*
 * Builds the challenge's texts from the EarlyClearData table and the saved state, and opens its
 * popup. InitData must have loaded the table before a text is read; OnStart sees to that, and
 * other code may call it sooner.
 */
using System.Globalization;

namespace Corvale.Game.Wallet;

// What the views say about the challenge.
public sealed partial class EarlyClearManager
{
    private bool bDataInitFlg;

    public string GetText_CurrentStage => Text("Text_CurrentStage") + GetText_EarlyClearChapter();

    public string GetText_TimeLimit => Text("Text_TimeLimit") + GetText_EarlyClearTime();

    /// <summary>What a gallery profile says while it is locked.</summary>
    public string GetText_GalleryProfile => Text("Gallery_Profile");

    /// <summary>
    /// A chapter can be running without a deadline, since ChallengeStart_EarlyClear marks it first
    /// and sets the deadline only if the time is known.
    /// </summary>
    private bool IsChallenging => Check_ChallengeChapterNo() != NoChapter && Deadline is not null;

    public void InitData()
    {
        if (!bDataInitFlg)
        {
            CsvNameList = ["EarlyClearData"];
            CsvData_Load();
            // Set last, so a load that throws is tried again at the next call.
            bDataInitFlg = true;
        }
    }

    public string GetText_ChapterNoText(int chapter) => Text(ChapterRow(chapter));

    public string GetText_EarlyClearChapter() =>
        IsChallenging ? GetText_ChapterNoText(Check_ChallengeChapterNo()) : Text("NoChallenge");

    /// <summary>
    /// The order matters: CheckTimeLimit_EarlyClear is also true without a deadline, so the first
    /// test is what makes Deadline!.Value valid. The invariant culture keeps "/" and ":" as
    /// written, as in "03/09 18:05".
    /// </summary>
    public string GetText_EarlyClearTime() =>
        !IsChallenging ? Text("NoChallenge")
        : CheckTimeLimit_EarlyClear() ? Deadline!.Value.ToString("MM/dd HH:mm", CultureInfo.InvariantCulture)
        : Text("TimeLimitOver");

    /// <summary>Opens the challenge's popup at a page. Its own buttons close it.</summary>
    public void CreatePopUp_EarlyClear(int view)
    {
        AudioManager.instance._Play(AudioName.Button);
        var anchor = World.Named("UI Root").Child("MiddleObj");
        World.Spawn("PopUpView/PopUp_EarlyClear", anchor).Get<PopUp_EarlyClear>().ViewDialog(view);
    }

    protected override void OnStart() => InitData();

    /// <summary>
    /// Chapter 3 gives "EarlyClearChapter03". Column 1 of that row is the chapter's name, and
    /// column 2 the days allowed.
    /// </summary>
    private static string ChapterRow(int chapter) => $"EarlyClearChapter{chapter:00}";

    private string Text(string row, int column = 1) => CsvData_Get(0, row, column);
}
