namespace Corvale.Game.Stages;

/// <summary>
/// The annex's copy of Osoto's rooms. The bird uncovers the drawer's number, the drawer gives the wall lock's counts and half
/// a crank, and the crank lowers the ring that opens a stair behind the closet.
/// </summary>
public sealed partial class Stg_6_11 : Annex
{
    private const string Photograph = "item_womanpic1";
    private const string PhotographBack = "item_womanpic2";
    private const string HiddenPhotograph = "item_womanpic3";
    private const string BirdFood = "item_birdfood";
    private const string IronBar = "item_ironbar";
    private const string Grip = "item_grip";
    private const string Crank = "item_crank";

    private const string Closet = "bg_osoto1_zmcloset";
    private const string Stair = "bg_osoto1_zmcloset1";
    private const string Cage = "bg_osoto2_zmbirdcage";
    private const string Bird = "bg_osoto2_zmbirdcage_bird2";
    private const string CagedBird = "bg_osoto2_birdcage_perched";
    private const string PeckedPaper = "bg_osoto2_zmbirdcage_perchpaper";
    private const string FamilyPicture = "bg_osoto2_zmfamilypic";
    private const string Ring = "bg_osoto2_ironring1";
    private const string PulledRing = "bg_osoto2_ironring2";

    // Where the annex's copy differs from the rooms upstairs: the scraped cutting, the pencilled chart, the sickroom kept up.
    private const string ScrapedCutting = "bg_osoto1_scraped";
    private const string PencilledChart = "bg_osoto1_chartnote";
    private const string DrawerPulledOut = "bg_osoto1_drawerout";
    private const string SickroomKeptUp = "bg_osoto3_annex";
    private const string BedFoot = "bg_osoto3_zmbedfoot";
    private const string BedTalk = "SA_tap_bg_osoto3_bed";

    private bool bFirstTap_bg_osoto2_ironring;
    private bool bFirstView_bg_osoto2_zmbirdcage;

    public override void setItemGousei()
    {
        if (Combines(PhotographBack, BirdFood) && Item_SelectCheck(BirdFood))
        {
            Talk("SA2");
            SetOverRayDepth_60();
        }

        Recipe(Crank, from: [IronBar, Grip], silent: true);
    }

    protected override void vir_Start()
    {
        bMoveInPossible = true;
        Init_ViewChangeBg_osoto1(1);
        SetupChangeViewBtn();
        Preload("keyopen", "katan");
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == Antechamber)
        {
            Show(Photographs, Closet, Drawer, "bg_osoto1_hikidashi", Photograph, "bg_osoto1_footprints", ScrapedCutting, PencilledChart);
            ShowIf(bView_bg_osoto1_zmwithdrawal1, DrawerPulledOut);
        }
        else if (strTargetBg == Parlour)
        {
            // The parlour in its downpour, which needs no drizzle over it, and the wheelchair where she left it. The
            // copied deed box and floorboard answer a tap, though there is nothing in them here.
            Hide("background", Drizzle(Parlour));
            Show("background2", Cage, FamilyPicture, WallLock, CagedBird, "bg_osoto2_wheelchairaside", "tap_bg_osoto2_deedbox", "tap_bg_osoto2_floor");
            ShowIf(bFlg_bg_osoto2_zmwalllock, "bg_osoto2_wallopen");
            ShowIf(bFlg_View_bg_osoto2_wallhole, "bg_osoto2_wallcrank");
            ShowIf(bFlg_View_bg_osoto2_wallhole && !bFirstTap_bg_osoto2_ironring, Ring);
            ShowIf(bFirstTap_bg_osoto2_ironring, PulledRing);
        }
        else if (strTargetBg == OsotoSuite.Sickroom)
        {
            Show(SickroomKeptUp, "tap_bg_osoto3_cabinet", "tap_bg_osoto3_stonebox");
        }
    }

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        switch (strZoomName)
        {
            case Closet:
                ShowInCloseUp(Grip);
                ShowInCloseUpIf(bFirstTap_bg_osoto2_ironring, Stair);
                break;
            case Drawer:
                LookAtDrawer();
                break;
            case WallLock:
                LookAtWallLock();
                break;
            case FamilyPicture:
                Talk($"SA_{FamilyPicture}");
                break;
            case Cage:
                LookAtCage();
                break;
        }
    }

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Grip => Talk("SA_bg_osoto2_item_grip"),
        BirdFood => Talk($"SE_{Cage}"),
        WallHole => TryWallHole(),
        Ring => !FirstTime(ref bFirstTap_bg_osoto2_ironring),
        Stair => Talk($"SA2_{Closet}"),
        PulledRing or Cage => true,
        _ => false,
    };

    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        bCloseNonText |= strTargetNam is BirdFood or Grip or HiddenPhotograph;
        if (strTargetNam == HiddenPhotograph)
        {
            Item_listStrItemRemove(Photograph);
            Item_listStrItemRemove(BirdFood);
        }
        else if (strTargetNam == IronBar)
        {
            ShowInCloseUp(MarkOfIronBar);
        }

        return false;
    }

    protected override Topics? TopicsOf(string character) => IsIn(House.Kitchen) ? new(Menu: 25, Count: 1) : null;

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            scRotation360();
        }
        else if (strTargetCommand == "CustomizeFunc01")
        {
            Bg_ObjUpdate();
        }
    }

    // The socket and the towel are at the bed's foot, which the talk would cover: the foot is held up while they are named.
    // The seed leaves the bowl while she says she took all of it.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == BedTalk)
        {
            BeginTalkCloseUp(BedFoot);
        }
        else if (mSearchCommand == $"SE_{Cage}")
        {
            HideInCloseUp(BirdFood);
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == BedTalk)
        {
            EndTalkCloseUp();
        }
    }

    private void LookAtCage()
    {
        ShowInCloseUp(Bird, BirdFood, PeckedPaper);
        BgZm_Enabled_Collider(Bird, false);
        if (FirstTime(ref bFirstView_bg_osoto2_zmbirdcage))
        {
            Talk($"SA_{Cage}");
        }
    }
}
