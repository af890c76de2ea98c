/*
 * Runs one popup with three pages, the challenge's status, the list of chapter bonuses and the
 * help, and swaps them in place. ViewDialog and the two page buttons meet in TurnTo, which pairs a
 * page with its title and the method that fills it. ViewDialog has to come first, because it
 * stores the chapter that the status page reads. Yes and no go out through Leave, while closing
 * may step back a page instead. The stage start variant changes only what closing does.
 */
namespace Corvale.Game.Wallet;

/// <summary>How the challenge stands, what each chapter gives, and the rules. Closing reports false.</summary>
public class PopUp_EarlyClear : EarlyClearPages
{
    public const int StatusPage = 0;
    public const int ClearListPage = 1;
    public const int HelpPage = 2;

    public void ViewDialog(int page)
    {
        ChallengeChapterNo = Challenge.Check_ChallengeChapterNo();
        Play_OpenPopupAnimation();
        TurnTo(page);
    }

    public void Btn_Click_ClearListInit()
    {
        AudioManager.instance._Play(AudioName.Button);
        TurnTo(ClearListPage);
    }

    public void Btn_Click_HelpInit()
    {
        AudioManager.instance._Play(AudioName.Button);
        TurnTo(HelpPage);
    }

    protected override void Btn_Yes_Click() => Leave(AudioName.Button, Evcallbacks);

    protected override void Btn_No_Click() => Leave(AudioName.Cancel, report: null);

    /// <summary>Steps back to the status page if that is where the player came from.</summary>
    protected override void Btn_Close_Click()
    {
        if (!ClickFlg)
        {
            return;
        }

        // Decided before ResetALLViewIndex runs, so that it rests on the pages as they were
        // visited. With GetFastViewIndex 0 and GetViewCount 2 the player returns to the status
        // page; with a count of 1, or another index, the popup closes through the base method.
        var stepsBack = GetFastViewIndex == StatusPage && GetViewCount > 1;
        ResetALLViewIndex();
        if (stepsBack)
        {
            AudioManager.instance._Play(AudioName.Cancel);
            TurnTo(StatusPage);
        }
        else
        {
            base.Btn_Close_Click();
        }
    }

    /// <summary>
    /// Does nothing at all unless TakeClick grants the click. The report runs before the popup is
    /// destroyed, and a null report leaves without telling anyone.
    /// </summary>
    protected void Leave(string sound, EventCallback? report)
    {
        if (TakeClick())
        {
            AudioManager.instance._Play(sound);
            report?.Invoke();
            DestroyPopup();
        }
    }

    private void TurnTo(int page)
    {
        switch (page)
        {
            case StatusPage: ShowPage(page, "Status_Title", FillStatus); break;
            case ClearListPage: ShowPage(page, "ClearList_Title", FillClearList); break;
            case HelpPage: ShowPage(page, "Help_Title", FillHelp); break;
        }
    }

    /// <summary>
    /// Pads the chapter to two digits, so chapter 3 reads the row ClearList_Bonus03, and puts that
    /// row's two texts on separate lines.
    /// </summary>
    private string BonusText(int chapter) => $"{Text($"ClearList_Bonus{chapter:00}")}\n{Text($"ClearList_Bonus{chapter:00}", 2)}";

    private void FillStatus()
    {
        const string Board = "StatusBase/EarlyClear";
        var runs = ChallengeChapterNo != EarlyClearManager.NoChapter;
        Write("StatusBase/confirm_Info", Text("Status_Info"));
        Write($"{Board}/Status_StageData1", Text("Status_StageData1") + Challenge.GetText_EarlyClearChapter());
        Write($"{Board}/Label_TimeLimit", Challenge.GetText_EarlyClearTime());
        Write($"{Board}/Status_StageData2", Text("Status_StageData2"));
        // Object_Enable is given the path with PopUpBase in front, while Write takes it without.
        // The time limit is checked only when a chapter runs.
        Object_Enable($"PopUpBase/{Board}/Status_StageData2", runs && Challenge.CheckTimeLimit_EarlyClear());
        // Without a chapter there is no bonus row to look up, so a bare line break stands in for
        // the two lines.
        Write($"{Board}/ClearList_Bonus", runs ? BonusText(ChallengeChapterNo) : "\n");
    }

    private void FillClearList()
    {
        // Chapters count from 1 up to and including the maximum, and each needs a label of its
        // own. The label has one more underscore than the text row: ClearList_Bonus_01 shows
        // ClearList_Bonus01.
        for (var chapter = 1; chapter <= PPKey.MAX_DATA_ChapterCount; chapter++)
        {
            Write($"ClearListBase/EarlyClearLabelList/ClearList_Bonus_{chapter:00}", BonusText(chapter));
        }
    }

    private void FillHelp()
    {
        Write("HelpBase/confirm_Info", Text("Help_Info"));
        Write("HelpBase/confirm_Info2", Text("Help_Info2"));
        // Each name serves both as a node under HelpBase and as the end of a text row, as in
        // Help_still, so its spelling and case must match in both places.
        foreach (var prize in (string[])["still", "Gallery"])
        {
            Write($"HelpBase/{prize}/Title/Label_Title", Text($"Help_{prize}"));
            Write($"HelpBase/{prize}/Label_Info", Text($"Help_{prize}", 2));
        }
    }
}

/// <summary>The status page as a chapter begins. Closing runs the plain callbacks.</summary>
public sealed class PopUp_EarlyClear_StageStart : PopUp_EarlyClear
{
    /// <summary>
    /// Never steps back, even after a turn to the help page. Yes and close run the same callbacks
    /// and differ only in sound; no is the way out that runs none.
    /// </summary>
    protected override void Btn_Close_Click() => Leave(AudioName.Cancel, Evcallbacks);
}
