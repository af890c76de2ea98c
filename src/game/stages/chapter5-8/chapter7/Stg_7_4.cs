namespace Corvale.Game.Stages;

/// <summary>He waits on the plain for a train, and turns round only when she has found the right way to call him.</summary>
public sealed class Stg_7_4 : StageBase
{
    private const string Manager = "bg_horizon_shihainin";
    private const string Umbrella = "bg_horizon_umbrella";

    private int mTapCount_shihainin;

    // Both of his topics have been heard, which opens the last.
    private bool flag;

    protected override void vir_Start() => Setup_bg_horizon();

    protected override bool chkSpecialAction(string strTargetName) =>
        strTargetName == Manager && TalkInTurn(ref mTapCount_shihainin, $"SA_{Manager}", $"SA2_{Manager}", $"SA3_{Manager}");

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(flag ? 18 : 17);

    protected override void vir_SelectTalkMenu(string strCommand) => vir_SelectTalkMenuAuto(Cast.Manager, strCommand);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            Fade(Manager, from: 1, to: 0, seconds: 0.5f);
            Fade(Umbrella, from: 1, to: 0, seconds: 0.5f);
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == $"SA3_{Manager}")
        {
            LeaveStanding(Cast.Manager, "bg_horizon");
            bSearchMenuLockBtnOn = true;
        }

        flag |= mCommand is "Talk1" or "Talk2" && vir_chkCommentAuto(Cast.Manager, 2);
    }

    private void Setup_bg_horizon()
    {
        // He waits on the old platform's edge under its clock, the umbrella behind his back.
        Show("bg_horizon_platform", Manager, Umbrella);
        ShowArrows(right: false, left: false);
        bMoveInPossible = true;
    }
}
