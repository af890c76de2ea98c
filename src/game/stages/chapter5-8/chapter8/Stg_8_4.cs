namespace Corvale.Game.Stages;

/// <summary>Shiori assesses the manager. Three topics bring up a fourth, which ends the stage.</summary>
public sealed class Stg_8_4 : StageBase
{
    private bool isSA1Showed;
    private bool isSA2Showed;

    // Every room of the house, sunk to the sidings, has the furnace at its windows.
    private const string AtTheFurnace = "background_hell";

    protected override void vir_Start()
    {
        setMovePossible(House.Lobby, House.Bar, House.Kitchen);
        LeaveBehind(KirikosGift.Puzzle, KirikosGift.HellKey);
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        // Still fading, as everything the house holds is until it is claimed.
        StandIn(House.Bar, Cast.FadingMenou);
        StandIn(House.Kitchen, Cast.FadingRuri);
        // What went missing in the thefts stays missing: the map's faded square, and the big pot's empty ring.
        ShowIn(House.Lobby, "tap_bg_lobby_door", House.LobbyPackedShelves, Thefts.MapGone);
        ShowIn(House.Kitchen, Thefts.PotGone);
        Show(AtTheFurnace);
        if (isSA1Showed)
        {
            StandIn(House.Lobby, Cast.Manager);
        }
    }

    protected override Topics TopicsOf(string character) => character switch
    {
        Cast.FadingMenou => new(Menu: 54, Count: 1),
        Cast.FadingRuri => new(Menu: 55, Count: 1),
        _ => new(Menu: isSA2Showed ? 53 : 52, Count: 4),
    };

    // The colour has drained from the tray, as it has from the house.
    protected override void vir_makeTalkMenu(string strTargetChara)
    {
        base.vir_makeTalkMenu(strTargetChara);
        goTalkMenu?.Child<Sprite>("TalkChara").PictureName = "play_footer_chara2";
    }

    // She lays her ticket on the desk when she puts the last question, and it lies there while he answers.
    protected override void vir_NextTalk(string strTargetCommand) =>
        ShowAt(strTargetCommand, "CustomizeFunc00", "bg_lobby_ticketdown");

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            isSA1Showed = true;
            LeaveStanding(Cast.Manager, strNowBg);
        }
        else if (mCommand is "Talk1" or "Talk2" or "Talk3" && vir_chkCommentAuto(Cast.Manager, 3) && FirstTime(ref isSA2Showed))
        {
            Chain("SA2");
        }
    }
}
