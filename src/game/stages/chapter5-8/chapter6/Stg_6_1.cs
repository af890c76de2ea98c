namespace Corvale.Game.Stages;

/// <summary>Ruri's nameless cake, the gap on her range and the small pot that was left in its place.</summary>
public sealed class Stg_6_1 : StageBaseExtended_S6
{
    private const string Cake = "item_cake";
    private const string CakeTalk = "SA_tap_bg_kitchen_cake";

    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(House.Kitchen, "bg_kitchen_pan", "tap_bg_kitchen_pan", Cake);

    protected override bool vir_ctrlGetItem(string strTargetNam) => strTargetNam == Cake && Talk(CakeTalk);

    protected override Topics TopicsOf(string character) => new(Menu: 24, Count: 1);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Ruri, House.Kitchen);
        }
        else if (Completes(mCommand, "Talk1", CakeTalk, "SA_bg_kitchen_pan", "SA_tap_bg_kitchen_pan"))
        {
            CloseTopics("SA2");
        }
    }
}
