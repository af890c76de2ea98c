/*
 * Dresses the card room and seats the gambler and the manager, then checks each ended talk through
 * Completes against their two tap talks and, once it answers true, chains on to SA2.
 */
namespace Corvale.Game.Stages;

/// <summary>She looks over the shoulders of both players.</summary>
public sealed class Stg_2_9 : GamblerSuite
{
    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(CardRoom, "bg_gambler3_zmhorseracing", "bg_gambler3_zmtoolput", "bg_gambler3_mixedgame");
        Seat(gambler: true, manager: true);
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (Completes(mCommand, "SE_tap_bg_gambler3_shihainin", "SA_tap_bg_gambler3_gambler"))
        {
            Chain("SA2");
        }
    }
}
