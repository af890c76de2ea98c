namespace Corvale.Game.Stages;

/// <summary>The last hearing: the name tag proves that he knew her. Only the first try is against the clock.</summary>
public sealed class Stg_8_20 : StageBase
{
    private TimeLimitUI? goTimeLimitUI;

    protected override void vir_Start() => setPowerGauge();

    protected override void vir_setTeijiOpt() => goTimeLimitUI ??= TimeLimitUI.Begin(World, TimeOut);

    protected override void vir_setTeijiItem(string strTargetSelectItem, int iQuestionNum)
    {
        goTimeLimitUI?.Node.Destroy();
        Judge(strTargetSelectItem, "item_steal");
    }

    private void TimeOut()
    {
        goTimeLimitUI?.Node.Destroy();
        GC_GameManager.goTeiji.Shown = bTeijiFlg = false;
        Answer("TeijiWrong");
    }
}
