/*
 * Gathers two accounts, one from Kiriko in the bar and one from the kitchen greeting, and chains
 * SA9 when both talks are done. Taps on Menou and Kiriko go through Address with a separate count
 * for each, and vir_EndTalkOption decides what follows a finished talk. The bar is drawn from
 * isShowKiriko, so she stays away once she has gone.
 */
namespace Corvale.Game.Stages;

/// <summary>Who saw him go? Kiriko and Ruri each know a half.</summary>
public sealed class Stg_7_2 : StageBase
{
    private const string Menou = AtTheBar.Menou;
    private const string Kiriko = AtTheBar.Kiriko;
    private const string Door = "tap_bg_lobby_door";
    // The foot of the front door, close enough to see which way his last steps turned.
    private const string Threshold = "bg_lobby_zmthreshold";

    private int mTapCount_menou;
    private int mTapCount_kiriko;
    private bool isGotoKitchen;
    private bool isGotoLobby;
    private bool isShowKiriko = true;

    protected override void vir_Start() => setMovePossible(House.Kitchen, House.Lobby, strNowBg);

    protected override void setObjOpteBg(string strTargetBg)
    {
        Setup_bg_bar();
        ShowIn(House.Kitchen, "bg_kitchen_ruri", "bg_kitchen_meal", House.KitchenDaylight, Thefts.PotGone);
        ShowIn(House.Lobby, House.LobbyMorning, House.SignboardInk, Thefts.MapGone, Door, "bg_lobby_shoeprints");
        // The || tries the lobby greeting only when the kitchen one returned false, while |= keeps
        // a flag that is already true and still makes the calls.
        bSearchMenuPush |= GreetIn(House.Kitchen, ref isGotoKitchen, "SA8") || GreetIn(House.Lobby, ref isGotoLobby, "SA7");
    }

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Menou => Address(ref mTapCount_menou, $"SA3_{Menou}", $"SA4_{Menou}"),
        Kiriko => Address(ref mTapCount_kiriko, $"SA5_{Kiriko}", $"SA6_{Kiriko}"),
        _ => false,
    };

    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == $"SA_{Door}")
        {
            // Held up for the length of the door talk; vir_EndTalkOption lets it go under the same
            // command.
            BeginTalkCloseUp(Threshold);
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            RemoveItemInSearchBar("item_shifttable");
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == $"SA_{Door}")
        {
            EndTalkCloseUp();
        }

        if (Completes(mCommand, $"SA5_{Kiriko}", "SA8"))
        {
            Chain("SA9");
        }
        else if (mCommand == $"SA6_{Kiriko}")
        {
            // Hide takes her away now, and the flag keeps Setup_bg_bar from bringing her back at
            // the next background.
            isShowKiriko = false;
            Hide(Kiriko);
        }
    }

    private void Setup_bg_bar() => ShowIn(House.Bar, isShowKiriko ? [AtTheBar.Osoto, Menou, Kiriko] : [AtTheBar.Osoto, Menou]);

    private bool Address(ref int taps, string first, string later)
    {
        PlaySE("button");
        return TalkInTurn(ref taps, first, later);
    }
}
