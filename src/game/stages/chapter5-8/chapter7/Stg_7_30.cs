/*
 * Waits for four farewell talks in the bar, then runs SA4, the animation and SA5 in that order.
 * vir_EndTalkOption starts SA4 once the farewells are complete and PeelHisYears when SA4 ends; the
 * animation's OnFinish starts SA5. During talks vir_NextTalk raises bStoodUp and bServed, and
 * Setup_bg_bar draws the counter from them, both at that moment and whenever the background is
 * dressed.
 */
namespace Corvale.Game.Stages;

/// <summary>Four farewells in the bar of the rolling house, and then the manager's years come off him.</summary>
public sealed class Stg_7_30 : FailingHouse
{
    private const string Menou = AtTheBar.Menou;
    private const string RuriAtTheBar = AtTheBar.Ruri;
    private const string HisYears = "Production/still14_anime";
    private const string ManagerStanding = "bg_bar_shihaininstand";
    private const string HisNotes = "bg_bar_memos";
    private const string WarmMilk = "bg_bar_warmmilk";

    private int mTapCount_menou;
    private int mTapCount_ruri;

    // Once he has got up to hand back his notes, he stands beside his stool with them on the counter.
    private bool bStoodUp;

    // The warm milk that Menou pours stays on the counter for the rest of the night.
    private bool bServed;

    protected override void vir_Start()
    {
        bMoveInPossible = true;
        // Read ahead because PeelHisYears spawns it straight after SA4.
        World.ReadAheadTemplate(HisYears);
    }

    protected override string? ShownAfter(string talk) => talk == "SA4" ? HisYears : null;

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        Setup_bg_bar();
    }

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Menou => TalkInTurn(ref mTapCount_menou, $"SA1_{Menou}", $"SA2_{Menou}", $"SA3_{Menou}"),
        RuriAtTheBar => TalkInTurn(ref mTapCount_ruri, $"SA1_{RuriAtTheBar}", $"SE2_{RuriAtTheBar}", $"SA3_{RuriAtTheBar}"),
        _ => false,
    };

    protected override void vir_EndTalkOption(string mCommand)
    {
        // Only the first talks of Menou and Ruri are asked for, so their second and third are not
        // needed to go on.
        if (Completes(mCommand, $"SA1_{Menou}", $"SA1_{RuriAtTheBar}", $"SA_{AtTheBar.Manager}", $"SE_{AtTheBar.Kiriko}"))
        {
            Chain("SA4");
        }
        else if (mCommand == "SA4")
        {
            PeelHisYears();
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc01")
        {
            // Set before the redraw, which then swaps the seated manager for the standing one and
            // his notes in the middle of the talk.
            bStoodUp = true;
            Setup_bg_bar();
        }
        else if (strTargetCommand == "CustomizeFunc02")
        {
            bServed = true;
            Setup_bg_bar();
        }
    }

    protected override void vir_MoveAutoTalkOpt(string strNextCommand)
    {
        ShowAt(strNextCommand, "CustomizeFunc00", "background_hell");
        if (strNextCommand == "CustomizeFunc00")
        {
            ShowIn(House.Lobby, House.LobbyPackedShelves);
        }
    }

    protected override void vir_FinishSaveData() => AppManager.instance.SetStillData("still14", '1');

    private void Setup_bg_bar()
    {
        ShowIn(House.Bar, RuriAtTheBar, AtTheBar.Kiriko);
        // ShowIf is given no room, unlike ShowIn, so this check keeps the manager and the milk to
        // the bar.
        if (IsIn(House.Bar))
        {
            ShowIf(!bStoodUp, AtTheBar.Manager);
            ShowIf(bStoodUp, ManagerStanding, HisNotes);
            ShowIf(bServed, WarmMilk);
        }
    }

    private void PeelHisYears()
    {
        bSearchMenuLock = true;
        // Taps stay off until OnFinish, where TapOK comes before Talk so that SA5 starts with taps
        // back on.
        TapNG();
        World.Spawn(HisYears, GC_GameManager.goMiddleObj).Get<still14_anime>().OnFinish = () =>
        {
            TapOK();
            Talk("SA5");
        };
    }
}
