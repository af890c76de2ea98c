namespace Corvale.Game.Stages;

/// <summary>One new light, and one look each.</summary>
public sealed class Stg_4_37 : CoupleBalcony
{
    // The shavings of his whittling are still on the flags from earlier in the night.
    protected override string[] Scene => [LeftLight, "bg_couple4_shavings"];

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Toru or Kyoko => Talk($"SE_{strTargetName}"),
        LeftLight => Talk(Item_SelectCheck(Telescope) ? "SA2_tap_bg_couple_light1" : "SE_tap_bg_couple_light1"),
        _ => false,
    };

    private const string KyokoLooking = "bg_couple4_kyokoscope";
    private const string KyokosHangingArm = Kyoko + "/bg_couple4_kyokoarm";
    private const string ToruLooking = "bg_couple4_tooruscope";
    private const string TorusHangingArms = Toru + "/bg_couple4_tooruarms";

    // They step out through the glass door as the line says so, then take the telescope in turn, she first, and he
    // hands it back to Shiori.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        switch (strTargetCommand)
        {
            case "CustomizeFunc01": Show(Toru, Kyoko, KyokosArmAtHerSide); break;
            case "CustomizeFunc02": HoldTelescope(KyokoLooking); break;
            case "CustomizeFunc03": HoldTelescope(ToruLooking); break;
            case "CustomizeFunc04": HoldTelescope(null); break;
            case "CustomizeFunc00": Hide(Toru, Kyoko, KyokosArmAtHerSide); break;
        }
    }

    /// <summary>Draws the one looking through the telescope with arms raised to it, and the other, if any, with arms hanging.</summary>
    private void HoldTelescope(string? looking)
    {
        ShowIf(looking == KyokoLooking, KyokoLooking);
        ShowIf(looking != KyokoLooking, KyokosHangingArm, KyokosArmAtHerSide);
        ShowIf(looking == ToruLooking, ToruLooking);
        ShowIf(looking != ToruLooking, TorusHangingArms);
    }

    protected override void vir_EndTalkOption(string mCommand) => ShowAt(mCommand, "SA1", Toru, Kyoko, KyokosArmAtHerSide);
}
