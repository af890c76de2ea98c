/*
 * Turns taps in the manager's two rooms into progress and redraws both views from it. Taps reach
 * chkSpecialAction, which spends items, starts talks or calls the methods that set the flags;
 * setObjOpteBg and vir_setBgZmOpt read those flags to dress the room and the close-ups when they
 * are shown again. The doll comes through talk instead: it is called out when vir_NextTalk
 * receives CustomizeFunc01. The candy puzzle is reached through the same entry points.
 */
namespace Corvale.Game.Stages;

/// <summary>
/// The manager's two rooms. Three candies earn a bell, the bell calls a doll, and the doll wears the key of the pistol's chest.
/// A match lights the lamp by which one of the candies' locks can be read.
/// </summary>
public sealed partial class Stg_7_12 : StageBase
{
    private const string strViewChangeBgName1 = Room;
    private const string strViewChangeBgName2 = "bg_manager2";

    private const string Chest = "bg_manager1_zmchest";
    /// <summary>
    /// Stg_7_13 uses these public names to dress the room as this stage leaves it, so a changed
    /// value reaches both.
    /// </summary>
    public const string Room = "bg_manager1";
    public const string OpenedChest = "bg_manager1_chestopen";
    public const string OpenedCloset = "bg_manager1_husuma";
    private const string ShutClosetTap = "tap_bg_manager1_husuma";
    private const string Tobacco = "bg_manager1_zmtobacco";
    private const string TobaccoDrawer = "bg_manager1_zmtobacco2";
    public const string OpenedTobaccoDrawer = "bg_manager1_tobaccoopen";
    private const string MatchInRoom = "bg_manager1_tobaccomatch";
    private const string Lamp = "bg_manager2_zmlight";
    public const string Doll = "bg_manager1_doll";
    public const string DollCloseUp = "bg_manager1_zmdoll";

    public const string ChestKey = "item_managerchestkey";

    private bool mChestOpened;
    private bool mLightActive;
    private bool mTobaccoDrawerPulled;
    private bool isDollGoOut;

    public override void setItemGousei() => StrikeMatch();

    protected override void vir_Start()
    {
        UseViews(strViewChangeBgName1, right: strViewChangeBgName2);
        bMoveInPossible = true;
        SetupAudioKeyOpen();
        Preload("katan", "kati", "hikidashi", "matti");
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == strViewChangeBgName2)
        {
            ShowIf(mLightActive, "bg_manager2_lit");
        }
        else
        {
            ShowIf(mChestOpened, OpenedChest);
            DressTobaccoTray();
            DressOpenedInRoom();
            if (isDollGoOut)
            {
                // The doll has already come out by now, so its movement is switched off and it
                // stands still instead of sliding out again.
                ShowDoll().Get<PositionTween>().Enabled = false;
            }
        }
    }

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        switch (strZoomName)
        {
            case StairChest:
                SetupKaidanchest();
                break;
            case CandyBox:
                SetupBoxCandy(withEffect: false);
                ShowEmptiedBox();
                break;
            case Lamp:
                ShowInCloseUpIf(mLightActive, $"{Lamp}/{Lamp}2");
                break;
            case Chest:
                ShowChest();
                break;
        }
    }

    /// <summary>
    /// The order of the arms matters: the guarded Lamp and Chest arms try to spend their item
    /// first, and when Spend returns false the plain arm below answers with a talk. DollCloseUp has
    /// no plain arm, so until the chest key is found it falls through to false.
    /// </summary>
    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        "gimmick1" => SetupPuzzle01(),
        "gimmick2" => SetupPuzzle02(),
        "gimmick3" => SetupPuzzle03(),
        CandyBox => OfferCandy(),
        OpenCandyBox => RingBell(),
        "test" => Talk("SA_item_bell"),
        Tobacco => OpenTobaccoDrawer(),
        TobaccoDrawer => TakeMatch(),
        Lamp when Spend(LitMatch) => Change(ref mLightActive, $"SA2_{Lamp}"),
        Lamp => Talk(mLightActive ? $"SE3_{Lamp}" : $"SE_{Lamp}"),
        DollCloseUp when HasFound(ChestKey) => Talk($"SE2_{DollCloseUp}"),
        Chest when Spend(ChestKey) => OpenChest(),
        Chest => Talk($"SE_{Chest}"),
        _ => false,
    };

    protected override void vir_NextTalk(string strTargetCommand)
    {
        // On the way in, the chest and then the box on the low table are held up while they are named.
        if (strTargetCommand == "CustomizeFunc02")
        {
            BeginTalkCloseUp(Chest);
        }
        else if (strTargetCommand == "CustomizeFunc03")
        {
            BeginTalkCloseUp(CandyBox);
        }
        else if (strTargetCommand == "CustomizeFunc00")
        {
            resetBgZm();
            bCloseNonText = true;
        }
        else if (strTargetCommand == "CustomizeFunc01")
        {
            CallDoll();
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            EndTalkCloseUp();
        }
    }

    private bool OpenTobaccoDrawer()
    {
        // Asked before the drawer is shown below, so the sound comes only when it was still shut.
        if (!goBgZm!.Child(TobaccoDrawer).Shown)
        {
            PlaySE("katan");
        }

        mTobaccoDrawerPulled = true;
        DressTobaccoTray();
        var hasMatch = !HasFound(Match);
        ShowInCloseUp(TobaccoDrawer);
        ShowInCloseUpIf(hasMatch, $"{TobaccoDrawer}/{Tobacco}_match");
        // With the match gone the drawer's collider is off, so a tap on it no longer leads to
        // TakeMatch.
        BgZm_Enabled_Collider(TobaccoDrawer, hasMatch);
        return true;
    }

    private bool TakeMatch()
    {
        // The match is made from no other item, hence the empty list. The tray is dressed
        // afterwards because it asks HasFound(Match) whether to leave the match in the room's
        // drawer.
        Make(Match, from: [], silent: true);
        DressTobaccoTray();
        return true;
    }

    // Once pulled, the drawer stays out in the room, with the match in it until it is taken.
    private void DressTobaccoTray()
    {
        ShowIf(mTobaccoDrawerPulled, OpenedTobaccoDrawer);
        ShowIf(mTobaccoDrawerPulled && !HasFound(Match), MatchInRoom);
    }

    private void CallDoll()
    {
        isDollGoOut = true;
        var doll = ShowDoll();
        // Noted as soon as the doll is shown, so that Settle can put it back on this spot when the
        // fade is over.
        var restingPlace = doll.Position;
        Fade(Doll, from: 0, to: 1, seconds: 2.5f)?.Finished = Settle;

        void Settle()
        {
            // The tween is stopped before the position is set, or it could move the doll again.
            doll.Get<PositionTween>().Enabled = false;
            doll.Position = restingPlace;
        }
    }

    private Node ShowDoll()
    {
        Show(DollCloseUp, OpenedCloset, Doll);
        // Once open, the closet no longer answers that it will not open.
        Hide(ShutClosetTap);
        return goBackground!.Child(Doll);
    }

    private bool OpenChest()
    {
        // ShowChest shows the open chest and the gun only when this flag is true, so it is set
        // first; the same flag brings them back at the next look.
        mChestOpened = true;
        SetEffectFlash();
        ShowChest();
        Show(OpenedChest);
        return true;
    }

    private void ShowChest() => ShowInCloseUpIf(mChestOpened, $"{Chest}2", "item_gun");
}
