namespace Corvale.Game.Stages;

/// <summary>Kyoko talks off script at the bar, and leaves.</summary>
public sealed class Stg_4_13 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) =>
        Show("bg_bar_kyoko", "bg_bar_menou", "bg_bar_oosoto", "bg_bar_kiriko");

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            Hide("bg_bar_kyoko");
        }
    }
}
