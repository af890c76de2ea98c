namespace Corvale.Game.Stages;

/// <summary>Atori's attic. Shiori looks at the three things that she owns and asks her two questions, in any order.</summary>
public sealed class Stg_3_5 : StageBase
{
    private const string Record = "item_record";

    private bool bTapPhonograph;
    private bool bTapWindow;

    protected override void vir_Start() => bMoveInPossible = true;

    // The ginger tea that Shiori carried up stands by the bunk, and the round window is dark: it is the night the guest came.
    protected override void setObjOpteBg(string strTargetBg) => Show("bg_atori_gingertea", "bg_atori_night");

    protected override bool chkSpecialAction(string strTargetName)
    {
        bTapPhonograph |= strTargetName == "tap_bg_atori_phonograph";
        return strTargetName switch
        {
            "tap_bg_atori_record" when HasFound(Record) => Talk("SE2_tap_bg_atori_record"),
            "tap_bg_atori_window" => !FirstTime(ref bTapWindow),
            _ => false,
        };
    }

    // The record leaves the wall as soon as it is in her hands, not once the talk about it is over.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand) => ShowIf(!HasFound(Record), "bg_atori_record");

    protected override void vir_EndTalkOption(string mCommand)
    {
        ShowIf(!HasFound(Record), "bg_atori_record");
        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Atori, "bg_atori");
        }
        else if (mCommand is "SA_tap_bg_atori_phonograph" or "SA_item_record" or "SA_tap_bg_atori_window" or "Talk1" or "Talk2")
        {
            chkTalk();
        }
    }

    protected override Topics TopicsOf(string character) => new(Menu: 10, Count: 2);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            RemoveItemInSearchBar(Record);
            Show("bg_atori_playing");
        }

        // She falls asleep to the bells, and is covered in her bunk.
        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_atori_asleep");
    }

    private void chkTalk()
    {
        if (bTapPhonograph && bTapWindow && HasFound(Record) && vir_chkComment(Cast.Atori))
        {
            CloseTopics("SA2");
        }
    }
}
