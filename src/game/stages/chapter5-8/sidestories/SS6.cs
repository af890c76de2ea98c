namespace Corvale.Game.Stages;

/// <summary>Menou tells of her courtship to Kiriko, who pretends to sleep.</summary>
public sealed class SS6 : StageBase
{
    private const string Papers = "bg_bar_todoke";

    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Bar, AtTheBar.Menou, "bg_bar_kiriko2", Papers);

    // At closing she covers the sleeper and leaves one glove on the end stool.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc00", "bg_bar_moufu");
        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_bar_tebukuro");
    }
}
