/*
 * Runs a search across the gambler's rooms and the kitchen that ends once the money, the notice,
 * the pen and the IOU have been found. Taps are settled in chkSpecialAction, while setObjOpteBg
 * and vir_setBgZmOpt draw rooms and close-ups from the flags and found items. Taking an item
 * passes through vir_ctrlGetItem, which corrects the picture already on screen. When the talk
 * about a piece of evidence ends, vir_EndTalkOption checks for the full set and starts the closing
 * talk.
 */
namespace Corvale.Game.Stages;

/// <summary>
/// The second search, for four pieces of evidence: the notice in the letter rack, the savings behind the key in the fish bowl,
/// the pen under the nine cases and the IOU in the mahjong table.
/// </summary>
public sealed partial class Stg_2_8 : GamblerSearch
{
    private const string Twine = "item_string";
    private const string Magnet = "item_magnet";
    private const string FishingLine = "item_stringmagnet";
    private const string CopperKey = "item_copperkey";
    private const string Joker = "item_playingcard1";
    private const string PeeledJoker = "item_playingcard2";
    private const string ScratchCard = "item_scratch1";
    private const string Coin = "item_10coin";
    private const string Memo = "item_gamblememo";

    private const string OpenSecretBox = "bg_gambler1_zmsecretbox2";
    private const string EmptySecretBox = "bg_gambler1_zmsecretbox3";
    private const string DiceCup = "bg_gambler3_zmdicecup";
    private const string LineSinking = "bg_gambler2_zmfishbowl_sinking";
    private const string LineHooked = "bg_gambler2_zmfishbowl_hooked";

    private bool bItemGet10Coin;
    private bool bSecretbox1;

    public override void setItemGousei()
    {
        base.setItemGousei();
        // The products feed one another: magnet and twine make the fishing line, while the joker
        // is peeled, becomes the scratch card and is then scratched with the coin. Renaming one
        // item breaks the steps after it.
        Recipe(FishingLine, from: [Magnet, Twine], silent: true);
        Recipe(PeeledJoker, from: [Joker], silent: true);
        Recipe(ScratchCard, from: [PeeledJoker]);
        Recipe("item_scratch2", from: [ScratchCard, Coin]);
        if (Combines(Memo, Pen))
        {
            // The pen is needed for the match but left out of the ingredients, so the memo alone
            // is named as used.
            Make("item_gamblememo1", from: [Memo]);
        }
    }

    protected override void vir_Start()
    {
        base.vir_Start();
        setMovePossible(House.Kitchen, strNowBg);
        setStgBetweenItem();
    }

    protected override void setStgBetweenItem()
    {
        // Twine taken along from the kitchen in the earlier stage is in hand from the start; the
        // kitchen then leaves it out of its picture by the same IsCarried test.
        HoldIfCarried(Twine);
        base.setStgBetweenItem();
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case SittingRoom:
                // The safe stays as the bolt cutter left it: its plate fitted and its door off the latch.
                Show("bg_gambler1_zmashtray", "bg_gambler1_woodbox2", "bg_gambler1_zmgamblerpic", SecretBox, Memo, Coin,
                    "bg_gambler1_safeplated", "bg_gambler1_safeajar", WineBottle);
                // Drawn from what has been found, so a return visit agrees with the change
                // vir_ctrlGetItem made at the moment of taking.
                ShowIf(HasFound(Money), EmptiedSecretBox);
                Bg_Enabled_Collider("bg_gambler1_woodbox2", false);
                setBgObj(Notice, true);
                ShowIf(HasFound(Notice), "tap_bg_gambler1_rack");
                break;
            case Parlour:
                Show("bg_gambler2_zmpoisonbook", FishBowl, "bg_gambler2_geralumincase", Mahjong, Joker);
                ShowIf(bOpenTaku, OpenTable);
                break;
            case CardRoom:
                Show("bg_gambler3_zmhorseracing", "bg_gambler3_zmtoolput", DiceCup, NineCases);
                ShowNoteUnlessCarried();
                Seat(gambler: true, manager: true);
                break;
            case House.Kitchen:
                // Still the house's evening at the kitchen window: supper has not yet been cooked.
                Show("bg_kitchen_ruri", House.KitchenDaylight);
                ShowIf(!IsCarried(Twine), Twine);
                break;
        }
    }

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        switch (strZoomName)
        {
            case Case:
                ShowInCloseUp(OpenCase);
                break;
            case DiceCup:
                ShowInCloseUp(Magnet);
                break;
            // Until the lid has been lifted no case matches, and the box keeps its closed picture.
            // Afterwards the money decides between the open and the empty one.
            case SecretBox when bSecretbox1:
                ShowInCloseUp(HasFound(Money) ? EmptySecretBox : OpenSecretBox);
                break;
            case NineCases when bNineCaseGimik:
                setMakeAfterNineCase();
                break;
            case Mahjong:
                // A tile chosen on an earlier look must not count for chkTrueHai when none is
                // raised in the new close-up.
                strNowSelectHai = "";
                ShowMahjongDrawer();
                break;
        }
    }

    /// <summary>
    /// Order and short-circuiting matter here. bSecretbox1 is tested before Spend, so the copper
    /// key is used up once at most. The fish bowl asks for the found key first, then for the
    /// fishing line, which is checked and not spent because it goes when the key is taken. The
    /// mahjong arm gives false on the first tap, while FirstTime sets bMahjangTap, and true from
    /// then on.
    /// </summary>
    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        OpenSecretBox or NineCaseDrawer or DiceCup => true,
        Notice when !HasFound(Notice) => Talk("SA_bg_gambler1_zmnotification"),
        NineCases when bNineCaseGimik => Reveal("katan", NineCaseDrawer, Pen),
        SecretBox when bSecretbox1 || Spend(CopperKey) => LiftSecretLid(),
        FishBowl when HasFound(CopperKey) => Talk($"SE3_{FishBowl}"),
        FishBowl when Item_SelectCheck(FishingLine) => LetDownLine(),
        FishBowl => LookIntoBowlAgain(),
        Twine => TakeAlong(Twine),
        Joker => UnpinJoker(),
        Mahjong => !FirstTime(ref bMahjangTap),
        _ => false,
    };

    /// <summary>
    /// The name is tested first, so tapping another item does not use up the coin's one-time
    /// remark.
    /// </summary>
    protected override bool vir_ItemTapText(string strTargetNam) =>
        strTargetNam == Coin && FirstTime(ref bItemGet10Coin) && Talk("SA5");

    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        bCloseNonText |= strTargetNam is Memo or Magnet;
        if (strTargetNam == CopperKey)
        {
            // The line has done its work once the key is off it, so it leaves the search bar here
            // and not when it is let down.
            RemoveItemInSearchBar(FishingLine);
            HideInCloseUp(LineHooked);
        }

        // What is taken is gone from the picture at once.
        if (strTargetNam == Money)
        {
            ShowInCloseUp(EmptySecretBox);
            ShowIn(SittingRoom, EmptiedSecretBox);
        }
        else if (strTargetNam == Notice)
        {
            ShowIn(SittingRoom, "tap_bg_gambler1_rack");
        }

        return false;
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        // The evidence can be found in any order: each of these four talks asks for the full set,
        // so whichever comes last goes on. With three found, chkNextStg is false and the search
        // continues.
        if (mCommand is $"SE_{Money}" or $"SE_{Notice}" or $"SE_{Pen}" or $"SA_{Iou}" && chkNextStg())
        {
            // Locked before the coroutine starts, so the menu stays shut through its half-second
            // wait.
            bSearchMenuLock = true;
            Run(scNextStgTalk());
        }
    }

    private bool chkNextStg() => HasFound(Money, Notice, Pen, Iou);

    private bool LiftSecretLid()
    {
        ShowInCloseUp(OpenSecretBox);
        // On the first lift FirstTime gives true, so the left side is false and the talk runs. On
        // later taps the left side is true and the box opens without a word.
        return !FirstTime(ref bSecretbox1) || Talk("SA2_bg_gambler1_zmsecretbox");
    }

    // The magnet goes down into the bowl on its twine while the lines tell of it, and comes up with the key.
    private bool LetDownLine()
    {
        ShowInCloseUp(LineSinking);
        return Talk($"SE2_{FishBowl}1");
    }

    private bool UnpinJoker()
    {
        Hide(Joker);
        return Talk($"SA2_{Joker}");
    }

    private IEnumerable<Delay> scNextStgTalk()
    {
        // Input is held off before the pause, so no tap can slip in between the last item's talk
        // and SA3.
        TapNG();
        yield return Delay.Seconds(0.5f);
        Talk("SA3");
    }
}
