namespace Corvale.Game.Stages;

/// <summary>Menou's first night at the bar: Ruri comes and goes, and so does the manager.</summary>
public sealed class SS2 : StageBase
{
    private const string AtTheDesk = "bg_lobby_shihainin";
    private const string Cupboards = "bg_lobby_cubbies";

    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Bar, AtTheBar.Menou, AtTheBar.Kiriko);

    // In the lobby the two hide in the cupboards under the desk; after the fade they are out, and he is there over his ledger.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        ShowAt(mSearchCommand, "CustomizeFunc05", Cupboards);
        HideAt(mSearchCommand, "CustomizeFunc04", Cupboards);
        ShowAt(mSearchCommand, "CustomizeFunc04", AtTheDesk);
    }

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
