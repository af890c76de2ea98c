namespace Corvale.Game.Stages;

/// <summary>The wet footprints lead to the annex's front room, and that to Osoto's empty stool in the bar.</summary>
public sealed class Stg_6_8 : TheftInquiry
{
    private const string FrontRoom = "bg_frontroom";

    private bool bMoveFirst_bg_osoto1;
    private bool bMoveFirst_bg_lobby;
    private bool bFlg_TalkMenou;

    protected override void vir_Start()
    {
        setMovePossible_Init();
        SetFlg_DefaultMenuOpen();
    }

    protected override string vir_setObjBaseBg_Setting(string strTarget) => strTarget.Contains("bg_osoto1_") ? FrontRoom : strTarget;

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == "bg_kitchen")
        {
            StandHere(Cast.Ruri);
        }
        else if (strTargetBg == "bg_bar")
        {
            // Her place can be examined, but she is not in it.
            Show(Osoto, Menou, Kiriko);
            goBackground?.Child<Sprite>(Osoto).Enabled = false;
        }
    }

    protected override void vir_tapFlg(string strTarget) => bFlg_TalkMenou |= strTarget == Menou;

    protected override void vir_MoveViewAfter()
    {
        if (bMoveFirst_bg_osoto1 && bFlg_TalkMenou)
        {
            Chain("SA4");
        }
        else if (Get_thisBackgroundName == FrontRoom && FirstTime(ref bMoveFirst_bg_osoto1))
        {
            Talk("SA2");
        }
        else if (Get_thisBackgroundName == "bg_lobby" && FirstTime(ref bMoveFirst_bg_lobby))
        {
            Talk("SA3");
        }
    }

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(25);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            resetStandChara();
        }
        else if (mCommand == "SA2")
        {
            AllowMovesTo("bg_bar");
        }
    }

    private void setMovePossible_Init() => AllowMovesTo(strNowBg, "bg_kitchen", "bg_osoto1_2", "bg_lobby");
}
