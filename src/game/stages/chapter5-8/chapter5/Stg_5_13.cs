namespace Corvale.Game.Stages;

/// <summary>Six witnesses are asked about the night singer, in any order.</summary>
public sealed class Stg_5_13 : RoundOfTheHouse
{
    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case Lobby:
                DressLobby();
                setStandCharaAllConfig(Cast.Manager, Lobby);
                break;
            case Dining:
                ArriveWith("SA2");
                break;
            case Kitchen:
                setStandCharaAllConfig(Cast.Ruri, Kitchen);
                break;
            case Bar:
                Show("bg_bar_menou", "bg_bar_kiriko", "bg_bar_oosoto");
                break;
        }
    }

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(strTargetChara == Cast.Manager ? 38 : 37);

    protected override bool vir_chkComment(string strTargetChara) => vir_chkCommentAuto(strTargetChara, 1);

    protected override void vir_SelectTalkMenu(string strCommand) =>
        vir_SelectTalkMenuAuto(strCommand == "Talk1" ? Cast.Ruri : Cast.Manager, strCommand);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (Completes(mCommand, "SA_bg_bar_oosoto", "Talk2", "SA_bg_bar_kiriko", "SA_bg_bar_menou", "Talk1", "SA2"))
        {
            CloseTopics("SA3");
        }
    }
}
