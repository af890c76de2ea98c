namespace Corvale.Game.Stages;

/// <summary>Menou's first night at the bar: Ruri comes and goes, and so does the manager.</summary>
public sealed class SS2 : StageBase
{
    private const string Ruri = "bg_bar_ruri";
    private const string Manager = "bg_bar_shihainin";

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == "bg_bar")
        {
            Show("bg_bar_menou", "bg_bar_kiriko");
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        switch (strTargetCommand)
        {
            case "CustomizeFunc00": Show(Ruri); break;
            case "CustomizeFunc01": Show(Manager); break;
            case "CustomizeFunc02": Hide(Manager); break;
            case "CustomizeFunc03": Hide(Ruri); break;
        }
    }
}
