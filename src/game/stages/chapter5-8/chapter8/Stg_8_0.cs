namespace Corvale.Game.Stages;

/// <summary>Menou and Ruri are fading in the bar, and the lobby's door leads out to the signboard.</summary>
public sealed class Stg_8_0 : StageBase
{
    private const string Menou = "bg_bar_menou";
    private const string Ruri = "bg_bar_ruri";

    private int mTapCount_menou;
    private int mTapCount_ruri;

    protected override void vir_Start() => AllowMovesTo("bg_lobby", "bg_bar");

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == "bg_bar")
        {
            Show(Menou, Ruri);
        }
        else if (strTargetBg == "bg_lobby")
        {
            Show("tap_bg_lobby_door");
        }
    }

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Menou => Talk(mTapCount_menou++ == 0 ? "SA_bg_bar_menou" : "SE2_bg_bar_menou"),
        Ruri => Talk(mTapCount_ruri++ == 0 ? "SA_bg_bar_ruri" : "SA2_bg_bar_ruri"),
        _ => false,
    };
}
