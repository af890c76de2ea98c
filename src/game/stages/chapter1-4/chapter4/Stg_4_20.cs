namespace Corvale.Game.Stages;

/// <summary>Kyoko is shown the cube and the script.</summary>
public sealed class Stg_4_20 : StageBase
{
    private static readonly string[] Presents =
        [PresentTag("chara_29_kyoko", "item_cube"), PresentTag("chara_29_kyoko", "item_theaterscript")];

    protected override void vir_Start() => bMoveInPossible = true;

    // The water is back at the shins, coming through the walls themselves.
    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_couple1", "bg_couple1_mizu", "bg_couple1_weep", SalonSunflower.Bloomed);

    protected override Topics TopicsOf(string character) => new(Menu: 34, Count: 1);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Kyoko, "bg_couple1");
        }
        else if (Completes(mCommand, Presents))
        {
            Chain("SA3");
        }
    }
}
