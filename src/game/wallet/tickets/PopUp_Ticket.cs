/*
 * Works out on what terms a stage can be played, shows that offer and carries out the start.
 * ViewDialog and RefreshTicketPopupSetting both go through Open, where TicketPopupSetting reads
 * the saved state and picks an Offer for InitPopupData to display. A yes to a playable offer only
 * reports StartPressed; LoadNextStage must then be called to play the animation and go on to
 * NextScene. From that call on, MoveNextStage blocks yes and close.
 */
namespace Corvale.Game.Wallet;

/// <summary>
/// Offers a stage: for a ticket, for nothing, or where it was left off. Its host checks the game day after a yes, and
/// only then tells it to start.
/// </summary>
public sealed partial class PopUp_Ticket : StageStartDialog
{
    private const string StartSound = "start";
    private const string OpenSound = "pera";
    private const float FadeSeconds = 1.6f;

    /// <summary>
    /// Free tickets at index 0 and stock at index 1, read again on each opening.
    /// </summary>
    private int[] iTicketCount = [0, 0];
    private bool bTutorial;
    private bool bStageComp;
    private bool bReadBack;
    private bool TicketNoConsumptionStage;
    /// <summary>
    /// Turns false once the player agrees to pass over another suspended stage, and stays so for
    /// the life of this dialog.
    /// </summary>
    private bool bCheckSuspendedStageConfirmation = true;
    /// <summary>
    /// Set when the start begins and not reset here, so that nothing closes the dialog while
    /// NextScene is pending.
    /// </summary>
    private bool MoveNextStage;
    private Offer iSelectPopupType;
    private string SelectCsvName = "";
    private string PPdata_PlayingCsvName = "";

    private enum Offer
    {
        ForTicket = 1,
        Free,
        Resume,
        ResumeFromHome,
        NoTickets,
        AnotherIsSuspended,
    }

    private static StageDataManager Stages => StageDataManager.instance;

    /// <summary>
    /// Decides both whether the animation plays and what MainStory_StartSetting is told, so the two
    /// agree.
    /// </summary>
    private bool bDeleteTicket => iSelectPopupType == Offer.ForTicket;

    public override void ViewDialog(string stage)
    {
        AudioManager.instance._SetData_SE([OpenSound, StartSound]);
        if (Open(stage))
        {
            AudioManager.instance._Play(OpenSound);
        }
    }

    /// <summary>
    /// Works out the offer again for the same stage from fresh saved state, without the opening
    /// sound. If no stage has been accepted yet, there is nothing to offer and the dialog closes.
    /// </summary>
    public void RefreshTicketPopupSetting()
    {
        if (SelectCsvName.Length == 0)
        {
            TicketPopupClose();
        }
        else
        {
            Open(SelectCsvName);
        }
    }

    public override void LoadNextStage()
    {
        Evcallbacks_Int?.Invoke(Starting);
        MoveNextStage = true;
        AudioManager.instance._Play(StartSound);
        if (bDeleteTicket)
        {
            DeleteTicket_Animation();
        }

        // The delay leaves time for the sound and the ticket animation before the scene changes.
        Wait(1, NextScene);
    }

    public void TicketPopupClose()
    {
        if (!MoveNextStage)
        {
            Evcallbacks_Int?.Invoke(Closed);
            DestroyPopup();
        }
    }

    /// <summary>For developers: clears the stage in play and goes on to the one after it in the list of all stages.</summary>
    public void DebugNextStage()
    {
        var list = LoadCSV("Debug_StageMainList", skipHeader: true);
        // A negative index counts as 0, so the search goes on from row 1; a stage in row 4 leads
        // to row 5. Past the last row the name is empty, and the home scene is loaded.
        var row = Math.Max(CSVMethod._GetIndex_Row(list, StageDataManager.SavedStage(PPKey.Playing_CsvName), 1), 0) + 1;
        var next = row < list.GetLength(0) ? list[row, 1] : "";
        Stages.MainStory_ClearSetting(next);
        if (next.Length > 0)
        {
            SceneLoadManager.Instance.LoadScene_StageClear();
        }
        else
        {
            SceneLoadManager.Instance.LoadScene_Home();
        }
    }

    protected override void Btn_Yes_Click()
    {
        if (!TakeClick() || MoveNextStage)
        {
            return;
        }

        // NoTickets and AnotherIsSuspended are not playable, so they never report StartPressed.
        // For NoTickets a yes just plays the button sound.
        if (iSelectPopupType is not (Offer.NoTickets or Offer.AnotherIsSuspended))
        {
            Evcallbacks_Int?.Invoke(StartPressed);
            return;
        }

        AudioManager.instance._Play(AudioName.Button);
        if (iSelectPopupType == Offer.AnotherIsSuspended)
        {
            // Cleared before the refresh; otherwise TicketPopupSetting would find the same
            // suspended stage and make the same offer again.
            bCheckSuspendedStageConfirmation = false;
            RefreshTicketPopupSetting();
        }
    }

    protected override void Btn_Close_Click()
    {
        if (!MoveNextStage)
        {
            AudioManager.instance._Play(AudioName.Cancel);
            TicketPopupClose();
        }
    }

    /// <summary>A stage that cannot be offered sends the player to the title.</summary>
    private bool Open(string stage)
    {
        // Null stands both for a name that is not a stage and for a fault while reading the saved
        // state.
        if (TicketPopupSetting(stage) is not { } offer)
        {
            SceneLoadManager.Instance.LoadScene_Title();
            return false;
        }

        InitPopupData(offer);
        Play_OpenPopupAnimation();
        return true;
    }

    private Offer? TicketPopupSetting(string stage)
    {
        // Tested before SelectCsvName is assigned, so a refused name leaves the earlier selection
        // in place.
        if (!StageDataManager.IsStage(stage))
        {
            return null;
        }

        try
        {
            SelectCsvName = stage;
            PPdata_PlayingCsvName = StageDataManager.SavedStage(PPKey.Playing_CsvName);
            iTicketCount = AppManager.instance.GC_TicketManager.GetTicketQty();
            bTutorial = Stages.GetTutorialClearFlg();
            bStageComp = Stages.GetTagetStageClearFlg(stage);
            // A saved name that is not empty means a stage was left in play. Both methods read the
            // fields assigned above, so those assignments come first.
            return bCheckSuspendedStageConfirmation && PPdata_PlayingCsvName.Length > 0 ? OfferWhileSuspended() : OfferAnew();
        }
        catch (Exception fault) when (World.Survives(fault))
        {
            World.Device.Log($"---------- TicketPopupSetting Exception ----------\n{fault.Message}\nmCsvName >> {stage}");
            return null;
        }
    }

    /// <summary>
    /// Another stage takes precedence over where the player is. Only when the saved stage is the
    /// selected one does the active scene decide between the two ways to resume.
    /// </summary>
    private Offer OfferWhileSuspended() =>
        PPdata_PlayingCsvName != SelectCsvName ? Offer.AnotherIsSuspended
        : SceneLoadManager.Instance.GetActiveSceneName() == SceneLoadManager.SceneName_Home ? Offer.ResumeFromHome
        : Offer.Resume;

    /// <summary>
    /// Tickets count only when nothing makes the stage free: with 0 free and 1 in stock the offer
    /// is ForTicket, with none at all NoTickets. The flags are kept in fields because Attention
    /// reads them for a Free offer, which only this method returns.
    /// </summary>
    private Offer OfferAnew()
    {
        bReadBack = bStageComp && Stages.GetTagetStageOpenReadBackFlg(SelectCsvName);
        TicketNoConsumptionStage = Stages.EndingTicketNoConsumption(SelectCsvName);
        return bTutorial || bReadBack || TicketNoConsumptionStage ? Offer.Free
            : FreeTickets + StockTickets > 0 ? Offer.ForTicket
            : Offer.NoTickets;
    }

    private void NextScene()
    {
        // The start settings are made before the scene loads, and this is where the ticket's use
        // is passed on; LoadNextStage only animates it.
        Stages.MainStory_StartSetting(SelectCsvName, bDeleteTicket);
        SceneLoadManager.Instance.LoadScene_Stage(SelectCsvName, FadeSeconds);
    }
}
