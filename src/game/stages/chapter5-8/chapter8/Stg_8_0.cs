namespace Corvale.Game.Stages;

/// <summary>Menou and Ruri are fading in the bar, and the lobby's door leads out to the signboard.</summary>
public sealed class Stg_8_0 : StageBase
{
    private int mTapCount_menou;
    private int mTapCount_ruri;

    protected override void vir_Start() => setMovePossible(House.Lobby, House.Bar);

    protected override void setObjOpteBg(string strTargetBg)
    {
        // The house has been hauled down to the furnace: its windows show the glow and the falling ash.
        ShowIn(House.Bar, AtTheBar.Menou, AtTheBar.Ruri, "bg_bar_menoucloth", "background_hell");

        // Menou and Ruri are fading: the bar shows through them, all but the cloth in Menou's hand.
        if (IsIn(House.Bar))
        {
            Thin(0.5f, AtTheBar.Menou, AtTheBar.Ruri);
        }

        // The yard's map is still missing from the wall.
        ShowIn(House.Lobby, "tap_bg_lobby_door", "background_hell", House.LobbyPackedShelves, Thefts.MapGone);
    }

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        AtTheBar.Menou => TalkInTurn(ref mTapCount_menou, "SA_bg_bar_menou", "SE2_bg_bar_menou"),
        AtTheBar.Ruri => TalkInTurn(ref mTapCount_ruri, "SA_bg_bar_ruri", "SA2_bg_bar_ruri"),
        _ => false,
    };

    // As she points round the lobby before leaving, her finger stops on him behind the desk.
    protected override void vir_NextTalk(string strTargetCommand) =>
        ShowAt(strTargetCommand, "SGo", "bg_lobby_shihainin_waiting");
}
