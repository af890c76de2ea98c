/*
 * Stages a countdown that a single choice of item settles. The end of SA1 changes the music,
 * spawns the cliff and keeps its manager in cliffMng, which later steps share. While the countdown
 * runs, a tap with an item selected stops it as a catch or a miss. A catch starts the Caught talk,
 * and vir_InitCtrAdvTalk holds that behind a blocker until the cliff is gone.
 */
namespace Corvale.Game.Stages;

/// <summary>The cliff: Shiori has ten seconds to hold out the one thing that is long enough.</summary>
public sealed class Stg_8_19 : StageBase
{
    private const string Cliff = "Production/bg_pmcliff";
    private const string Caught = "TeijiSuccess_item_umbrellawhite";

    private bg_pmcliff? cliffMng;

    public void gotoGameOver(float fTime) => Run(scStartGameOver("2", fTime));

    protected override void vir_Start() => World.ReadAhead(Cliff);

    protected override string? ShownAfter(string talk) => talk == "SA1" ? Cliff : null;

    protected override void vir_setAudio()
    {
        AudioManager.instance._SetData_BGM("battle", 1, true, false);
        Preload("bashi", "miss");
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            AudioManager.instance._Stop("zetubou");
            AudioManager.instance._Play("battle");
            cliffMng = World.Spawn(Cliff, GC_GameManager.goTopObj).Get<bg_pmcliff>();
            GC_GameManager.goFileMenu.Child("fileBar/chara").Shown = GC_GameManager.bFileMenuChara = false;
        }
    }

    protected override bool StopsSkip(string tag) => tag == Caught;

    // The cliff goes black after the catch and lifts on the still of the hooked wrist: the next line waits for that.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        // The field is not cleared when the cliff goes, hence OrNull here and in the wait below.
        if (mSearchCommand == Caught && cliffMng.OrNull() is { } cliff)
        {
            var blocker = RayBlock.instance.InstRayBlock.Spawn(RayBlock.instance.ParentUIRoot);
            Run(UntilGone(cliff, blocker));
        }
    }

    private static IEnumerable<Delay> UntilGone(bg_pmcliff cliff, Node blocker)
    {
        // The blocker goes only after the cliff, so the player cannot tap on ahead of the black.
        yield return Delay.Until(() => cliff.OrNull() is null);
        blocker.Destroy();
    }

    protected override bool chkSpecialAction(string strTargetName)
    {
        // A null cliffMng fails the pattern too, so this also covers taps before the cliff is
        // spawned. With nothing selected the tap is swallowed and does not count as a miss.
        if (cliffMng is not { bCountDown: true } || strSelectItemName.Length == 0)
        {
            return true;
        }

        if (Item_SelectCheck("item_umbrellawhite"))
        {
            PlaySE("bashi");
            cliffMng.stopCountDown_Correct();
            return Talk(Caught);
        }

        // Whatever else is selected counts as a miss at once, with no second try from here.
        PlaySE("miss");
        cliffMng.stopCountDown_Miss();
        return true;
    }
}
