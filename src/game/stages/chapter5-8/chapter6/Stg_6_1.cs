namespace Corvale.Game.Stages;

/// <summary>Ruri's nameless cake, the gap on her range and the small pot that was left in its place.</summary>
public sealed class Stg_6_1 : StageBaseExtended_S6
{
    private const string Pot = "bg_kitchen_pan";
    private const string Range = "tap_bg_kitchen_pan";
    private const string Cake = "item_cake";
    private const string CakeTalk = "SA_tap_bg_kitchen_cake";

    // The talks at whose end Shiori sums up, once she has looked at all three and heard Ruri out.
    private static readonly string[] Findings = [$"SA_{Range}", CakeTalk, $"SA_{Pot}", "Talk1"];

    private bool bTap_kitchen_Nabe;
    private bool bTap_bg_kitchen_pan;
    private bool bTap_item_cake;
    private bool bTap_kitchen_ruri;
    private bool bFlg_RuriTalk;

    protected override void vir_Start() => bMoveInPossible = true;

    // The morning after the dream: the window shows the dawn that the cake is baked in.
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Kitchen, Pot, Range, Cake, House.KitchenDaylight);

    protected override void vir_tapFlg(string strTarget)
    {
        bTap_kitchen_Nabe |= strTarget == Pot;
        bTap_bg_kitchen_pan |= strTarget == Range;
    }

    // The cake stays on its stand.
    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        if (strTargetNam != Cake)
        {
            return false;
        }

        bTap_item_cake = true;
        return Talk(CakeTalk);
    }

    protected override Topics TopicsOf(string character) => new(Menu: 24, Count: 1);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Ruri, House.Kitchen);
            return;
        }

        if (!Findings.Contains(mCommand))
        {
            return;
        }

        // Her topic is noted after the check, so when it is the last thing done, the next of these talks sums up.
        if (bFlg_RuriTalk && bTap_kitchen_Nabe && bTap_bg_kitchen_pan && bTap_item_cake && FirstTime(ref bTap_kitchen_ruri))
        {
            CloseTopics("SA2");
        }

        bFlg_RuriTalk |= mCommand == "Talk1";
    }
}
