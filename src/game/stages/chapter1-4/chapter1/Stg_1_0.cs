/*
 * Runs a fade from black when the horizon picture is set up, and switches the talk menu from 1 to
 * 2 once Talk1 has been picked.
 */
namespace Corvale.Game.Stages;

/// <summary>Shiori wakes at the end of the rails, and a cat answers her questions.</summary>
public sealed class Stg_1_0 : StageBase
{
    private Node? goBEffect;
    private bool bTalkedNeko;

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == "bg_horizon")
        {
            Run(sc_startFade());
        }
    }

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(bTalkedNeko ? 2 : 1);

    protected override void vir_SelectTalkMenu(string strCommand) => bTalkedNeko |= strCommand == "Talk1";

    private IEnumerable<Delay> sc_startFade()
    {
        goBEffect = World.Spawn("Effect/BlackFadeIn", GC_GameManager.goBottomObj_Fade);
        goBEffect.Get<AlphaTween>().Duration = 2;
        // The fade lasts 2 seconds; the extra 0.4 lets it finish before its node goes.
        yield return Delay.Seconds(2.4f);
        goBEffect.Destroy();
    }
}
