namespace Corvale.Game.Stages;

/// <summary>She draws the manager from memory and gets, page after page, a tailcoat with nothing above the collar.</summary>
public sealed class Stg_7_28 : StageBase
{
    private const string Notebook = "bg_neko_zmsketch";

    protected override void vir_Start() => ReadAheadCloseUp(Notebook);

    // Her notebook is held up from the row in which she looks at what she drew until she speaks again.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        ExhibitBetween(strTargetCommand, "CustomizeFunc00", "CustomizeFunc02", Notebook);
        if (strTargetCommand == "CustomizeFunc01")
        {
            ShowInCloseUp("bg_neko_zmsketch_more");
        }
    }
}
