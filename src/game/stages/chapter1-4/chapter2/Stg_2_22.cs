namespace Corvale.Game.Stages;

/// <summary>She loses the wager. It can be taken before she has met Ruri, or on a later visit.</summary>
public sealed class Stg_2_22 : StageBase
{
    private const string EmptyBottle = "bg_gambler1_emptybottle";

    // The bottle of his wager stands where she found it, with the chest and the marquetry box where they always are;
    // downstairs she wakes in the cupboard under the desk, while the suite's sand still comes down into the lobby.
    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(GamblerSuite.SittingRoom, GamblerSuite.WineBottle, "bg_gambler1_zmwoodbox", GamblerSuite.SecretBox);
        ShowIn(House.Lobby, "bg_lobby_shelvedshiori", House.LobbySandFall, House.LobbyHeavierSandFall);
    }

    // Once she pulls the cork, the bottle is in her hands and no longer on the cabinet; when she comes to, it lies there empty.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        HideAt(strTargetCommand, "CustomizeFunc00", GamblerSuite.WineBottle);
        ShowAt(strTargetCommand, "Drunk", EmptyBottle);
    }

    protected override void vir_Start()
    {
        if (!StageDataManager.instance.GetTagetStageClearFlg("2_8"))
        {
            listStrChara.Remove("chara_ruri");
        }
    }

    protected override void vir_FinishSaveData()
    {
        if (StageDataManager.instance.GetTutorialClearFlg())
        {
            PPManager.instance.SetString(PPKey.Playing_NextCsvName, "2_4", true);
        }
    }
}
