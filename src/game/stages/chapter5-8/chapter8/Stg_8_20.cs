namespace Corvale.Game.Stages;

/// <summary>The last hearing: the name tag proves that he knew her. Only the first try is against the clock.</summary>
public sealed class Stg_8_20() : Hearing("item_steal")
{
    private TimeLimitUI? goTimeLimitUI;

    protected override void vir_setTeijiOpt() => goTimeLimitUI ??= TimeLimitUI.Begin(World, TimeOut);

    protected override void setTeijiItem1(string presented)
    {
        goTimeLimitUI?.Node.Destroy();
        base.setTeijiItem1(presented);
    }

    private void TimeOut()
    {
        goTimeLimitUI?.Node.Destroy();
        GC_GameManager.goTeiji.Shown = bTeijiFlg = false;
        Answer("TeijiWrong");
    }
}
