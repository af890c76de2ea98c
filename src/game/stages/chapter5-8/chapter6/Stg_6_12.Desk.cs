/*
 * Runs the desk puzzle and the hoist it opens, as one progression held in iAction_honndana. Slot
 * clicks fill iLockNo_zmdesk, and the right order moves the state off Hidden, which locks the
 * slots. Lifting the boards, tying the rope and raising the shelf then each advance it one step,
 * while DressHoist picks the room's sprites from the state reached.
 */
using System.Globalization;

namespace Corvale.Game.Stages;

// The desk's four tiles, and the shelf that they lead to.
public sealed partial class Stg_6_12
{
    private const string Desk = "bg_osotodark1_zmdesk";
    private const string Floorboards = "bg_osotodark1_yukaita";
    private const string FloorboardsTalk = $"SA_{Floorboards}";
    private const string SunkenShelf = "bg_osotodark1_honndana1";
    private const string HungRope = "bg_osotodark1_rope";

    private static readonly int[] iLockNo_zmdesk_Correct = [1, 2, 3, 4];

    // The value of the tile in each slot, or 0.
    private readonly int[] iLockNo_zmdesk = new int[4];

    private ShelfState iAction_honndana;
    private bool bFirstZmDeskTalk;
    /// <summary>
    /// Kept apart from the shelf's state, so the pulley can be hung before or after the desk is
    /// solved.
    /// </summary>
    private bool bflg_Setkassya;

    private enum ShelfState
    {
        Hidden,
        BoardsSprung,
        Uncovered,
        Roped,
        Raised,
    }

    public void click_zmdesk_No(string slotName)
    {
        if (iAction_honndana != ShelfState.Hidden)
        {
            return;
        }

        // Slot names count from 1, so "1" becomes index 0; a name that isn't a number from 1 to 4
        // throws.
        var slot = int.Parse(slotName, CultureInfo.InvariantCulture) - 1;
        if (iLockNo_zmdesk[slot] != 0)
        {
            var tile = TileOf(iLockNo_zmdesk[slot]);
            SetSlot(slot, 0);
            // A filled slot only gives its tile back; placing another takes a second click.
            ctrlGetItem(tile);
        }
        else if (iLockNo_zmdesk_Correct.FirstOrDefault(value => Item_SelectCheck(TileOf(value))) is > 0 and var selected)
        {
            useItemAfterDestroy();
            SetSlot(slot, selected);
            OpenDeskIfSolved();
        }
    }

    /// <summary>
    /// Values run against item numbers: value 1 is item_tile4 and value 4 is item_tile1, so the
    /// solved desk reads tiles 4, 3, 2, 1.
    /// </summary>
    private static string TileOf(int value) => $"item_tile{5 - value}";

    private void SetSlot(int slot, int value)
    {
        PlaySE("button");
        iLockNo_zmdesk[slot] = value;
        ShowTiles();
    }

    private void ShowTiles()
    {
        foreach (var (slot, value) in iLockNo_zmdesk.Index())
        {
            var tile = goBgZm?.Child<Sprite>($"Tile{slot + 1}");
            tile?.Enabled = value != 0;
            if (value != 0)
            {
                // Value 3 in the first slot gives a name ending "_a-3". An empty slot keeps its
                // old picture, but disabled.
                tile?.PictureName = $"{Desk}_{"abcd"[slot]}-{value}";
            }
        }
    }

    private void OpenDeskIfSolved()
    {
        if (iLockNo_zmdesk.SequenceEqual(iLockNo_zmdesk_Correct))
        {
            iAction_honndana = ShelfState.BoardsSprung;
            Bg_ObjUpdate();
            Talk($"SA2_{Desk}");
        }
    }

    /// <summary>
    /// While the state is Hidden, the first look talks and later ones return true without a talk.
    /// </summary>
    private bool ExamineDesk() =>
        iAction_honndana != ShelfState.Hidden ? Talk($"SE3_{Desk}") : !FirstTime(ref bFirstZmDeskTalk) || Talk($"SA_{Desk}");

    private void DressHoist()
    {
        ShowIf(iAction_honndana != ShelfState.Hidden, Pit);
        ShowIf(iAction_honndana == ShelfState.BoardsSprung, Floorboards);
        ShowIf(iAction_honndana is ShelfState.Uncovered or ShelfState.Roped, SunkenShelf);
        ShowIf(iAction_honndana == ShelfState.Roped, HungRope);
        ShowIf(iAction_honndana == ShelfState.Raised, RaisedShelf);
        ShowIf(!bflg_Setkassya, Ceiling);
        ShowIf(bflg_Setkassya, FixedPulley);
    }

    private bool LiftFloorboards()
    {
        iAction_honndana = ShelfState.Uncovered;
        Bg_ObjUpdate();
        return false;
    }

    private bool TryRope()
    {
        // The state is tested first, so Spend is not reached unless the shelf is uncovered and
        // still unroped.
        if (iAction_honndana == ShelfState.Uncovered && Spend(Rope))
        {
            iAction_honndana = ShelfState.Roped;
            Fade(HungRope, from: 0, to: 1, seconds: 0.5f);
            Talk("SA5");
        }

        return true;
    }

    private void RaiseShelf()
    {
        // Removes any tween left from TryRope's fade-in before the rope fades out.
        goBackground?.Child(HungRope).TryGet<AlphaTween>()?.Remove();
        Fade(HungRope, from: 1, to: 0, seconds: 2, delay: 1);
        Fade(SunkenShelf, from: 1, to: 0, seconds: 2, delay: 1);
        HoldTalkFor(Fade(RaisedShelf, from: 0, to: 1, seconds: 2, delay: 1), AmFinish_honndana2_Up);
    }

    private void AmFinish_honndana2_Up()
    {
        // Until this runs the state is still Roped, and DressHoist would show the sunken shelf and
        // rope.
        iAction_honndana = ShelfState.Raised;
        Bg_ObjUpdate();
    }
}
