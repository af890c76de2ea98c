namespace Corvale.Game.Stages;

/// <summary>The three regulars of the bar, in any order.</summary>
public sealed class Stg_6_4 : StageBaseExtended_S6
{
    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(House.Bar, AtTheBar.Menou, AtTheBar.Osoto, AtTheBar.Kiriko);

    // The ice that Atori brings stays where she sets it, beside Osoto.
    protected override void vir_NextTalk(string strTargetCommand) => ShowAt(strTargetCommand, "CustomizeFunc00", "bg_bar_icebox");

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (Completes(mCommand, $"SA_{AtTheBar.Menou}", $"SA_{AtTheBar.Osoto}", $"SA_{AtTheBar.Kiriko}"))
        {
            Chain("SA2");
        }
    }
}
