/*
 * Dresses the suite's rooms, restores close-ups as they open and routes taps to the puzzle
 * methods. Progress is held in flags and in the items found, and setObjOpteBg and vir_setBgZmOpt
 * redraw from those, so it survives leaving a room. The puzzles feed one another: the box's seed
 * goes to the side table, and the drawer's key to the suitcase. Talk endings bring out the
 * postcards and leave Ruri standing after the book talk.
 */
namespace Corvale.Game.Stages;

/// <summary>
/// The dry suite. The small box holds a seed, whose flower shows the order of the suitcase's inner lock;
/// the drawer holds the suitcase's key.
/// </summary>
public sealed partial class Stg_4_3 : CoupleSuite
{
    private const string Glass = "item_glass";
    private const string OtherPostcards = "bg_couple2_postcards";

    private bool bBookTalkDone;
    private bool bPostcardsOut;

    protected override void vir_setAudio() => Preload("hikidashi", "tana", "keyopen");

    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case Salon:
                Show(Suitcase, SideTable, "bg_couple1_flowerpot");
                Show("tap_bg_couple1_balcony", "tap_bg_couple1_masks", "tap_bg_couple1_frame");
                ShowIf(bFlowerOn, SalonSunflower.Bloomed);
                ShowIf(bLightOn, "bg_couple1_light");
                ShowIf(bOpenSuitcase, OpenSuitcaseInRoom);
                break;
            case LivingRoom:
                Show("item_postcard", Glass, SmallBox, Drawer, "bg_couple2_book", "bg_couple2_zmwine", "tap_bg_couple2_frame");
                ShowIf(bOpenSmallBox, SmallBoxOpen);
                // The wine is part of the picture, but with its collider off it takes no taps.
                Bg_Enabled_Collider("bg_couple2_zmwine", false);
                ShowIf(bOpenSmallBox, OpenBoxInRoom);
                ShowIf(bPostcardsOut, OtherPostcards);
                DressChest();
                StandIn(LivingRoom, Cast.Ruri);
                break;
            case Bathroom:
                Show("bg_couple3_sink", "bg_couple3_zmhaisuiguthi", "tap_bg_couple3_frame");
                break;
        }
    }

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        switch (strZoomName)
        {
            case SmallBox: RestoreSmallBox(); break;
            case SideTable: RestoreSideTable(); break;
            case Drawer: RestoreDrawer(); break;
            // Only an unlocked suitcase needs rebuilding; a locked one is left as the close-up
            // comes.
            case Suitcase when bOpenSuitcase: ShowOpenSuitcase(); break;
            case "bg_couple3_zmhaisuiguthi":
                // Here the drain is shown covered and without water, with its photo and tap area
                // put away.
                ShowInCloseUp("bg_Img_Normal", "coverNoWater");
                HideInCloseUp("item_echophoto", "bg_Img", "bg_couple3_tapHaisui");
                break;
        }
    }

    /// <summary>
    /// Order matters at the sink: the guarded arm spends the glass, and the plain reply plays only
    /// when there is none to spend. Once the small box is open, its tap counts as handled without a
    /// talk, since || stops at true.
    /// </summary>
    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Seed => Talk("SA6"),
        "bg_couple3_sink" when Spend(Glass) => bCloseNonText = Talk("SA2_item_glass2"),
        "bg_couple3_sink" => Talk("SE_item_glass2"),
        "TapBook" => Reveal("button", "BookDetail"),
        "BookDetail" => bBookTalkDone = Talk("SA4"),
        "tap_smallBox" => bOpenSmallBox || Talk("SE_bg_couple2_zmtable"),
        "TapPlant" => TendPlant(),
        "tap_zmKey" => LookAtKeyhole(),
        "tap_zmKey2" => OpenKeyPanel(),
        _ => false,
    };

    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        switch (strTargetNam)
        {
            // Takes the picture out of the room at once, without waiting for DressChest to run
            // again.
            case Script when IsIn(LivingRoom): Hide(ScriptInRoom); break;
            case SuitcaseKey when IsIn(LivingRoom): Hide(KeyInRoom); break;
        }

        return false;
    }

    /// <summary>
    /// The menu moves from 21 to 22 with the tap that starts SA4, not with the end of that talk.
    /// </summary>
    protected override Topics TopicsOf(string character) => new(Menu: bBookTalkDone ? 22 : 21, Count: 2);

    // The flowerpot's tag is held up while it is read; later Shiori turns the dictionary to its last page as she reads its
    // colophon and its cracked spine.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        ExhibitBetween(strTargetCommand, "CustomizeFunc01", "CustomizeFunc02", SideTable);
        if (strTargetCommand == "CustomizeFunc00")
        {
            ShowInCloseUp("BookColophon");
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        // Ruri has pulled the other seven postcards out of the sofa.
        if (mCommand == "SA_item_postcard")
        {
            // The flag brings the postcards back on later visits; ShowIn puts them out now.
            bPostcardsOut = true;
            ShowIn(LivingRoom, OtherPostcards);
        }
        else if (mCommand == "SA4")
        {
            // The book's close-up is reset first, so that Ruri is left standing in the room
            // itself.
            resetBgZm();
            LeaveStanding(Cast.Ruri, LivingRoom);
        }
    }
}
