namespace Corvale.Game.Stages;

/// <summary>Two complaints about soot bring its source out from under the bar.</summary>
public sealed class Stg_4_1 : StageBase
{
    private bool bMenouTalk;
    private bool bOosotoTalk;

    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) => Show("bg_bar_oosoto", "bg_bar_menou");

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        "bg_bar_menou" => bMenouTalk = Talk("SE_tap_bg_bar_menou"),
        "bg_bar_oosoto" => bOosotoTalk = Talk("SA_tap_bg_bar_otsoto"),
        "bg_bar_kiriko" => Talk("SA_tap_bg_bar_kiriko"),
        _ => false,
    };

    protected override void vir_EndTalkOption(string mCommand) => ShowIf(bMenouTalk && bOosotoTalk, "bg_bar_kiriko");
}
