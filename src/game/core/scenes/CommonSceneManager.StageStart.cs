namespace Corvale.Game.Core;

// The way into a stage: network time, the ticket dialog, and a last look at the game day before the ticket is taken.
public abstract partial class CommonSceneManager
{
    private StageStartDialog? mGC_PopUpTicket;

    public void CheckDayAndTime_Ticket()
    {
        if (!IsNoticeOpen && mGC_PopUpTicket.OrNull() is { } dialog)
        {
            SyncDay(() => NTPDataComplete_Ticket(dialog), retry: CheckDayAndTime_Ticket);
        }
    }

    /// <summary>Asks to start a stage. Taps are off until the time service has answered.</summary>
    protected void CreateTicketPopUp(string stage)
    {
        TapNG();
        CorvaleTimeManager.instance.GetNow(now => IfStillHere(() => OfferStage(stage, now)), false);
    }

    private void OfferStage(string stage, DateTime? now)
    {
        TapOK();
        if (now is null)
        {
            ShowPopupCheckInternet(() => CreateTicketPopUp(stage));
        }
        else
        {
            CreatePopUp_PopUp_Ticket(stage);
        }
    }

    private void CreatePopUp_PopUp_Ticket(string stage)
    {
        var dialog = mGC_PopUpTicket = CreatePopup<StageStartDialog>("PopUp_Ticket");
        dialog.ViewDialog(stage);
        dialog.AddEventCallback(TicketButtonEvent);
    }

    private void TicketButtonEvent(int report)
    {
        if (report == StageStartDialog.StartPressed)
        {
            CheckDayAndTime_Ticket();
        }
        else if (report is StageStartDialog.Starting or StageStartDialog.Closed)
        {
            mGC_PopUpTicket = null;
        }

        // The scene between two stages has nothing else to offer.
        if (report == StageStartDialog.Closed && ActiveScene == SceneLoadManager.SceneName_LoadForGame)
        {
            SceneLoadManager.Instance.LoadScene_Home();
        }
    }

    private void NTPDataComplete_Ticket(StageStartDialog asker)
    {
        // The dialog may have been closed, or another opened, while the reply was on its way.
        if (asker != mGC_PopUpTicket.OrNull())
        {
            return;
        }

        if (OpenChangeDayDialog())
        {
            asker.LoadNextStage();
        }
        else
        {
            AnnounceNewDay(retry: CheckDayAndTime_Ticket);
        }
    }
}
