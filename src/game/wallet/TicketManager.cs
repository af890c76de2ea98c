namespace Corvale.Game.Wallet;

/// <summary>The story tickets: free ones, which each game day refills, and stocked ones, which rewards add.</summary>
public sealed class TicketManager : ExtendedMonoBehaviour
{
    public const int MAX_POSSESSOIN_TICKET = 9_999_999;
    public const int MAX_FREE_TICKET = 5;

    public int MaxFreeTicket => MAX_FREE_TICKET;

    private static int Free => PPManager.instance.GetInt(PPKey.Ticket_Free);

    private static int Stock => PPManager.instance.GetInt(PPKey.Ticket_Stock);

    /// <summary>The free tickets, then the stocked ones.</summary>
    public int[] GetTicketQty() => [Free, Stock];

    public bool CheckPossessoinStockTicket_MinAndMax(int change) => (long)Stock + change is >= 0 and <= MAX_POSSESSOIN_TICKET;

    /// <summary>Fills the free tickets up to their maximum.</summary>
    public void AddFreeTicket() => PPManager.instance.SetInt(PPKey.Ticket_Free, MAX_FREE_TICKET, autosave: true);

    public void SetStockTicket(int count) => PPManager.instance.SetInt(PPKey.Ticket_Stock, count, autosave: true);

    public void AddStockTicket(int count)
    {
        SetStockTicket(Stock + count);
        SetVelkoAnalyticsDataS("Add ", count);
    }

    /// <summary>The two counts as they would be after taking a ticket, a free one first. Nothing is saved.</summary>
    public int[] UseTicket(bool report)
    {
        if (Free > 0)
        {
            return [Free - 1, Stock];
        }

        if (report && Stock > 0)
        {
            SetVelkoAnalyticsDataS("Remove ", 1);
        }

        return [Free, Math.Max(Stock - 1, 0)];
    }

    /// <summary>Takes a ticket, if there is one.</summary>
    public void DeleteTicket()
    {
        var counts = UseTicket(report: true);
        PPManager.instance.SetInt(PPKey.Ticket_Free, counts[0], autosave: false);
        SetStockTicket(counts[1]);
    }

    private void SetVelkoAnalyticsDataS(string field, int amount) => SetVelkoAnalytics("TicketStockQty", field, amount);
}
