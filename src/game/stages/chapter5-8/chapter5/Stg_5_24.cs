namespace Corvale.Game.Stages;

/// <summary>The search for Kaneko ends back in the lobby, and what was decided about the needle picks the next stage.</summary>
public sealed class Stg_5_24 : RoundOfTheHouse
{
    private bool isDinningGoto;
    private bool isKitchenGoto;

    protected override void setMovePossible() => AllowMovesTo(Dining, Lobby, Kitchen);

    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case Lobby when isDinningGoto:
                DressLobby();
                ArriveWith("SA4");
                break;
            case Lobby:
                DressLobby();
                break;
            case Dining when FirstTime(ref isDinningGoto):
                ArriveWith("SA2");
                break;
            case Kitchen when FirstTime(ref isKitchenGoto):
                ArriveWith("SA3");
                break;
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "S1")
        {
            bSearchMenuLock = true;
            NextStageData(PPManager.instance.GetInt(Stg_5_18.NeedleLifted, 0) == 1 ? "5_25" : "5_26");
            SceneLoadManager.Instance.LoadScene_StageClear(0.5f);
        }
    }
}
