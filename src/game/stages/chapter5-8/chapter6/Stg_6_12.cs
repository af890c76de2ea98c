namespace Corvale.Game.Stages;

/// <summary>
/// The cellar. Four tiles in the desk spring the floor; the pulley is in a box in the stew, and its key behind the wall of
/// bones; pulley and rope raise the shelf that was sunk under the boards.
/// </summary>
public sealed partial class Stg_6_12 : AnnexCellar
{
    private const string Tongs = "item_tong";
    private const string Crowbar = "item_bar";
    private const string SmallBox = "item_smallbox";
    private const string Hammer = "item_hammer";
    private const string BoneKey = "item_bonekey";
    private const string Pulley = "item_kassya";
    private const string Rope = "item_rope";

    private const string Chair = ShawlChair;
    private const string Cobweb = "bg_osotodark1_kumonosu";
    private const string Window = "tap_bg_osotodark1_window";
    private const string Ceiling = "tap_bg_osotodark1_ceiling";
    private const string BoneWall = "tap_bg_osotodark2_bonewall";
    private const int CobwebSwept = 2;

    private static readonly Vector2 vc3chairMovePos = ShawlChairPushedBy;

    private bool bflg_Break_window;
    private bool bflg_Break_osotodark2_bonewall;
    private bool bflg_Movechair;
    private int iCount_kumonosu;

    public override void setItemGousei()
    {
        if (Combines(SmallBox, BoneKey) && Spend(BoneKey))
        {
            Item_listStrItemRemove(SmallBox);
            PlaySE("get");
            Talk("SA2");
            SetOverRayDepth_60();
        }
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIn(Antechamber, [Photographs, .. AntechamberSearched]);
    }

    protected override void DressWorkroom()
    {
        Show(Chair, Desk, Tongs, Crowbar, "item_tile1", "tap_bg_osotodark1_floor");
        goBackground?.Child(Chair).Position = bflg_Movechair ? vc3chairMovePos : Vector2.Zero;
        ShowIf(bflg_Movechair, "bg_osotodark1_chairdents");
        ShowIf(iCount_kumonosu < CobwebSwept, Cobweb);
        Bg_Enabled_Collider(Cobweb, bflg_Movechair);
        ShowIf(!bflg_Break_window, Window);
        ShowIf(bflg_Break_window, BrokenWindow);
        DressHoist();
    }

    protected override void DressBoneRoom()
    {
        Show(Hammer, Rope, "item_tile4");
        ShowIf(!bflg_Break_window, "bg_osotodark2_dark");
        ShowIf(!bflg_Break_osotodark2_bonewall, BoneWall);
        ShowIf(bflg_Break_osotodark2_bonewall, HoleInBones);
    }

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        switch (strZoomName)
        {
            case Stew:
                ShowInCloseUp("item_tile2", SmallBox);
                break;
            case BrokenWindow:
                ShowInCloseUp("item_tile3");
                break;
            case HoleInBones:
                ShowInCloseUp(BoneKey);
                break;
            case Desk:
                ShowTiles();
                break;
        }
    }

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        SmallBox => Talk(Item_SelectCheck(Tongs) ? $"SA2_{Stew}" : $"SA_{Stew}"),
        Stew => HasFound(SmallBox),
        Rope or Hammer => Talk($"SE_{strTargetName}"),
        Chair when bflg_Movechair => Talk($"SE2_{Chair}"),
        Window when Item_SelectCheck(Crowbar) => Change(ref bflg_Break_window, $"SA2_{Window}"),
        BoneWall when Item_SelectCheck(Hammer) => Change(ref bflg_Break_osotodark2_bonewall, $"SA2_{BoneWall}"),
        Ceiling when Spend(Pulley) => Change(ref bflg_Setkassya, $"SE2_{Ceiling}"),
        Desk => ExamineDesk(),
        Floorboards => LiftFloorboards(),
        FixedPulley => TryRope(),
        _ => false,
    };

    // The talk that leads to an item has said what there is to say of it.
    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        bCloseNonText = true;
        return false;
    }

    protected override bool StopsSkip(string tag) => tag is "S0" or "CU1";

    // The first notebook, held up to the window while its first line is read.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc05")
        {
            BeginTalkCloseUp("bg_osotodark1_zmnotebook");
        }
    }

    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        switch (mSearchCommand)
        {
            case "SA1" when !goBgZm.Exists():
                BeginTalkCloseUp("bg_osoto1_zmcloset", "bg_osoto1_zmcloset1");
                break;
            case "S0" when FirstTime(ref bflg_Movechair):
                HoldTalkFor(goBackground?.Child(Chair).Play(new PositionTween { To = vc3chairMovePos }), AmFinish_chair_Move);
                break;
            case "CU1":
                RaiseShelf();
                break;
            case "CU2":
                iCount_kumonosu = CobwebSwept;
                Bg_ObjUpdate();
                break;
            // The tongs lift the box out of the stew as the talk begins.
            case "SA2_bg_osotodark1_zmstew":
                HideInCloseUp(SmallBox);
                break;
            // The box in the floor lies where the talk would cover it: it is held up while it is looked at.
            case FloorboardsTalk:
                BeginTalkCloseUp("bg_osotodark1_zmyukashita");
                break;
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == FloorboardsTalk)
        {
            EndTalkCloseUp();
        }
    }

    private void AmFinish_chair_Move() => Bg_ObjUpdate();
}
