/*
 * Runs a search through the dining room, lobby, kitchen and bar, with three flags deciding when
 * Kyoko speaks. Taps at the bar and the end of Talk1 raise the flags, and WakeKyokoIfAllHeard
 * chains SA5 once the player is in the bar with all three up. It is tried both when a room is
 * dressed and at the end of Osoto's or Menou's talk, so the three may be heard in any order.
 */
namespace Corvale.Game.Stages;

/// <summary>The hunt for Kyoko. She talks once Ruri, Menou and Osoto have all had their say.</summary>
public sealed class Stg_4_12 : StageBase
{
    // Kyoko went through the kitchen dripping from the suite.
    private const string WetSteps = "bg_kitchen_puddles";

    private static readonly string[] Company = [AtTheBar.Osoto, AtTheBar.Menou, AtTheBar.Kiriko, AtTheBar.Kyoko, AtTheBar.EmptyGlasses];

    private bool bFirstMove_bg_kitchen;
    /// <summary>
    /// Kept so that the rice ball is laid out again when the bar is dressed after it was given.
    /// </summary>
    private bool riceBallGiven;
    private bool bFirstTalkInBar;

    // Ruri, Osoto and Menou have been heard.
    private bool bFlg_1, bFlg_2, bFlg_3;

    protected override void vir_Start() => setMovePossible(House.Dining, House.Lobby, House.Kitchen, House.Bar, strNowBg);

    protected override void setObjOpteBg(string strTargetBg)
    {
        StandIn(House.Dining, Cast.Atori);
        ShowIn(House.Dining, InTheDining.Night);
        ShowIn(House.Lobby, House.LobbyNight);
        MeetIn(House.Kitchen, Cast.Ruri, ref bFirstMove_bg_kitchen, "SA2", atOnce: true);
        ShowIn(House.Kitchen, WetSteps);
        ShowIn(House.Bar, Company);
        if (riceBallGiven)
        {
            ShowIn(House.Bar, AtTheBar.RiceBall);
        }
        GreetIn(House.Bar, ref bFirstTalkInBar, "SA4", atOnce: true);
        WakeKyokoIfAllHeard();
    }

    protected override bool chkSpecialAction(string strTargetName)
    {
        // These flags go up on the tap, before the talk has run, but the chain waits for
        // vir_EndTalkOption. A name outside Company starts no talk here.
        bFlg_2 |= strTargetName == AtTheBar.Osoto;
        bFlg_3 |= strTargetName == AtTheBar.Menou;
        return Company.Contains(strTargetName) && Talk($"SA_tap_{strTargetName}");
    }

    // Ruri's rice ball, set down in front of her.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            riceBallGiven = true;
            Show(AtTheBar.RiceBall);
        }
    }

    protected override Topics TopicsOf(string character) =>
        character == Cast.Ruri ? new(Menu: 41, Count: 2) : new(Menu: 42, Count: 1);

    protected override void vir_EndTalkOption(string mCommand)
    {
        bFlg_1 |= mCommand == "Talk1";
        if (mCommand is $"SA_tap_{AtTheBar.Osoto}" or $"SA_tap_{AtTheBar.Menou}")
        {
            WakeKyokoIfAllHeard();
        }
    }

    private void WakeKyokoIfAllHeard()
    {
        if (IsIn(House.Bar) && bFlg_1 && bFlg_2 && bFlg_3)
        {
            Chain("SA5");
        }
    }
}
