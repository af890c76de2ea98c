namespace Corvale.Game.Stages;

/// <summary>The finds from the suite are tried on Kyoko in the lobby and on Toru in the dining room.</summary>
public sealed class Stg_4_4 : StageBase
{
    private const string Lobby = "bg_lobby";
    private const string Dining = "bg_dining";

    private static readonly string[] Presents =
    [
        PresentTag("chara_29_kyoko", "item_konintodoke"),
        PresentTag("chara_29_kyoko", "item_prettynotebook"),
        PresentTag("chara_29_kyoko", "item_theaterscript"),
        PresentTag("chara_31_tooru", "item_konintodoke"),
        PresentTag("chara_31_tooru", "chara_kyoko"),
        PresentTag("chara_31_tooru", "item_theaterscript"),
    ];

    private bool bFirstMoveLobby;
    private bool bFirstMoveDining;

    protected override void vir_Start() => AllowMovesTo(Dining, Lobby, strNowBg);

    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case Lobby when FirstTime(ref bFirstMoveLobby): Talk("SA2"); break;
            case Lobby: setStandCharaAllConfig(Cast.Kyoko, Lobby); break;
            case Dining when FirstTime(ref bFirstMoveDining): Talk("SA4"); break;
            case Dining: setStandCharaAllConfig(Cast.Toru, Dining); break;
        }
    }

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(strNowBg == Lobby ? 35 : 36);

    protected override void vir_SelectTalkMenu(string strCommand) => MarkTopic(strStandCharaBefore, 1);

    protected override bool vir_chkComment(string strTargetChara) => vir_chkCommentAuto(strTargetChara, 1);

    protected override void vir_EndTalkOption(string mCommand)
    {
        switch (mCommand)
        {
            case "SA2": LeaveStanding(Cast.Kyoko, Lobby); break;
            case "SA4": LeaveStanding(Cast.Toru, Dining); break;
            case var tag when Completes(tag, Presents): Chain("SA5"); break;
        }
    }
}
