namespace Corvale.Game.Stages;

/// <summary>Two complaints about soot bring its source out from under the bar.</summary>
public sealed class Stg_4_1 : StageBase
{
    private bool bMenouTalk;
    private bool bOosotoTalk;

    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Bar, AtTheBar.Osoto, AtTheBar.Menou, AtTheBar.Soot);

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        AtTheBar.Menou => bMenouTalk = Talk("SE_tap_bg_bar_menou"),
        AtTheBar.Osoto => bOosotoTalk = Talk("SA_tap_bg_bar_otsoto"),
        AtTheBar.Kiriko => Talk("SA_tap_bg_bar_kiriko"),
        _ => false,
    };

    protected override void vir_EndTalkOption(string mCommand) => ShowIf(bMenouTalk && bOosotoTalk, AtTheBar.Kiriko);
}
