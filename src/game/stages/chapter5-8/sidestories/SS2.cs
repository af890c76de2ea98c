namespace Corvale.Game.Stages;

/// <summary>Menou's first night at the bar: Ruri comes and goes, and so does the manager.</summary>
public sealed class SS2 : StageBase
{
    private const string AtTheDesk = "bg_lobby_shihainin";

    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Bar, AtTheBar.Menou, AtTheBar.Kiriko);

    // Back in the lobby after the fade, he is found at the desk over his ledger.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand) => ShowAt(mSearchCommand, "CustomizeFunc04", AtTheDesk);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        switch (strTargetCommand)
        {
            case "CustomizeFunc00": Show(AtTheBar.Ruri); break;
            case "CustomizeFunc01": Show(AtTheBar.Manager); break;
            case "CustomizeFunc02": Hide(AtTheBar.Manager); break;
            case "CustomizeFunc03": Hide(AtTheBar.Ruri); break;
        }
    }
}
