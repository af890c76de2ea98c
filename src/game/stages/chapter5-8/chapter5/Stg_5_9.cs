namespace Corvale.Game.Stages;

/// <summary>Who walks at night? The manager and Kiriko must be heard; Ruri's menu, shown to him, is worth a tip once.</summary>
public sealed class Stg_5_9 : RoundOfTheHouse
{
    private const string TipPaid = "Stage_5_9_CoinGet";
    private const int Tip = 300;

    private RuriState iRuriState;
    private bool isDinningGoto;
    private bool isLobbyGoto;

    private enum RuriState
    {
        NotMet,
        Met,
        HasAnErrand,
        MenuGiven,
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case Kitchen when iRuriState == RuriState.NotMet:
                ArriveWith("SA2");
                break;
            case Kitchen:
                setStandCharaAllConfig(Cast.Ruri, Kitchen);
                break;
            case Dining when FirstTime(ref isDinningGoto):
                ArriveWith("SA4");
                break;
            case Lobby when FirstTime(ref isLobbyGoto):
                DressLobby();
                ArriveWith("SA5");
                break;
            case Lobby:
                DressLobby();
                setStandCharaAllConfig(Cast.Manager, Lobby);
                break;
            case Bar:
                Show("bg_bar_menou", "bg_bar_kiriko2");
                break;
        }
    }

    protected override void vir_makeTalkMenu(string strTargetChara) =>
        splitTalkMenuText(strTargetChara == Cast.Manager ? 32 : iRuriState == RuriState.HasAnErrand ? 31 : 30);

    protected override bool vir_chkComment(string strTargetChara) =>
        vir_chkCommentAuto(strTargetChara, strTargetChara == Cast.Manager ? 1 : 3);

    protected override void vir_SelectTalkMenu(string strCommand) =>
        vir_SelectTalkMenuAuto(strCommand == "Talk4" ? Cast.Manager : Cast.Ruri, strCommand);

    protected override void vir_EndTalkOption(string mCommand)
    {
        switch (mCommand)
        {
            case "SA2":
                iRuriState = RuriState.Met;
                LeaveStanding(Cast.Ruri, Kitchen);
                break;

            // By her own topics, and not by a count in which the manager's would be too.
            case "Talk1" or "Talk2" when iRuriState == RuriState.Met && listTalkMenu.TrueForAll(chkTalked):
                iRuriState = RuriState.HasAnErrand;
                break;
            case "SE_item_menu":
                iRuriState = RuriState.MenuGiven;
                break;
            case "SA5":
                LeaveStanding(Cast.Manager, Lobby);
                break;
            case "TeijiTansaku-chara_03_shihainin-item_menu":
                HandOverMenu();
                break;
            case "SA7":
                PayTip();
                break;
        }

        if (Completes(mCommand, "Talk4", "SA_bg_bar_kiriko2"))
        {
            CloseTopics("SA10");
        }
    }

    // The flag first, so that the wallet's save takes both.
    private static void PayTip()
    {
        PPManager.instance.SetBool(TipPaid, true);
        AppManager.instance.GC_CoinManager.CoinUpdate(Tip);
    }

    private void HandOverMenu()
    {
        RemoveItemInSearchBar("item_menu");
        if (!PPManager.instance.GetBool(TipPaid))
        {
            Chain("SA7");
        }
    }
}
