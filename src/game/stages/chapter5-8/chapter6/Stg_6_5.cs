namespace Corvale.Game.Stages;

/// <summary>The manager in the lobby and Atori in the dining room, on the tag that will not take his ink.</summary>
public sealed class Stg_6_5 : StageBaseExtended_S6
{
    private bool bFast_bg_lobby_look;
    private bool bFast_bg_dining_look;

    protected override void vir_setAudio() => AudioManager.instance._SetData_BGM("bar", 1, true, false);

    protected override void vir_Start()
    {
        setMovePossible(strNowBg, House.Bar, House.Lobby, House.Dining);
        SetFlg_DefaultMenuOpen();
        ReadAheadCloseUp(Chores.Collar);
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        setBGM(IsIn(House.Bar) ? "bar" : "tansaku1");
        ShowIn(House.Bar, AtTheBar.Menou, AtTheBar.Kiriko, AtTheBar.Osoto);
        // The same night as the bar: the manager washing his nib at the desk, and Atori wiping the chairs, legs and all.
        ShowIn(House.Lobby, House.LobbyNight, Thefts.MapGone, "bg_lobby_penwash", "bg_lobby_shihainin");
        ShowIn(House.Dining, InTheDining.Night, Chores.Wiping);

        // Whoever is met here stays in view after the next talk, with no menu over them.
        if (IsIn(House.Lobby) || IsIn(House.Dining))
        {
            SetFlg_DefaultMenuOpen();
        }

        MeetIn(House.Lobby, Cast.Manager, ref bFast_bg_lobby_look, "SA2", atOnce: true);
        MeetIn(House.Dining, Cast.Atori, ref bFast_bg_dining_look, "SA3", atOnce: true);
    }

    // The tag under her collar, held up while it is read.
    protected override void vir_NextTalk(string strTargetCommand) =>
        ExhibitBetween(strTargetCommand, "CustomizeFunc00", "CustomizeFunc01", Chores.Collar);

    protected override Topics TopicsOf(string character) => new(Menu: character == Cast.Manager ? 49 : 50, Count: 1);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            resetStandChara();
        }
        else if (mCommand == "SA4")
        {
            bCharaStandBg = false;
        }
    }
}
