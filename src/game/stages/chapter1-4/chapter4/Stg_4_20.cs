namespace Corvale.Game.Stages;

/// <summary>Kyoko is shown the cube and the script.</summary>
public sealed class Stg_4_20 : StageBase
{
    private static readonly string[] Presents =
        [PresentTag("chara_29_kyoko", "item_cube"), PresentTag("chara_29_kyoko", "item_theaterscript")];

    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) => Show("bg_couple1_mizu");

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(34);

    protected override void vir_SelectTalkMenu(string strCommand) => vir_SelectTalkMenuAuto(Cast.Kyoko, strCommand);

    protected override bool vir_chkComment(string strTargetChara) => vir_chkCommentAuto(strTargetChara, 1);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Kyoko, "bg_couple1");
        }
        else if (Completes(mCommand, Presents))
        {
            Chain("SA3");
        }
    }
}
