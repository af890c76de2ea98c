/*
 * Runs the candy puzzle: each of three locks on the stair chest gives up a candy, and the candy
 * box opens when it holds all three. Progress lives in the Status of each Candy, and both the
 * close-ups and the room are drawn from it, so a status must be set before the drawing methods are
 * called. A solved lock leads to OpenDrawer, picking a candy up marks it Held, and OfferCandy puts
 * it in the box. The last one leads to OpenLid, after which a tap can ring the bell.
 */
namespace Corvale.Game.Stages;

// The stair chest with a candy behind each of its three locks, and the box that they go into.
public sealed partial class Stg_7_12
{
    private const string StairChest = "bg_manager1_zmkaidanchest";
    private const string CandyBox = "bg_manager1_zmbox";
    private const string OpenCandyBox = "bg_manager1_zmbox_open";
    private const string OpenCandyBoxInRoom = "bg_manager1_boxopen";

    /// <summary>What the three locks, the box and the smoking tray leave open in the room, for the stage that comes back to it.</summary>
    public static readonly string[] OpenedInRoom =
        [DrawerInRoom(1), DrawerInRoom(2), DrawerInRoom(3), OpenCandyBoxInRoom, OpenedTobaccoDrawer];

    private static string DrawerInRoom(int drawer) => $"bg_manager1_drawer{drawer}open";

    /// <summary>
    /// Drawer 1 gives gimmick1 as the lock and bg_manager1_drawer1open in the room, while hollow 3
    /// is a separate number that picks bg_manager1_zmbox_candy3 in the box.
    /// </summary>
    private readonly Candy mBallRedStatus = new("item_redcandy", drawer: 1, hollow: 3);
    private readonly Candy mBallBlueStatus = new("item_bluecandy", drawer: 2, hollow: 1);
    private readonly Candy mBallGreenStatus = new("item_greencandy", drawer: 3, hollow: 2);

    // The candies' talks go by the order in which they are picked up, from "SA_2".
    private int mTalkCount = 2;
    private bool mBellRinging;

    /// <summary>
    /// LockedIn has to stay first: it is the default value, so a new Candy starts there without
    /// being told.
    /// </summary>
    private enum Whereabouts
    {
        LockedIn,
        InOpenDrawer,
        Held,
        InBox,
    }

    /// <summary>
    /// The array is new each time but holds the same three Candy objects, so a Status set through
    /// it lasts.
    /// </summary>
    private Candy[] Candies => [mBallBlueStatus, mBallGreenStatus, mBallRedStatus];

    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        CandyNamed(strTargetNam)?.Status = Whereabouts.Held;
        return false;
    }

    protected override void vir_changeGetItemName(string strTarget)
    {
        if (CandyNamed(strTarget) is not null)
        {
            // The count is used first and raised after, so three candies are named "2", "3" and
            // "4".
            strGetItemName = $"{mTalkCount++}";
        }
    }

    // The room shows what the close-ups have opened.
    private void DressOpenedInRoom()
    {
        foreach (var candy in Candies)
        {
            ShowIf(candy.Status != Whereabouts.LockedIn, candy.DrawerInRoom);
        }

        ShowIf(Candies.All(candy => candy.Status == Whereabouts.InBox), OpenCandyBoxInRoom);
    }

    private Candy? CandyNamed(string item) => Candies.FirstOrDefault(candy => candy.Item == item);

    private void SetupKaidanchest()
    {
        // Candies already held or boxed count here too, so a solved lock does not come back when
        // the chest is looked at again.
        foreach (var candy in Candies.Where(candy => candy.Status != Whereabouts.LockedIn))
        {
            HideInCloseUp(candy.Lock, $"{StairChest}/{candy.Lock}");
            ShowInCloseUp(candy.Drawer, candy.Item);
        }
    }

    private bool SetupPuzzle01() =>
        BringUpLock<PatternBoxLockController>(mBallRedStatus, (board, opened) => board.OnSuccessfull = opened);

    private bool SetupPuzzle02() => BringUpWheels(mBallBlueStatus);

    private bool SetupPuzzle03() => BringUpWheels(mBallGreenStatus);

    private bool BringUpWheels(Candy candy) =>
        BringUpLock<BoxLockController>(candy, (wheels, opened) => wheels.OnSuccessfull = opened);

    private bool BringUpLock<TLock>(Candy candy, Action<TLock, Action> wire)
        where TLock : Behaviour
    {
        PlaySE("zoom");
        ShowInCloseUp(candy.Lock);
        // The drawer opens only through the lock's success callback; the true returned below does
        // not mean that the lock is solved.
        wire(goBgZm!.Child<TLock>(candy.Lock), () => Run(LockOpening(() => OpenDrawer(candy))));
        return true;
    }

    private void OpenDrawer(Candy candy)
    {
        PlaySE("hikidashi");
        // Set first, since SetupKaidanchest skips a candy that is still LockedIn.
        candy.Status = Whereabouts.InOpenDrawer;
        Show(candy.DrawerInRoom);
        SetupKaidanchest();
    }

    private bool OfferCandy()
    {
        if (Candies.FirstOrDefault(candy => Item_SelectCheck(candy.Item)) is { } offered)
        {
            PlaySE("kati");
            // SetupBoxCandy goes by the statuses, so this comes before it; with the third candy it
            // finds all of them InBox and opens the lid.
            offered.Status = Whereabouts.InBox;
            RemoveItemInSearchBar(offered.Item);
            SetupBoxCandy(withEffect: true);
        }

        DeselectItemSelected();
        return true;
    }

    private void SetupBoxCandy(bool withEffect)
    {
        foreach (var candy in Candies)
        {
            ShowInCloseUpIf(candy.Status == Whereabouts.InBox, candy.Hollow);
        }

        if (Candies.Any(candy => candy.Status != Whereabouts.InBox))
        {
            return;
        }

        // After the last candy the lid opens with its sequence and talk; on a later look it is
        // simply shown open.
        if (withEffect)
        {
            Run(LockOpening(OpenLid));
        }
        else
        {
            ShowInCloseUp(OpenCandyBox);
        }
    }

    private void OpenLid()
    {
        ShowInCloseUp(OpenCandyBox);
        Show(OpenCandyBoxInRoom);
        Talk($"SA_{CandyBox}");
    }

    private bool RingBell()
    {
        mBellRinging = true;
        return Talk("SA_item_bell");
    }

    private void ShowEmptiedBox()
    {
        // This must run after SetupBoxCandy, which shows the open box again. Once the bell has
        // been rung, both colliders go off so that neither box takes taps.
        if (mBellRinging)
        {
            HideInCloseUp($"{OpenCandyBox}/Sprite");
            BgZm_Enabled_Collider(OpenCandyBox, false);
            BgZm_Enabled_Collider(CandyBox, false);
        }
    }

    /// <summary>A candy, the parts of the two close-ups that belong to it, and how far it has come.</summary>
    private sealed class Candy(string item, int drawer, int hollow)
    {
        public string Item => item;

        public string Lock => $"gimmick{drawer}";

        public string Drawer => $"{StairChest}{drawer}";

        /// <summary>The same drawer in the room, drawn pulled out once its lock has given.</summary>
        public string DrawerInRoom => Stg_7_12.DrawerInRoom(drawer);

        public string Hollow => $"{CandyBox}/{CandyBox}_candy{hollow}";

        public Whereabouts Status { get; set; }
    }
}
