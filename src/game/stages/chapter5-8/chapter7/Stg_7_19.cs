namespace Corvale.Game.Stages;

/// <summary>Atori has come down the chute and heard everything; her cap lies where it fell until she puts it on again.</summary>
public sealed class Stg_7_19 : EveningInTheRainRoom
{
    private const string Cap = "bg_osoto1_atoricap";

    protected override bool AfterTheFall => true;

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIn(OsotoSuite.Antechamber, Cap);
    }

    protected override void vir_NextTalk(string strTargetCommand) => HideAt(strTargetCommand, "CustomizeFunc00", Cap);
}
