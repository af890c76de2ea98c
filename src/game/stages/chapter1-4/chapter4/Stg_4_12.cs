namespace Corvale.Game.Stages;

/// <summary>The hunt for Kyoko. She talks once Ruri, Menou and Osoto have all had their say.</summary>
public sealed class Stg_4_12 : StageBase
{
    private const string Dining = "bg_dining";
    private const string Kitchen = "bg_kitchen";
    private const string Bar = "bg_bar";

    private bool bFirstMove_bg_kitchen = true;
    private bool bFirstTalkInBar;
    private bool bFlg_1, bFlg_2, bFlg_3;

    protected override void vir_Start() => AllowMovesTo(Dining, "bg_lobby", Kitchen, Bar, strNowBg);

    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case Dining:
                setStandCharaAllConfig(Cast.Atori, Dining);
                break;
            case Kitchen when bFirstMove_bg_kitchen:
                bFirstMove_bg_kitchen = false;
                Talk("SA2");
                break;
            case Kitchen:
                setStandCharaAllConfig(Cast.Ruri, Kitchen);
                break;
            case Bar:
                Show("bg_bar_oosoto", "bg_bar_menou", "bg_bar_kiriko", "bg_bar_kyoko");
                if (FirstTime(ref bFirstTalkInBar))
                {
                    Talk("SA4");
                }

                WakeKyokoIfAllHeard();
                break;
        }
    }

    protected override bool chkSpecialAction(string strTargetName)
    {
        bFlg_2 |= strTargetName == "bg_bar_oosoto";
        bFlg_3 |= strTargetName == "bg_bar_menou";
        return strTargetName is "bg_bar_oosoto" or "bg_bar_menou" or "bg_bar_kyoko" or "bg_bar_kiriko"
            && Talk($"SA_tap_{strTargetName}");
    }

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(strNowBg == Kitchen ? 41 : 42);

    protected override void vir_SelectTalkMenu(string strCommand) => vir_SelectTalkMenuAuto(strStandCharaBefore, strCommand);

    protected override bool vir_chkComment(string strTargetChara) =>
        vir_chkCommentAuto(strTargetChara, strTargetChara == Cast.Ruri ? 2 : 1);

    protected override void vir_EndTalkOption(string mCommand)
    {
        switch (mCommand)
        {
            case "SA2": LeaveStanding(Cast.Ruri, Kitchen); break;
            case "Talk1": bFlg_1 = true; break;
            case "SA_tap_bg_bar_oosoto" or "SA_tap_bg_bar_menou": WakeKyokoIfAllHeard(); break;
        }
    }

    private void WakeKyokoIfAllHeard()
    {
        if (bFlg_1 && bFlg_2 && bFlg_3)
        {
            Chain("SA5");
        }
    }
}
