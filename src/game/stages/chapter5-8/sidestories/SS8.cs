namespace Corvale.Game.Stages;

/// <summary>The cat tells the player of the first lie: the kitten in the ticket box, sixty years ago.</summary>
public sealed class SS8 : StageBase
{
    private const string TicketBox = "bg_waitroom1_ticketbox";

    private bool bCarriedOff;

    // In the clerk's day the waiting room has its stove, and the box for spent tickets under the window holds a kitten.
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg.StartsWith("bg_waitroom1", StringComparison.Ordinal))
        {
            Show("bg_waitroom1_stove");
            ShowIf(!bCarriedOff, TicketBox);
        }
    }

    // He carries the kitten off in his cap, and the box is empty when the story comes back to the window.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            bCarriedOff = true;
            Hide(TicketBox);
        }

        // Six hours over seven characters, and then it is morning in the storeroom's window.
        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_neko_morning");
    }
}
