namespace Corvale.Game.Stages;

/// <summary>Osoto gives a liar's opinion of the couple. Her second topic opens a third.</summary>
public sealed class Stg_4_5 : StageBase
{
    private bool bTalk3Open;

    protected override void vir_Start() => bMoveInPossible = true;

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(bTalk3Open ? 40 : 39);

    protected override void vir_SelectTalkMenu(string strCommand) => vir_SelectTalkMenuAuto(Cast.Osoto, strCommand);

    protected override bool vir_chkComment(string strTargetChara) => vir_chkCommentAuto(strTargetChara, 3);

    protected override void vir_EndTalkOption(string mCommand)
    {
        bTalk3Open |= mCommand == "Talk2";
        switch (mCommand)
        {
            case "SA1": LeaveStanding(Cast.Osoto, "bg_dining"); break;
            case "Talk1" or "Talk2" or "Talk3" when vir_chkComment(Cast.Osoto): CloseTopics("SA2"); break;
        }
    }
}
