namespace Corvale.Game.Stages;

/// <summary>The wet footprints lead to the annex's front room, and that to Osoto's empty stool in the bar.</summary>
public sealed class Stg_6_8 : StageBaseExtended_S6
{
    private const string FrontRoom = "bg_frontroom";
    private const string RepaidNote = "bg_kitchen_zmnote";
    private const string Step = "bg_frontroom_zmstep";
    private const string StepTalk = "SA_tap_bg_frontroom_footprints";
    private const string Phone = "bg_frontroom_zmphone";
    private const string PhoneTalk = "SE_tap_bg_frontroom_telephone";
    private const string AnnexDoor = "bg_osoto1_2";

    private bool bMoveFirst_bg_osoto1;
    private bool bMoveFirst_bg_lobby;
    private bool bFlg_TalkMenou;

    protected override void vir_Start()
    {
        setMovePossible_Init();
        SetFlg_DefaultMenuOpen();
    }

    protected override string vir_setObjBaseBg_Setting(string strTarget) =>
        strTarget.Contains("bg_osoto1_") ? FrontRoom : strTarget;

    protected override void setObjOpteBg(string strTargetBg)
    {
        StandIn(House.Kitchen, Cast.Ruri);

        // The morning the annex grew: wet footprints everywhere the visitor went, turning into the new
        // opening past the suites, the map still missing, the pot not yet returned but paid for, and
        // Osoto's tab left on her coaster.
        ShowIn("bg_corridor", "bg_corridor_footprints", "bg_corridor_annexturn");
        ShowIn(House.Kitchen, House.KitchenDaylight, Thefts.PotGone, "bg_kitchen_repaid");
        ShowIn(House.Lobby, House.LobbyMorning, Thefts.MapGone);
        ShowIn(House.Bar, "bg_bar_tab");
        ShowIn("bg_osoto2", "bg_osoto2_wheelchair");
        if (IsIn(House.Bar))
        {
            // Her place can be examined, but she is not in it.
            Show(AtTheBar.Osoto, AtTheBar.Menou, AtTheBar.Kiriko);
            goBackground?.Child<Sprite>(AtTheBar.Osoto).Enabled = false;
        }
    }

    protected override void vir_tapFlg(string strTarget) => bFlg_TalkMenou |= strTarget == AtTheBar.Menou;

    // The ramp and the shoes lie low on the floor, under the talk, and the wear on the telephone is too small to see from
    // the door: each is shown close while it is told of.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == StepTalk)
        {
            BeginTalkCloseUp(Step);
        }
        else if (mSearchCommand == PhoneTalk)
        {
            BeginTalkCloseUp(Phone);
        }
    }

    // Ruri shows what was left on the rice sack for the rice, the carrot and the tomato.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            BeginTalkCloseUp(RepaidNote);
        }
    }

    protected override void vir_MoveViewAfter()
    {
        if (bMoveFirst_bg_osoto1 && bFlg_TalkMenou)
        {
            Chain("SA4");
        }
        else if (IsIn(FrontRoom) && FirstTime(ref bMoveFirst_bg_osoto1))
        {
            Talk("SA2");
        }
        else if (IsIn(House.Lobby) && FirstTime(ref bMoveFirst_bg_lobby))
        {
            Talk("SA3");
        }
    }

    protected override Topics TopicsOf(string character) => new(Menu: 25, Count: 1);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            resetStandChara();
        }
        else if (mCommand == "SA2")
        {
            setMovePossible(House.Bar);
        }
        else if (mCommand == "SA_" + AtTheBar.Menou)
        {
            // She makes up her mind to go back to the annex door, and thinks it over on the way there: no other room.
            listStrMovePossiblePlace.Clear();
            setMovePossible(AnnexDoor);
        }
        else if (mCommand is "Talk1" or StepTalk or PhoneTalk)
        {
            EndTalkCloseUp();
        }
    }

    private void setMovePossible_Init() => setMovePossible(strNowBg, House.Kitchen, AnnexDoor, House.Lobby);
}
