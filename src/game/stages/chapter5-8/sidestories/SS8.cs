namespace Corvale.Game.Stages;

/// <summary>The cat tells the player of the first lie: the kitten in the ticket box, sixty years ago.</summary>
public sealed class SS8 : StageBase
{
    private const string TicketBox = "bg_waitroom1_ticketbox";

    // In the clerk's day the waiting room has its stove, and the box for spent tickets under the window holds a kitten.
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg.StartsWith("bg_waitroom1", StringComparison.Ordinal))
        {
            Show("bg_waitroom1_stove", TicketBox);
        }
    }

    // He carries the kitten off in his cap.
    protected override void vir_NextTalk(string strTargetCommand) => HideAt(strTargetCommand, "CustomizeFunc00", TicketBox);
}
