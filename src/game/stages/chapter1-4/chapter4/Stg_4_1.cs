namespace Corvale.Game.Stages;

/// <summary>Two complaints about soot bring its source out from under the bar.</summary>
public sealed class Stg_4_1 : StageBase
{
    private bool bMenouTalk;
    private bool bOosotoTalk;

    protected override void vir_Start() => bMoveInPossible = true;

    // Osoto's white wine has gone black under the soot, on the counter by her elbow.
    private const string BlackWine = "bg_bar_osotoglass";

    // And the glass that Menou keeps polishing is as black as her portrait's.
    private const string BlackGlass = "bg_bar_menousoot";

    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(House.Bar, AtTheBar.Osoto, AtTheBar.Menou, AtTheBar.Soot, BlackWine, BlackGlass);

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        AtTheBar.Menou => bMenouTalk = Talk("SE_tap_bg_bar_menou"),
        AtTheBar.Osoto => bOosotoTalk = Talk("SA_tap_bg_bar_otsoto"),
        AtTheBar.Kiriko => Talk("SA_tap_bg_bar_kiriko"),
        _ => false,
    };

    protected override void vir_EndTalkOption(string mCommand) => ShowIf(bMenouTalk && bOosotoTalk, AtTheBar.Kiriko);
}
