namespace Corvale.Game.Stages;

/// <summary>One new light, and one look each.</summary>
public sealed class Stg_4_37 : CoupleBalcony
{
    protected override string[] Scene => [LeftLight];

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Toru or Kyoko => Talk($"SE_{strTargetName}"),
        LeftLight => Talk(Item_SelectCheck(Telescope) ? "SA2_tap_bg_couple_light1" : "SE_tap_bg_couple_light1"),
        _ => false,
    };

    protected override void vir_NextTalk(string strTargetCommand) => HideAt(strTargetCommand, "CustomizeFunc00", Toru, Kyoko);

    protected override void vir_EndTalkOption(string mCommand) => ShowAt(mCommand, "SA1", Toru, Kyoko);
}
