namespace Corvale.Game.Stages;

/// <summary>Osoto arrives. Once she has been heard, Shiori may ask the staff about her; Menou sends her back with a drink.</summary>
public sealed class Stg_3_4 : StageBase
{
    private const string Dining = "bg_dining";
    private const string Kitchen = "bg_kitchen";
    private const string Lobby = "bg_lobby";
    private const string Bar = "bg_bar";
    private const int OsotoTopics = 3;

    private bool bFirstKitchen;
    private bool bFirstLobby;
    private bool bFirstBar;
    private bool bFirstDining;
    private bool bAllFirstTalkEnd;
    private bool bMenouOtukai;

    protected override void vir_Start()
    {
        bMoveInPossible = true;
        AllowMovesTo(strNowBg, Kitchen, Lobby, Bar);
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case Kitchen:
                Visit(ref bFirstKitchen, "SE4", Cast.Ruri, Kitchen);
                break;
            case Lobby:
                Visit(ref bFirstLobby, "SA5", Cast.Manager, Lobby);
                break;
            case Bar:
                Visit(ref bFirstBar, "SE7", Cast.Menou, Bar);
                break;
            case Dining when bAllFirstTalkEnd && !bFirstBar && FirstTime(ref bFirstDining):
                Run(scMoveAndTalk("SA3"));
                break;
            case Dining when bMenouOtukai:
                Run(scMoveAndTalk("SA8"));
                break;
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        switch (mCommand)
        {
            case "SA1":
                bAllFirstTalkEnd = true;
                LeaveStanding(Cast.Osoto, Dining);
                break;
            case "Talk1" or "Talk2" or "Talk3" when vir_chkCommentAuto(Cast.Osoto, OsotoTopics):
                bMoveInPossible = false;
                CloseTopics("SA2");
                break;
            case "SE4":
                LeaveStanding(Cast.Ruri, Kitchen);
                break;
            case "SA5":
                LeaveStanding(Cast.Manager, Lobby);
                break;
            case "SE7":
                LeaveStanding(Cast.Menou, Bar);
                break;
            case "Talk6":
                bMenouOtukai = true;
                break;
        }
    }

    protected override void vir_makeTalkMenu(string strTargetChara) =>
        splitTalkMenuText(strNowBg switch { Dining => 11, Kitchen => 12, Lobby => 13, _ => 14 });

    // Each of the staff has one topic, numbered on from Osoto's.
    protected override void vir_SelectTalkMenu(string strCommand) =>
        MarkTopic(strStandCharaBefore, strStandCharaBefore == Cast.Osoto ? strCommand[^1] - '0' : 1);

    protected override bool vir_chkComment(string strTargetChara) =>
        vir_chkCommentAuto(strTargetChara, strTargetChara == Cast.Osoto ? OsotoTopics : 1);

    private void Visit(ref bool visited, string greeting, string host, string room)
    {
        if (FirstTime(ref visited))
        {
            Run(scMoveAndTalk(greeting));
        }
        else
        {
            setStandCharaAllConfig(host, room);
        }
    }
}
