/*
 * Dresses the suite's three rooms from flags and sends taps to the puzzles. Entering a room runs
 * setObjOpteBg, opening a close-up runs vir_setBgZmOpt, and a tap goes through chkSpecialAction.
 * Two flags mark the progress, and bWaterStop comes before bPhotoGet: the first silences the water
 * and sends the couple away, the second removes the water itself. The Dress methods keep no state
 * of their own, so a change shows in the room only after the matching one runs or the picture is
 * switched directly.
 */
namespace Corvale.Game.Stages;

/// <summary>
/// The flooded suite. Five hidden letters give the handle that stops the water, and four coasters the gloves
/// that clear the drain.
/// </summary>
public sealed partial class Stg_4_9 : CoupleSuite
{
    private const string Card = "item_Anniversarycard";
    private const string RunningWater = "tap_bg_couple3_ryuusui";
    private const string BathWater = "tap_bg_couple3_bathWater";
    private const string Cushion = "bg_couple2_tapCushion";

    // The seed box was opened in 4_3 and stays open, and the chest's masks stay as they were set there.
    private const string OpenedBox = "bg_couple2_boxopen";

    private bool bFirstMoveCouple1;
    private bool bFirstMoveTalkCouple2;
    private bool bFirstRyusuiTalk;

    protected override void vir_setAudio() => Preload("kati", "basa", "pera", "keyopen");

    protected override void vir_Start()
    {
        base.vir_Start();
        // Kept in a field so that sc_CorrectValve can destroy it when the valve shuts.
        gushing = World.Spawn("Production/WaterSE", GC_GameManager.goTopObj);
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        // Once the water has stopped this is forced off at each dressing; before that, its value
        // is left as it was.
        bCharaStandBg &= !bWaterStop;
        switch (strTargetBg)
        {
            case Salon: DressSalon(); break;
            case LivingRoom: DressLivingRoom(); break;
            case Bathroom: DressBathroom(); break;
        }
    }

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        switch (strZoomName)
        {
            case Valve: RestoreValve(); break;
            case KanaDrawer: RestoreKanaDrawer(); break;
            case Basin: initZmHoleBox(); break;
            // Until the drain is cleared the guard fails, and nothing is redrawn over the
            // close-up.
            case Drain when bPhotoGet: ShowDryDrain(); break;
        }
    }

    /// <summary>
    /// Arms are tried from the top. The first tap on the running water talks and uses up
    /// bFirstRyusuiTalk, even with the card selected; later taps reach DipCard. The bath water has
    /// no such first line.
    /// </summary>
    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        "bg_couple2_tapCloth" => TurnOver(goBackground, "bg_couple2_na", "button"),
        "tap_bg_couple1_curtain" => TurnOver(goBackground, "bg_couple1_sa", "basa"),
        Cushion => TurnOver(goBackground, "bg_couple2_yu", "basa"),
        "bg_zmWineImg" => TurnOver(goBgZm, "wine_Change", "button"),
        DrainCover => ReachIntoDrain(),
        "tap_valve" => FitHandle(),
        RunningWater when FirstTime(ref bFirstRyusuiTalk) => Talk("SA_tap_bg_couple3_ryuusui"),
        RunningWater or BathWater => DipCard(),
        "bg_couple3_bathtub" when bPhotoGet => Talk("SE2_bg_couple3_bathtub"),
        _ => false,
    };

    protected override Topics TopicsOf(string character) => new(Menu: character == Cast.Toru ? 15 : 16, Count: 1);

    protected override void vir_NextTalk(string strTargetCommand) => HideAt(strTargetCommand, "CustomizeFunc00", RunningWater);

    protected override void vir_EndTalkOption(string mCommand)
    {
        // FirstTime also sets the flag that DressSalon reads, so Toru is left standing here once
        // and is put back by DressSalon on later visits.
        if (mCommand == "SA1" && FirstTime(ref bFirstMoveCouple1))
        {
            LeaveStanding(Cast.Toru, Salon);
        }
        else if (mCommand == "SA5" && !bWaterStop)
        {
            // From now on DressLivingRoom stands Kyoko in the room and no longer starts SA5.
            bFirstMoveTalkCouple2 = true;
            LeaveStanding(Cast.Kyoko, LivingRoom);
        }
    }

    private void DressSalon()
    {
        Show("bg_couple1_light", SalonSunflower.Bloomed, "tap_bg_couple1_balcony", "item_catpicture", StarCoaster, HeartCoaster);
        // Between shutting the valve and clearing the drain, bWaterStop is true and bPhotoGet
        // false, so the water is still drawn while its sound is gone.
        ShowIf(!bPhotoGet, "bg_couple1_mizu", "bg_couple1_i", "tap_bg_couple1_floor", "tap_bg_couple1_curtain");
        ShowIf(!bWaterStop, "se_dobobo");
        if (bFirstMoveCouple1 && !bWaterStop)
        {
            StandIn(Salon, Cast.Toru);
        }
    }

    private void DressLivingRoom()
    {
        Show("tap_bg_couple2_jigsawpuzzle", "tap_bg_couple2_horse", Cushion, GolfCoaster, Card, OpenedBox, ChestTokensSet);
        ShowIf(!bPhotoGet, "bg_couple2_mizu", "bg_couple2_zmwine", "bg_couple2_tapCloth", "bg_couple2_zmwine2");
        ShowIf(!bWaterStop, "se_dobobo");
        // The cushion stays in view after the room has drained, but no longer takes taps.
        Bg_Enabled_Collider(Cushion, !bPhotoGet);
        if (bWaterStop)
        {
            return;
        }

        if (bFirstMoveTalkCouple2)
        {
            StandIn(LivingRoom, Cast.Kyoko);
        }
        else
        {
            ArriveIn(LivingRoom, "SA5");
            // Her talk must find the player still in her room.
            TapNG();
        }
    }

    /// <summary>
    /// Runs on entry and again after the handle is fitted, the drawer moves or the photograph is
    /// put away, so it must give the right picture from the flags however often it is called.
    /// </summary>
    private void DressBathroom()
    {
        Show(WineCoaster, "bg_couple3_bathtub", "bg_couple3_kagamimoji", Valve, Drain, Basin, KanaDrawer);
        ShowIf(!bWaterStop, RunningWater);
        ShowIf(!bPhotoGet, "bg_couple3_mizu", BathWater, "bg_couple3_duck");

        // The duck is in the bath, and is left on its bottom once the water has gone.
        Hide("bg_couple3_duckmat");
        ShowIf(bPhotoGet, "bg_couple3_duckstranded");
        ShowIf(bOpenSinkHikidashi, "bg_couple3_kagamimoji2");
        ShowIf(bSetValve, "bg_couple3_valvehandle");
        ShowIf(bSinkDrawerPulledOut, OpenDrawerInRoom);
        // Each item has its own test: with the handle taken and the notebook left, an open drawer
        // shows the notebook alone.
        ShowIf(bSinkDrawerPulledOut && !HasFound(Handle), HandleInDrawer);
        ShowIf(bSinkDrawerPulledOut && !HasFound(Notebook), NotebookInDrawer);
        ShowIf(bHoleBoxOpen, HeartCabinetOpen);
        ShowIf(bHoleBoxOpen && !HasFound(Gloves), GlovesInCabinet);
    }

    /// <summary>
    /// Flips the named child, so a second tap turns it back. The picture must exist: those passed
    /// goBgZm need an open close-up.
    /// </summary>
    private bool TurnOver(Node? picture, string otherSide, string sound)
    {
        PlaySE(sound);
        picture!.Child(otherSide).Shown ^= true;
        return true;
    }

    /// <summary>
    /// Does nothing without the card selected, yet still returns true, so the tap counts as
    /// handled.
    /// </summary>
    private bool DipCard()
    {
        if (Spend(Card))
        {
            PlaySE("button");
            Talk("SA_item_anniversarycard");
        }

        return true;
    }
}
