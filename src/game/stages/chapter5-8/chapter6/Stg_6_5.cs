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
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        setBGM(IsIn(House.Bar) ? "bar" : "tansaku1");
        ShowIn(House.Bar, AtTheBar.Menou, AtTheBar.Kiriko, AtTheBar.Osoto);

        // Whoever is met here stays in view after the next talk, with no menu over them.
        if (IsIn(House.Lobby) || IsIn(House.Dining))
        {
            SetFlg_DefaultMenuOpen();
        }

        MeetIn(House.Lobby, Cast.Manager, ref bFast_bg_lobby_look, "SA2", atOnce: true);
        MeetIn(House.Dining, Cast.Atori, ref bFast_bg_dining_look, "SA3", atOnce: true);
    }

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
