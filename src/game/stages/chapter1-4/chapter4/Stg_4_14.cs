/*
 * Dresses the rooms as the cube is carried round, and ties the talk at the suite door to whether
 * Osoto has been given it. Presenting the cube to her sets bPuzzleCube_Open, which StopAtSuiteDoor
 * reads when the suite is entered. The first-move flags keep greetings to one visit, while talk
 * endings leave Osoto standing in the bar or, after S1, lock the search menu.
 */
namespace Corvale.Game.Stages;

/// <summary>The puzzle cube goes round the house, and only Osoto can open it.</summary>
public sealed class Stg_4_14 : StageBase
{
    private const string Suite = "bg_couple1";
    private const string SuiteDoor = "bg_corridor";
    private const string Cube = "item_cube";

    private bool bFirstMove_bg_lobby;
    private bool bFirstMove_bg_kitchen;
    private bool bFirstMove_bg_bar;
    private bool bPuzzleCube_Open;

    public override void setItemGousei()
    {
        // The cube answers only while it is the item being viewed.
        if (IsViewing(Cube))
        {
            Answer("SA2_item_cube");
        }
    }

    protected override void vir_Start() =>
        setMovePossible("bg_corridor", House.Dining, House.Lobby, House.Kitchen, Suite, strNowBg);

    protected override void setObjOpteBg(string strTargetBg)
    {
        StandIn(House.Dining, Cast.Atori);
        MeetIn(House.Lobby, Cast.Manager, ref bFirstMove_bg_lobby, "SA4", atOnce: true);
        MeetIn(House.Kitchen, Cast.Ruri, ref bFirstMove_bg_kitchen, "SA6", atOnce: true);
        ShowIn(House.Lobby, House.LobbyNight);
        ShowIn(House.Dining, InTheDining.Night);
        ShowIn(House.Bar, AtTheBar.Menou);

        // Osoto is back on her stool once she has seen to her face.
        if (IsIn(House.Bar) && !FirstTime(ref bFirstMove_bg_bar))
        {
            // The first visit uses up the flag and shows Menou alone; from the second on, Osoto is
            // drawn here.
            Show(AtTheBar.Osoto);
            StandIn(House.Bar, Cast.Osoto);
        }
        else if (IsIn(Suite))
        {
            StopAtSuiteDoor();
        }
    }

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        AtTheBar.Menou => Talk("SE_tap_bg_bar_menou"),
        SuiteDoor => Talk("SA7"),
        _ => false,
    };

    protected override Topics TopicsOf(string character) =>
        new(Menu: character switch { Cast.Osoto => 43, Cast.Manager => 44, Cast.Atori => 45, _ => 46 }, Count: 1);

    protected override void vir_setTeijiItemAtBg(string strTargetChara, string strTargetItem)
    {
        // Set before the base call and never cleared, so presenting something else later leaves
        // the door's state alone.
        bPuzzleCube_Open |= (strTargetChara, strTargetItem) is ("chara_06_oosoto", Cube);
        base.vir_setTeijiItemAtBg(strTargetChara, strTargetItem);
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SE_item_cube")
        {
            LeaveStanding(Cast.Osoto, House.Bar);
        }
        else if (mCommand == "S1")
        {
            bSearchMenuLock = true;
            ctrlFooterGray(false);
        }
    }

    private void StopAtSuiteDoor()
    {
        NamePlace("bg_couple1_4_14");
        Show(SuiteDoor);
        // Entering plays SA7 only until the cube is opened, though a tap on the door still plays
        // it afterwards.
        if (!bPuzzleCube_Open)
        {
            Talk("SA7");
        }
    }
}
