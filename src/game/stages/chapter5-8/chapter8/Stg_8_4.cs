namespace Corvale.Game.Stages;

/// <summary>Shiori assesses the manager. Three topics bring up a fourth, which ends the stage.</summary>
public sealed class Stg_8_4 : StageBase
{
    private bool isSA1Showed;
    private bool isSA2Showed;

    protected override void vir_Start()
    {
        AllowMovesTo("bg_lobby", "bg_bar", "bg_kitchen");
        LeaveBehind(KirikosGift.Puzzle, KirikosGift.HellKey);
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case "bg_bar":
                setStandCharaAllConfig(Cast.Menou, strTargetBg);
                break;
            case "bg_kitchen":
                setStandCharaAllConfig(Cast.Ruri, strTargetBg);
                break;
            case "bg_lobby":
                Show("tap_bg_lobby_door");
                if (isSA1Showed)
                {
                    setStandCharaAllConfig(Cast.Manager, strTargetBg);
                }

                break;
        }
    }

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(strTargetChara switch
    {
        Cast.Menou => 54,
        Cast.Ruri => 55,
        _ => isSA2Showed ? 53 : 52,
    });

    protected override void vir_SelectTalkMenu(string strCommand)
    {
        if (strCommand is "Talk5" or "Talk6")
        {
            MarkTopic(strCommand == "Talk5" ? Cast.Menou : Cast.Ruri, 1);
        }
        else
        {
            vir_SelectTalkMenuAuto(Cast.Manager, strCommand);
        }
    }

    protected override bool vir_chkComment(string strTargetChara) =>
        vir_chkCommentAuto(strTargetChara, strTargetChara == Cast.Manager ? 4 : 1);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            isSA1Showed = true;
            LeaveStanding(Cast.Manager, strNowBg);
        }
        else if (mCommand is "Talk1" or "Talk2" or "Talk3" && vir_chkCommentAuto(Cast.Manager, 3) && FirstTime(ref isSA2Showed))
        {
            Chain("SA2");
        }
    }
}
