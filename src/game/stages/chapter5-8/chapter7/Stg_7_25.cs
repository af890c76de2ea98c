/*
 * Plays the opening of the ground as a chain of talks: the end of SA1 puts up the crack and starts
 * SA3, and the end of SA3 removes the crack and starts SA2. goProduction holds the crack in
 * between, so that CustomizeFunc00 can set off its attackHand.
 */
namespace Corvale.Game.Stages;

/// <summary>Osoto fires the flare, and the ground opens under her.</summary>
public sealed class Stg_7_25 : StageBase
{
    private const string Grab = "CustomizeFunc00";
    private const string GroundCrack = "Production/bg_pmgroundcrack";

    private Node? goProduction;
    private Node? goFadeEffect;

    public void startAfterProduction() => Talk("SA2");

    public void setFade7_25()
    {
        // The last fade goes before a new one is spawned, so repeated calls do not pile them up.
        goFadeEffect?.Destroy();
        goFadeEffect = World.Spawn("Effect/FadeInOut1.0b", GC_GameManager.goBottomObj_Fade);
    }

    protected override bool StopsSkip(string tag) => tag == Grab;

    protected override string? ShownAfter(string talk) => talk == "SA1" ? GroundCrack : null;

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == Grab)
        {
            goProduction.OrNull()?.Get<bg_pmgroundcrack>().attackHand();
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            resetStill();
            bSELeave = true;
            goProduction = MyMethod.setObj(GroundCrack, "Top");
            Chain("SA3");
        }
        else if (mCommand == "SA3")
        {
            MyMethod.setDestroyObj(goProduction);
            Chain("SA2");
        }
    }
}
