namespace Corvale.Game.Stages;

/// <summary>No words reach Kaneko; only the developed photograph does.</summary>
public sealed class Stg_5_34 : StageBase
{
    private const string Kaneko = "bg_dining_kanekono";
    private const string PhotographOnTheTable = "bg_dining_photo";

    private static readonly string[] Refusals = [$"SA2_{Kaneko}", $"SE3_{Kaneko}", $"SA4_{Kaneko}"];

    private int iKanekonoTapNo;

    protected override void vir_Start() => bMoveInPossible = true;

    protected override bool chkSpecialAction(string strTargetName)
    {
        if (strTargetName != Kaneko)
        {
            return false;
        }

        iKanekonoTapNo = Math.Min(iKanekonoTapNo + 1, Refusals.Length);
        if (Item_SelectCheck("item_Polaroidphoto2"))
        {
            Show(PhotographOnTheTable);
            return Talk($"SA5_{Kaneko}");
        }

        return Talk(Refusals[iKanekonoTapNo - 1]);
    }

    // Before dawn, with half the lamps out.
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Dining, InTheDining.Night, InTheDining.Dimmed);

    // She is seen at the far seat on the row that finds her there, and stays when the talk ends.
    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "EN", Kaneko);

    protected override void vir_EndTalkOption(string mCommand) => ShowAt(mCommand, "SA1", Kaneko);
}
