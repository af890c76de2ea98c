namespace Corvale.Game.Stages;

/// <summary>Who sang? A wrong answer leads back to the question, and the third to the bad end.</summary>
public sealed class Stg_5_28 : IdolSuite
{
    private int iMissNo;

    // Asked again under its own tag, the question would forget what was answered the first time: an answer given at
    // either asking keeps its check mark at both.
    private readonly HashSet<int> answersGiven = [];

    private bool bThreeWrong => iMissNo >= 2;

    protected override string[] Scene => [Wreckage, AfterTheSong];

    // The sand has followed her round behind the piano.
    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIn(strViewChangeBgName2, LitterByThePiano, SandAtThePiano, RibbonBoxOpen);
    }

    protected override void Save_AnswerData(int mNo, char mData)
    {
        base.Save_AnswerData(mNo, mData);
        answersGiven.Add(mNo);
    }

    protected override bool Answer_Check(int mNo) => base.Answer_Check(mNo) || answersGiven.Contains(mNo);

    protected override bool vir_SelectTalkOption(string mCommand)
    {
        iMissNo += mCommand == "SE2" ? 1 : 0;
        return false;
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand is "CustomizeFunc00" or "CustomizeFunc01" or "CustomizeFunc02" && bThreeWrong)
        {
            bSearchMenuLock = true;
            stNextCommand = "SA3";
        }

        HideAt(strTargetCommand, "CustomizeFunc04", KanekoBehindThePiano);
    }

    protected override void vir_MoveAutoTalkOpt(string strNextCommand) =>
        ShowAt(strNextCommand, "CustomizeFunc03", KanekoBehindThePiano);
}
