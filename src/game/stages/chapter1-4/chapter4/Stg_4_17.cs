/*
 * Answers taps on the couple and the two lights, and chains SA2 once both lights have been looked
 * at through the telescope. A telescope tap records its light, and the end of that talk checks for
 * the pair.
 */
namespace Corvale.Game.Stages;

/// <summary>Both lights are looked at through the telescope, and the couple slip away.</summary>
public sealed class Stg_4_17 : CoupleBalcony
{
    private bool bTalk2;
    private bool bTalk3;

    protected override string[] Scene => [LeftLight, RightLight, Toru, Kyoko, KyokosArm];

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Toru => Talk("SE_bg_couple4_tooru"),
        Kyoko or KyokosArm => Talk("SE_bg_couple4_kyoko"),
        LeftLight when Item_SelectCheck(Telescope) => bTalk2 = Talk("SA2_tap_bg_couple4_light1"),
        LeftLight => Talk("SE_tap_bg_couple4_light1"),
        RightLight when Item_SelectCheck(Telescope) => bTalk3 = Talk("SA2_tap_bg_couple4_light2"),
        RightLight => Talk("SE_tap_bg_couple4_light2"),
        _ => false,
    };

    protected override void vir_NextTalk(string strTargetCommand) =>
        HideAt(strTargetCommand, "CustomizeFunc00", Toru, Kyoko, KyokosArm);

    protected override void vir_EndTalkOption(string mCommand)
    {
        // The two patterns are joined by or before && applies, so both flags are needed whichever
        // talk has just ended. After the left light alone, bTalk3 is still false and nothing
        // chains.
        if (mCommand is "SA2_tap_bg_couple4_light1" or "SA2_tap_bg_couple4_light2" && bTalk2 && bTalk3)
        {
            Chain("SA2");
        }
    }
}
