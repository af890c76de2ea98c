namespace Corvale.Game.Stages;

/// <summary>The puzzle cube goes round the house, and only Osoto can open it.</summary>
public sealed class Stg_4_14 : StageBase
{
    private const string Dining = "bg_dining";
    private const string Lobby = "bg_lobby";
    private const string Kitchen = "bg_kitchen";
    private const string Bar = "bg_bar";
    private const string Suite = "bg_couple1";
    private const string SuiteDoor = "bg_corridor";
    private const string Cube = "item_cube";

    private readonly HashSet<string> visited = [];
    private bool bPuzzleCube_Open;

    public override void setItemGousei()
    {
        if (!bTalkingFlg && !bCtrlGetItem && Get_SelectItemTextureName == Cube)
        {
            Answer("SA2_item_cube");
        }
    }

    protected override void vir_Start() => AllowMovesTo("bg_corridor", Dining, Lobby, Kitchen, Suite, strNowBg);

    protected override void setObjOpteBg(string strTargetBg)
    {
        var isFirstVisit = visited.Add(strTargetBg);
        switch (strTargetBg)
        {
            case Dining: setStandCharaAllConfig(Cast.Atori, Dining); break;
            case Lobby when isFirstVisit: Talk("SA4"); break;
            case Lobby: setStandCharaAllConfig(Cast.Manager, Lobby); break;
            case Kitchen when isFirstVisit: Talk("SA6"); break;
            case Kitchen: setStandCharaAllConfig(Cast.Ruri, Kitchen); break;
            case Suite: StopAtSuiteDoor(); break;
            case Bar:
                Show("bg_bar_menou");
                if (!isFirstVisit)
                {
                    setStandCharaAllConfig(Cast.Osoto, Bar);
                }

                break;
        }
    }

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        "bg_bar_menou" => Talk("SE_tap_bg_bar_menou"),
        SuiteDoor => Talk("SA7"),
        _ => false,
    };

    protected override void vir_makeTalkMenu(string strTargetChara) =>
        splitTalkMenuText(strNowBg switch { Bar => 43, Lobby => 44, Dining => 45, _ => 46 });

    protected override void vir_SelectTalkMenu(string strCommand) => MarkTopic(strStandCharaBefore, 1);

    protected override bool vir_chkComment(string strTargetChara) => vir_chkCommentAuto(strTargetChara, 1);

    protected override void vir_setTeijiItemAtBg(string strTargetChara, string strTargetItem)
    {
        bPuzzleCube_Open |= (strTargetChara, strTargetItem) is ("chara_06_oosoto", Cube);
        base.vir_setTeijiItemAtBg(strTargetChara, strTargetItem);
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        switch (mCommand)
        {
            case "SA6": LeaveStanding(Cast.Ruri, Kitchen); break;
            case "SA4": LeaveStanding(Cast.Manager, Lobby); break;
            case "SE_item_cube": LeaveStanding(Cast.Osoto, Bar); break;
            case "S1":
                bSearchMenuLock = true;
                ctrlFooterGray(false);
                break;
        }
    }

    private void StopAtSuiteDoor()
    {
        GC_GameManager.UilPlaceNameRabel.Text = BackgroundData[CSVMethod._GetIndex_Row(BackgroundData, "bg_couple1_4_14", 0), 1];
        Show(SuiteDoor);
        if (!bPuzzleCube_Open)
        {
            Talk("SA7");
        }
    }
}
