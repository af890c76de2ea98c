namespace Corvale.Game.Stages;

/// <summary>
/// The house's own tag is the signboard by the path. Under the flare's red star its lettering goes as she watches, under
/// her jacket and out of it, until a white board is left.
/// </summary>
public sealed class Stg_7_29 : StageBase
{
    private const string Board = "bg_corvale_board";
    private const string Ladder = "bg_corvale_ladder";
    private const string Coat = "bg_corvale_board_coat";

    protected override void setObjOpteBg(string strTargetBg) => ShowIn("bg_corvale", "bg_corvale_redstar", Board, Ladder);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_corvale_board_kan");
        ShowAt(strTargetCommand, "CustomizeFunc02", Coat);
        // Under the jacket it went on fading: when it comes off, only the last stroke is there.
        HideAt(strTargetCommand, "CustomizeFunc03", Coat);
        ShowAt(strTargetCommand, "CustomizeFunc03", "bg_corvale_board_stroke");
        ShowAt(strTargetCommand, "CustomizeFunc00", "bg_corvale_board_blank");
        ShowAt(strTargetCommand, "CustomizeFunc04", "bg_corvale_wheels");
    }
}
