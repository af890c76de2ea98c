namespace Corvale.Game.Stages;

/// <summary>Atori owns up to how the staff have covered for him. Her third answer opens a fourth topic.</summary>
public sealed class Stg_7_3 : StageBase
{
    private bool isTalk_3_Open;

    protected override void vir_Start() => bMoveInPossible = true;

    // Still the morning he went, as in the stage before, with his ink where he left it.
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Lobby, House.LobbyMorning, House.SignboardInk, Thefts.MapGone);

    protected override Topics TopicsOf(string character) => new(Menu: isTalk_3_Open ? 29 : 8, Count: 4);

    protected override void vir_EndTalkOption(string mCommand)
    {
        isTalk_3_Open |= mCommand == "Talk3";
        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Atori, House.Lobby);
            bSearchMenuLockBtnOn = true;
        }
        else if (WasLastTopic(mCommand))
        {
            CloseTopics("SA3");
        }
    }
}
