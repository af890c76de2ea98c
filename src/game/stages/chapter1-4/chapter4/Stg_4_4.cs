namespace Corvale.Game.Stages;

/// <summary>
/// After dinner, the finds from the suite are tried on Kyoko in the lobby and on Toru in the dining room, where he
/// writes on a paper napkin and rubs it out.
/// </summary>
public sealed class Stg_4_4 : StageBase
{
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

    protected override void vir_Start() => setMovePossible(House.Dining, House.Lobby, strNowBg);

    protected override void setObjOpteBg(string strTargetBg)
    {
        MeetIn(House.Lobby, Cast.Kyoko, ref bFirstMoveLobby, "SA2", atOnce: true);
        MeetIn(House.Dining, Cast.Toru, ref bFirstMoveDining, "SA4", atOnce: true);
        ShowIn(House.Dining, InTheDining.Night, InTheDining.NapkinPoem);
        ShowIn(House.Lobby, House.LobbyNight);
    }

    protected override Topics TopicsOf(string character) => new(Menu: character == Cast.Kyoko ? 35 : 36, Count: 1);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (Completes(mCommand, Presents))
        {
            Chain("SA5");
        }
    }
}
