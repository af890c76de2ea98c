/*
 * Follows a chain across two views: the ribbon box's dial frees the oil, the oil joined with
 * cotton wipes the mirror, and the closet has a dial of its own with a paper in its pocket. Each
 * solved step raises a field that setObjOpteBg and vir_setBgZmOpt read, so rooms and close-ups
 * come back as they were left. Alongside this, vir_EndTalkOption watches four talks and closes the
 * stage's topics with SA3 when they are complete.
 */
namespace Corvale.Game.Stages;

/// <summary>The ribbon box holds the oil, oiled cotton clears the mirror, and the mirror tells how to open the closet.</summary>
public sealed class Stg_5_7 : IdolSuite
{
    private const string RibbonBox = "bg_idol2_zmtrophy_ribbon";
    private const string Dresser = "bg_idol2_zmdresser";
    private const string Lipstick = "bg_idol2_zmdresser_lipstick";
    private const string LipstickInRoom = "bg_idol2_dresser";
    private const string Closet = "bg_idol3_zmcloset";
    private const string OpenCloset = "bg_idol3_zmcloset_naka";
    private const string Oil = "item_cleansingoil";
    private const string Contract = "item_shihen";
    private const string ContractInPocket = "bg_idol3_zmcloset_paper";
    private const string Cotton = "item_cotton";
    private const string OiledCotton = "item_cotton2";
    private const string Basket = "bg_idol2_zmgomi";
    private const string BasketTalk = "SA_bg_idol2_gomi";
    private const string MirrorTalk = "SA2_bg_idol2_zmdresser";

    /// <summary>
    /// LockedUp must remain the enum's first member, as the field relies on zero for its start.
    /// OpenRibbonBox is the only place that changes it.
    /// </summary>
    private OilIs iCleasingOilStatus;
    private bool isCleasingMirror;
    private bool isIdol3_zmclosetOpen;

    private enum OilIs
    {
        LockedUp,
        Freed,
    }

    public override void setItemGousei() => Recipe(OiledCotton, from: [Cotton, Oil]);

    protected override void vir_setAudio() => Preload("kyukyu", "keyopen");

    protected override void vir_Start()
    {
        bMoveInPossible = true;
        UseIdolViews();
        ReadAheadCloseUp(Basket);
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case strViewChangeBgName1:
                Show(Costume, Litter, Gramophone, "item_ribbonnote", SideTable, CrankFitted);
                break;
            case strViewChangeBgName2:
                Show("bg_idol2_zmtrophy", "bg_idol2_gomi", Dresser, LitterByThePiano, Score);
                ShowIf(!isCleasingMirror, LipstickInRoom);
                ShowIf(iCleasingOilStatus == OilIs.Freed, RibbonBoxOpen);
                break;
            case strViewChangeBgName3:
                Show("bg_idol3_dessert", LitterByTheCloset, Cotton, ColourBox);
                // The shut closet and its lock are drawn together, and the open one takes their
                // place under its own name, so taps and close-ups after the opening arrive as
                // OpenCloset and no longer reach the dial.
                ShowIf(!isIdol3_zmclosetOpen, Closet, "bg_idol3_closetkey");
                ShowIf(isIdol3_zmclosetOpen, OpenCloset);
                break;
        }
    }

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        StrewLitter(strZoomName);
        switch (strZoomName)
        {
            case Gramophone:
                ShowInCloseUp($"{Gramophone}_handle");
                break;
            case RibbonBox when iCleasingOilStatus == OilIs.Freed:
                OpenRibbonBox();
                break;
            case RibbonBox:
                WireDial(RibbonBox, LockOpeningAfter(1, OpenRibbonBox));
                break;
            case Dresser:
                ShowInCloseUpIf(!isCleasingMirror, Lipstick);
                break;
            case Closet:
                WireDial(Closet, LockOpening(LookIntoCloset));
                break;
            case OpenCloset:
                // Asks whether the contract has been found instead of keeping a flag, so the
                // pocket is also empty on later visits.
                ShowInCloseUpIf(!HasFound(Contract), ContractInPocket);
                break;
        }
    }

    // The talk hands the paper over while the closet is still open, so the pocket must be emptied there and then.
    protected override void vir_changeGetItemName(string strTarget)
    {
        if (strTarget == Contract)
        {
            HideInCloseUp(ContractInPocket);
        }
    }

    /// <summary>
    /// The oiled cotton and the plain oil are only checked here, not spent; the cotton leaves the
    /// bar at the end of the wipe. A tap with neither gives the dirty mirror's talk until
    /// isCleasingMirror is set, and after that just true.
    /// </summary>
    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Dresser when Item_SelectCheck(OiledCotton) => WipeMirror(),
        Dresser when Item_SelectCheck(Oil) => Talk("SA2_bg_idol2_zmdresser2"),
        Dresser => isCleasingMirror || Talk("SA_bg_idol2_zmdresser"),
        OpenCloset => true,
        _ => false,
    };

    protected override Topics TopicsOf(string character) => new(Menu: 33, Count: 4);

    // The basket stands under the talk window, so it is held up while its postcards are counted.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == BasketTalk)
        {
            // Opened before the talk and closed by EndTalkCloseUp when the same tag ends; the two
            // must stay paired.
            BeginTalkCloseUp(Basket);
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == BasketTalk)
        {
            EndTalkCloseUp();
        }

        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Atori, strNowBg);
        }
        else if (mCommand == "SE_item_shihen")
        {
            resetBgZm();
        }

        // The summing up speaks of Kaneko's own lipstick at her own height, so the mirror must have been wiped first.
        if (Completes(mCommand, "Talk1", BasketTalk, "SE_item_shihen", MirrorTalk))
        {
            // If the mirror talk is the last of the four, its close-up is still up and has to be
            // left before SA3. The contract's talk has already done this above, and the basket's
            // has ended its own close-up.
            if (mCommand == MirrorTalk)
            {
                resetBgZm();
            }

            CloseTopics("SA3");
        }
    }

    private void OpenRibbonBox()
    {
        // Serves both the solved dial and every later look at the box, so it must stay harmless
        // when repeated.
        iCleasingOilStatus = OilIs.Freed;
        Show(RibbonBoxOpen);
        HideInCloseUp(RibbonBox);
        ShowInCloseUp($"{RibbonBox}2", Oil);
    }

    private bool WipeMirror()
    {
        // The flag rises at the start, so a room redrawn during the fade already leaves the
        // lipstick out. The method returns while the one-second fade is running; Wiped then takes
        // the cotton away, starts the talk and gives taps back.
        isCleasingMirror = true;
        Hide(LipstickInRoom);
        TapNG();
        PlaySE("kyukyu");
        FadeInCloseUp(Lipstick, from: 1, to: 0, seconds: 1)?.Finished = Wiped;
        return true;

        void Wiped()
        {
            HideInCloseUp(Lipstick);
            RemoveItemInSearchBar(OiledCotton);
            Talk(MirrorTalk);
            TapOK();
        }
    }

    private void LookIntoCloset()
    {
        // Has to come before Bg_ObjUpdate, since the room chooses between the shut and the open
        // closet by this flag. The close-up then moves from the shut door to the inside before the
        // talk begins.
        isIdol3_zmclosetOpen = true;
        Bg_ObjUpdate();
        setBgZm(OpenCloset);
        Talk("SA2_bg_idol3_zmcloset");
    }
}
