namespace Corvale.Game.Stages;

/// <summary>No words reach Kaneko; only the developed photograph does.</summary>
public sealed class Stg_5_34 : StageBase
{
    private const string Kaneko = "bg_dining_kanekono";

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
        return Talk(Item_SelectCheck("item_Polaroidphoto2") ? $"SA5_{Kaneko}" : Refusals[iKanekonoTapNo - 1]);
    }

    protected override void vir_EndTalkOption(string mCommand) => ShowAt(mCommand, "SA1", Kaneko);
}
