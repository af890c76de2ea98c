/*
 * Turns the chosen offer into the dialog's texts, layout and ticket row. InitPopupData stores the
 * offer, and nearly everything else here is derived from it, together with the ticket counts and
 * flags that TicketPopupSetting has gathered beforehand. The texts come before the layout, since
 * the layout depends on whether there is an attention text. DeleteTicket_Animation runs later,
 * when the stage starts, and relies on the row as it was set up on opening.
 */
using System.Globalization;

namespace Corvale.Game.Wallet;

// The dialog's texts, and its row of tickets.
public sealed partial class PopUp_Ticket
{
    private const string Info = "PopUpBase/Info";
    private const string Pools = "PopUpBase/TicketsObj";

    private static readonly Color EmptySlot = new(120, 120, 120, 167);

    /// <summary>
    /// Set by ViewPopUpInfo and read by the layout step after it.
    /// </summary>
    private bool bViewAttentionText;

    /// <summary>The slots of the free tickets, each with an empty "Img" and a lit "AmImg".</summary>
    public required Node[] tfFreeTicket { get; init; }

    private bool bViewTicketImg => iSelectPopupType is Offer.ForTicket or Offer.NoTickets;

    /// <summary>
    /// Capped at the number of slots, which keeps FreeTickets - 1 a valid slot index: a count of 5
    /// with 3 slots gives 3.
    /// </summary>
    private int FreeTickets => Math.Min(iTicketCount[0], tfFreeTicket.Length);

    private int StockTickets => iTicketCount[1];

    /// <summary>
    /// The last arm serves AnotherIsSuspended, the one offer not named above it.
    /// </summary>
    private string InfoRow => iSelectPopupType switch
    {
        Offer.ForTicket => "NextStage",
        Offer.Free => "NextStage_Free",
        Offer.Resume => "NextStage_Restart",
        Offer.ResumeFromHome => "Info_Restart",
        Offer.NoTickets => "Info_DontEnoughTicket",
        _ => "Info_RestartDestroyed",
    };

    /// <summary>
    /// The tutorial's text wins over the one for reading back, and a stage that is free only
    /// because it consumes no ticket gets neither. The two offers about a suspended stage name the
    /// stage saved as in play, which may differ from the one selected. An empty result means no
    /// attention text.
    /// </summary>
    private string Attention => iSelectPopupType switch
    {
        Offer.Free when bTutorial => Text("Attention_Tutorial"),
        Offer.Free when bReadBack && !TicketNoConsumptionStage => Text("Attention_ReadBack"),
        Offer.ResumeFromHome or Offer.AnotherIsSuspended =>
            CsvData_Get(0, "RestartStageTitle", 1, replace: false)
                .Replace("%ST", Stages.GetStageName(PPdata_PlayingCsvName)).Replace("@", ""),
        _ => "",
    };

    /// <summary>
    /// Zero falls under the first half of the format: 4 gives +4, 0 gives +0 and -1 gives -1.
    /// </summary>
    private static string Signed(int count) => count.ToString("+0;-0", CultureInfo.InvariantCulture);

    private string Text(string row) => CsvData_Get(0, row, 1);

    /// <summary>
    /// The lookups all lie between CsvData_Load and CsvData_DictionaryClear; keep any new call to
    /// Text between them too.
    /// </summary>
    private void InitPopupData(Offer offer)
    {
        CsvData_Load();
        iSelectPopupType = offer;
        ViewPopUpInfo();
        InfoTextAndTicketImageViewSetting();
        if (bViewTicketImg)
        {
            InitTicketView();
        }

        CsvData_DictionaryClear();
    }

    private void ViewPopUpInfo()
    {
        var attention = Attention;
        bViewAttentionText = attention.Length > 0;
        TextData_SetLabel("PopUpBase/Title/Label_Title", Text("Title"));
        TextData_SetLabel($"{Info}/Label_Info", Text(InfoRow));
        TextData_SetLabel($"{Info}/Label_Attention", attention);
    }

    private void InfoTextAndTicketImageViewSetting()
    {
        Node.Child(Info).Position = new Vector2(0, bViewTicketImg ? 0 : 40);
        Node.Child($"{Info}/Label_Info").Position = new Vector2(0, bViewAttentionText ? -52 : -64);
        Object_Enable(Pools, bViewTicketImg);
        Object_Enable("PopUpBase/Platform", !bViewTicketImg);
        Object_Enable("PopUpBase/Button", iSelectPopupType != Offer.NoTickets);
        Object_Enable("PopUpBase/Button_Back", iSelectPopupType == Offer.NoTickets);
    }

    private void InitTicketView()
    {
        foreach (var (index, slot) in tfFreeTicket.Index())
        {
            // Tinted on lit slots as well, because DeleteTicket_Animation reveals this image when
            // the slot's ticket is spent.
            slot.Child<Sprite>("Img").Color = EmptySlot;
            // With 2 free tickets and 3 slots, the first two slots are lit and the third shows as
            // empty.
            Object_Enable(slot, "AmImg", index < FreeTickets);
            Object_Enable(slot, "Img", index >= FreeTickets);
        }

        TextData_SetLabel($"{Pools}/Label_AddTiime", FreeTickets > 0 ? "" : Text("FreeTicketAddTiime"));
        TextData_SetLabel($"{Pools}/Stock_Ticket/Label_Ticket", Signed(StockTickets));
        // The stock after one ticket is spent, written now because the animation later only plays
        // a clip and sets no label.
        TextData_SetLabel($"{Pools}/Stock_Ticket/Label_Ticket_Next", Signed(StockTickets - 1));
    }

    /// <summary>
    /// Free tickets go before stock, starting from the last lit slot. This is display only:
    /// iTicketCount stays as it was read on opening.
    /// </summary>
    private void DeleteTicket_Animation()
    {
        if (FreeTickets > 0)
        {
            var slot = tfFreeTicket[FreeTickets - 1];
            slot.Child<ClipPlayer>("AmImg").Play("FreeTicketDelete");
            Object_Enable(slot, "Img", true);
        }
        else
        {
            Node.Child<ClipPlayer>($"{Pools}/Stock_Ticket").Play("StockTicketDelete");
        }
    }
}
