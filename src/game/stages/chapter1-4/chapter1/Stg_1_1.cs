/*
 * Scripts a stage that moves on by counted turns and finished talks. An arrow calls changeView,
 * whose coroutine covers the screen, redraws the view and lets vir_MoveViewAfter pick the talk for
 * that turn. The end of SA6 brings the signboard, the end of the signboard's talk plays an
 * animation and swaps in the house, and SA8 follows once house and door have both been tapped. The
 * coroutines change the picture at fixed times under an effect, so waits and effects have to be
 * changed together.
 */
namespace Corvale.Game.Stages;

/// <summary>Seven turns on the empty plain bring a signboard, and the signboard brings the house.</summary>
public sealed class Stg_1_1 : StageBase
{
    private const string Signboard = "bg_horizon_signboard";
    private const string Ground = "tap_bg_horizon_ground";
    private const string Sky = "tap_bg_horizon_sky";
    private const string Cat = "bg_horizon_neko";
    private static readonly string[] Sights = ["tap_bg_horizon_bufferstop", "tap_bg_horizon_grass", "tap_bg_horizon_pole"];
    private const string House = "tap_bg_corvale_corvale";
    private const string Door = "tap_bg_corvale_door";
    private const string DoorOpen = "bg_corvale_dooropen";

    private bool bTalkdTapGround;
    private bool bTalkdTapSky;
    private bool bScLookSignBoard;
    private bool bTapBgCorvale;
    private bool bTapBgCorvaleDoor;
    private int iMoveCounter;
    private Node? goStillAnim;

    public override void SetupChangeViewBtn() => BindArrows(_ => changeView());

    /// <summary>Whichever way she turns, the view is the same.</summary>
    public override void changeView()
    {
        if (TryBeginMove())
        {
            PlaySE("idou");
            Run(scChangeView1_1());
        }
    }

    protected override void vir_setAudio() => Preload("corvale");

    protected override void vir_Start()
    {
        bMoveInPossible = true;
        SetupChangeViewBtn();
    }

    // The cat stays sat on the buffer stop while she looks round.
    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_horizon", [Sky, Ground, Cat, .. Sights]);

    /// <summary>
    /// Once the signboard has come, the sky answers with SE7, so that case has to stand above the
    /// plain one. A tap for which FirstTime is true gives false and starts no talk here.
    /// </summary>
    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Ground => !FirstTime(ref bTalkdTapGround) && Talk("SE2_tap_bg_horizon_ground"),
        Sky when bScLookSignBoard => Talk("SE7"),
        Sky => !FirstTime(ref bTalkdTapSky) && Talk("SE2_tap_bg_horizon_sky"),
        _ => false,
    };

    protected override void vir_tapFlg(string strTarget)
    {
        // Both flags stay set once tapped, so the order of the two taps doesn't matter.
        bTapBgCorvale |= strTarget == House;
        bTapBgCorvaleDoor |= strTarget == Door;
    }

    protected override void vir_MoveViewAfter()
    {
        // The count is compared before it goes up: turns 1 to 4 play SE2 to SE5, turns 5 and 6 say
        // nothing, turn 7 plays SA6, and later turns reach chkMoveAction.
        switch (iMoveCounter++)
        {
            case 0: Talk("SE2"); break;
            case 1: Talk("SE3"); break;
            case 2: Talk("SE4"); break;
            case 3: Talk("SE5"); break;
            case 6: Talk("SA6"); break;
            case > 6: chkMoveAction(); break;
        }
    }

    protected override void vir_MoveAutoTalkOpt(string strNextCommand) => HideAt(strNextCommand, "CustomizeFunc00", Signboard);

    // The door opens before she pushes it, and stays open for the last lines.
    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc01", DoorOpen);

    protected override void vir_EndTalkOption(string mCommand)
    {
        switch (mCommand)
        {
            case "SA6":
                bSearchMenuLock = true;
                Run(scLookSignBoard());
                break;
            case "SA_" + Signboard:
                bSearchMenuLock = true;
                PlaySE("corvale");
                Run(scStill02_anime());
                break;
            // The condition covers both talks, so whichever of them ends after house and door have
            // been tapped leads on to SA8.
            case "SE_" + Door or "SA_" + House when bTapBgCorvale && bTapBgCorvaleDoor:
                Chain("SA8");
                break;
        }
    }

    protected override void vir_FinishSaveData() => AppManager.instance.SetStillData("still02", '1');

    private void chkMoveAction()
    {
        if (IsIn("bg_horizon"))
        {
            // Flipped, not set, so from the eighth turn on the board changes between shown and
            // hidden for as long as she is on the plain.
            goBackground!.Child(Signboard).Shown ^= true;
        }
    }

    private IEnumerable<Delay> scChangeView1_1()
    {
        // A tap in the dark could begin a talk that swallows the one which this turn is owed.
        TapNG();
        CoverForTurn("FadeInOut1.0b");
        yield return Delay.Seconds(1);
        TapOK();
        EndEffectBeforeTurn();
        vir_setBgSprite();
        vir_MoveViewAfter();
        bMoveViewBtn = false;
    }

    private IEnumerable<Delay> scLookSignBoard()
    {
        bScLookSignBoard = true;
        TapNG();
        ShowEffect("FadeInOut0.7b", GC_GameManager.goBottomObj_Fade);
        // The board appears 0.7 seconds in, under the effect, and the menu opens after as long
        // again, 1.4 seconds in all.
        yield return Delay.Seconds(0.7f);
        Show(Signboard);
        yield return Delay.Seconds(0.7f);
        openFooterMenu(["Search", ""]);
        ctrlFooterGray(false);
    }

    private IEnumerable<Delay> scStill02_anime()
    {
        TapNG();
        goStillAnim = World.Spawn("Production/still02_anime", GC_GameManager.goBottomObj);
        yield return Delay.Seconds(11);
        ShowEffect("FadeInOut1.0b", GC_GameManager.goMiddleObj_UI);
        yield return Delay.Seconds(1);
        goStillAnim.Destroy();
        // The house replaces the plain one second into the covering effect, 12 seconds after the
        // start, and SA9 begins at 13.
        setObjBg("bg_corvale");
        yield return Delay.Seconds(1);
        closeFooterMenu(["File", ""]);
        bSearchMenuPush = true;
        Talk("SA9");
    }
}
