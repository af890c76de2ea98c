/*
 * Handles a search stage with two puzzles that share no state, through overrides of StageBase and
 * the flags kept here. Using the key on the box sets bUseNekoKey, which later close-ups of the box
 * read to draw it open. The wheel puzzle keeps no flag here: once Turn returns true, a routine
 * shows the closet.
 */
namespace Corvale.Game.Stages;

/// <summary>
/// The cat's cupboard: the grabber takes the key, the key opens the ticket's box, and the clock's time opens the
/// closet.
/// </summary>
public sealed partial class Stg_1_4 : StageBase
{
    private const string Handle = "item_grabber1";
    private const string Claw = "item_grabber2";
    private const string Grabber = "item_grabber3";
    private const string Key = "item_nekokey";
    private const string Box = "bg_neko_zmbox";

    private static readonly WheelLock Dial = new("bg_neko_zmdialopen", 1, 5, 2, 8);

    private bool bGouseiPossible;
    private bool bTalkdTapKey;
    private bool bGetItemKey;
    private bool bUseNekoKey;

    public void setDaiyaruNum(string wheel)
    {
        if (Turn(Dial, wheel))
        {
            Run(scDaiyaruLockOpen());
        }
    }

    public override void setItemGousei()
    {
        if (bGouseiPossible)
        {
            // Cleared before the recipe runs, so a repeated call does nothing unless the flag is
            // set again.
            bGouseiPossible = false;
            Recipe(Grabber, from: [Handle, Claw]);
        }
    }

    protected override void vir_setAudio() => SetupAudioKeyOpen();

    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn("bg_neko", Claw, Handle, Key, "tap_bg_neko_window", "bg_neko_zmdial", Box);

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        if (strZoomName == Box)
        {
            ShowBox();
        }
    }

    protected override bool vir_ItemTapText(string strTargetNam)
    {
        if (strTargetNam != Key)
        {
            return false;
        }

        // Without the grabber selected, the first tap asks for "SA_item_nekokey" and later ones
        // for "SE_item_nekokey".
        if (!Item_SelectCheck(Grabber))
        {
            return Talk(FirstTime(ref bTalkdTapKey) ? "SA_item_nekokey" : "SE_item_nekokey");
        }

        bCloseNonText = FirstTime(ref bGetItemKey);
        return false;
    }

    protected override bool chkSpecialAction(string strTargetName)
    {
        // The name is tested first, so a tap on anything else never reaches Spend.
        if (strTargetName == Box && Spend(Key))
        {
            // Must be set before ShowBox, which reads it to choose the open box and the ticket.
            bUseNekoKey = true;
            SetEffectFlash();
            Show("bg_neko_boxopen");
            ShowBox();
        }

        // Stays true for the box after the key is spent, not just on the tap that used it.
        return strTargetName == Box && bUseNekoKey;
    }

    private void ShowBox() => ShowInCloseUpIf(bUseNekoKey, "bg_neko_zmbox_open", "item_ticket");

    private IEnumerable<Delay> scDaiyaruLockOpen() => LockOpening(() =>
    {
        Show("bg_neko_closet");
        Talk("SA4");
        resetBgZm();
    });
}
