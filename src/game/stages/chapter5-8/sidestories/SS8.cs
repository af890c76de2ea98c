namespace Corvale.Game.Stages;

/// <summary>The cat tells the player of the first lie: the kitten in the ticket box, sixty years ago.</summary>
public sealed class SS8 : StageBase
{
    private const string TicketBox = "bg_waitroom1_ticketbox";

    private const string ClerkOnHisRound = "bg_waitroom1_clerkatstove";

    private const string StationMaster = "bg_neko_stationmaster";

    private const string ClerkWriting = "bg_neko_clerkwriting";

    private const string YoungClerk = "bg_waitroom1_youngclerk";

    private const string Boy = "bg_waitroom1_boy";

    private const string ClerkCrouched = "bg_waitroom1_clerkcrouched";

    private bool bOnHisRound;

    private bool bAtTheBox;

    private bool bCarriedOff;

    // Seventeen years pass while the story is back at his window.
    private bool bGrown;

    // Once the years begin to pass, the window no longer shows him as he was that first winter.
    private bool bYearsGone;

    // A boy stands at the window, and would not say what he lost.
    private bool bBoyAtWindow;

    private bool bCrouched;

    // The first night ends when the stationmaster comes in.
    private bool bMorning;

    // In the clerk's day the waiting room has its stove, and the box for spent tickets under the window holds a kitten.
    // After the last train he is out on his round, at the stove, until he finds the kitten and gets down by the box;
    // once he has carried it off he is behind his window.
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg.StartsWith("bg_waitroom1", StringComparison.Ordinal))
        {
            Show("bg_waitroom1_stove");
            ShowIf(!bCarriedOff, TicketBox);
            ShowIf(bOnHisRound && !bAtTheBox && !bCarriedOff, ClerkOnHisRound);
            ShowIf(bCarriedOff && !bYearsGone && !bCrouched, YoungClerk);
            ShowIf(bBoyAtWindow, Boy);
            ShowIf((bAtTheBox && !bCarriedOff) || bCrouched, ClerkCrouched);
            bGrown = bCarriedOff;
        }

        // In the storeroom that is now the cat's room he sleeps in the clerk's cap: whole as a kitten, at the last only
        // his hindquarters.
        // The storeroom of the clerk's day has none of the house's fittings: no dial on the closet, no locked box on the
        // lamp table, no prints up the wall, and nobody under the bed while the kitten is in the cap.
        if (strTargetBg.StartsWith("bg_neko", StringComparison.Ordinal))
        {
            ShowIf(strNowBg != "bg_neko_kaisou", "bg_neko_zmdial", "bg_neko_zmbox", "bg_neko_pawprints", "bg_neko_undereyes");
        }

        if (strNowBg == "bg_neko_kaisou")
        {
            ShowIf(!bGrown, "bg_neko_capkitten");
            ShowIf(bGrown, "bg_neko_capcat");

            // Back in the storeroom he sits over the day book until the morning comes for him.
            ShowIf(bCarriedOff && !bMorning, ClerkWriting);
        }
    }

    // The boy is there as the story fades back to the window.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == "CustomizeFunc05")
        {
            bBoyAtWindow = true;
            Show(Boy);
        }
    }

    // He carries the kitten off in his cap, and the box is empty when the story comes back to the window.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc02")
        {
            bOnHisRound = true;
            Show(ClerkOnHisRound);
        }

        // He gets down by the box, where the kitten takes his finger, and stays there until he carries it off.
        if (strTargetCommand == "CustomizeFunc08")
        {
            bAtTheBox = true;
            Hide(ClerkOnHisRound);
            Show(ClerkCrouched);
        }

        if (strTargetCommand == "CustomizeFunc00")
        {
            bCarriedOff = true;
            Hide(TicketBox, ClerkOnHisRound, ClerkCrouched);
        }

        if (strTargetCommand == "CustomizeFunc04")
        {
            bYearsGone = true;
            Hide(YoungClerk);
        }

        if (strTargetCommand == "CustomizeFunc01")
        {
            bMorning = true;
            Hide(ClerkWriting);
        }

        // The clerk comes out and crouches beside the boy, and goes back behind the glass once the boy has gone.
        if (strTargetCommand == "CustomizeFunc06")
        {
            bCrouched = true;
            Hide(YoungClerk);
            Show(ClerkCrouched);
        }

        if (strTargetCommand == "CustomizeFunc07")
        {
            bBoyAtWindow = false;
            bCrouched = false;
            Hide(Boy, ClerkCrouched);
            Show(YoungClerk);
        }

        // Six hours over seven characters, and then it is morning in the storeroom's window, and the stationmaster
        // comes to hear of the night; he goes once he has signed the page.
        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_neko_morning", StationMaster);

        // Seventeen years on he is at his desk again from the moment he lays the cat in his cap, and talks to it from there
        // before he writes the night's page.
        ShowAt(strTargetCommand, "CustomizeFunc10", ClerkWriting);
        HideAt(strTargetCommand, "CustomizeFunc03", StationMaster);
    }
}
