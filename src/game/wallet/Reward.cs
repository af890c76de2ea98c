using System.Globalization;

namespace Corvale.Game.Wallet;

/// <summary>What a day of a calendar, a campaign or a capsule pays.</summary>
public readonly record struct Reward(int Tickets, int Coins, int Bells)
{
    /// <summary>A row of a calendar's grid.</summary>
    public static Reward OfDay(Dictionary<string, string> row) =>
        new(Amount(row, "ticketvalue"), Amount(row, "coinvalue"), Amount(row, "bellvalue"));

    /// <summary>A row of the capsule machine's grid.</summary>
    public static Reward OfPrize(Dictionary<string, string> row) =>
        new(Amount(row, "TicketValue"), Amount(row, "CoinValue"), Amount(row, "BellValue"));

    /// <summary>The number in a cell; 0 if it holds none.</summary>
    public static int Amount(Dictionary<string, string> row, string column) =>
        int.TryParse(row.GetValueOrDefault(column), CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    public static string Spell(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>Pays it. Mark it as taken in the same frame: both then reach the disk in one write, or neither does.</summary>
    public void Grant()
    {
        UpdateTicket();
        UpdateCoin();
        UpdateBell();
    }

    private void UpdateTicket()
    {
        if (Tickets != 0)
        {
            AppManager.instance.GC_TicketManager.AddStockTicket(Tickets);
        }
    }

    private void UpdateCoin()
    {
        if (Coins != 0)
        {
            AppManager.instance.GC_CoinManager.CoinUpdate(Coins);
        }
    }

    private void UpdateBell()
    {
        if (Bells != 0)
        {
            var save = PPManager.instance;
            save.SetInt(PPKey.MyRoom_HaveItemNo, save.GetInt(PPKey.MyRoom_HaveItemNo) + Bells, autosave: true);
        }
    }
}
