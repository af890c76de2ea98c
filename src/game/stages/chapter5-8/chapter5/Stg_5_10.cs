namespace Corvale.Game.Stages;

/// <summary>Both jurors are heard and three theories are tried, in any order. The theories are put to Osoto.</summary>
public sealed class Stg_5_10 : StageBase
{
    private bool isOosotoTap;

    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Bar, AtTheBar.Menou, AtTheBar.Osoto);

    protected override bool chkSpecialAction(string strTargetName) =>
        strTargetName == AtTheBar.Osoto && Talk(FirstTime(ref isOosotoTap) ? "SA_bg_bar_oosoto" : "SA2_bg_bar_oosoto");

    protected override void vir_NextTalk(string strTargetCommand) =>
        HideAt(strTargetCommand, "CustomizeFunc00", AtTheBar.Menou);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (Completes(mCommand, "S0", "S1", "S2", "SA_bg_bar_menou", "SA_bg_bar_oosoto"))
        {
            CloseTopics("SA2");
        }
    }
}
