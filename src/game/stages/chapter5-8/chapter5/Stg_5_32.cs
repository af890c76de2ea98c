/*
 * Plays as a chain of talks: the end of SA1 hides Kaneko and starts SA2, and the end of SA2 swaps
 * the lit room for the dark one and starts SA3.
 */
namespace Corvale.Game.Stages;

/// <summary>The film is shown, the lights go out, and at last the projector does too.</summary>
public sealed class Stg_5_32 : IdolStage
{
    private const string Projector = "bg_idol1_projector";
    private const string Beam = "bg_idol1_jyouei";
    private const string BeamInTheDark = "bg_idol1_dark_jyouei";

    protected override string[] Scenery => [Wreckage, KanekoOnTheFloor, Projector, Beam, "bg_idol1_screen"];

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            Hide(KanekoOnTheFloor);
            Chain("SA2");
        }
        else if (mCommand == "SA2")
        {
            // The screen is left out of this list and so stays up in the dark. Only BeamInTheDark
            // is left for CustomizeFunc00 to put out.
            Hide("background", Wreckage, Projector, Beam);
            Show("background_dark", BeamInTheDark);
            Chain("SA3");
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            Hide(BeamInTheDark);
        }
    }
}
