namespace Corvale.Game.Core;

// The built-in tables, each with a header row. Every reader gets a copy of its own.
public sealed partial class GlobalData
{
    /// <summary>Where the player stands among the three capsule draws of a half day.</summary>
    public enum GachaStatus
    {
        /// <summary>All three are used.</summary>
        NextTime = 0,
        FirstTime = 1,
        FirstTimeResult = 2,
        FirstTimeWatchAds = 3,
        SecondTime = 11,
        SecondTimeResult = 12,
        SecondTimeWatchAds = 13,
        ThirdTime = 21,
    }

    /// <summary>The starter campaign's calendar.</summary>
    public static string[,] mCampaignData =>
        Calendar((2, 0, 1), (2, 0, 0), (2, 0, 0), (0, 50, 1), (2, 0, 0), (0, 100, 0), (3, 0, 0));

    public static string[,] mLoginData =>
        Calendar((0, 10, 0), (0, 15, 0), (0, 20, 0), (0, 25, 0), (0, 30, 0), (0, 50, 0), (0, 0, 1));

    public static string[,] mLoginDataWithAds =>
        Calendar((0, 60, 0), (0, 0, 1), (0, 70, 0), (1, 0, 0), (0, 0, 1), (0, 90, 0), (1, 0, 0));

    /// <summary>The new-year bonus.</summary>
    public static string[,] mShogatsuBonus => Calendar((0, 1500, 0));

    /// <summary>The apology bonus.</summary>
    public static string[,] mOwabiBonus => Calendar((3, 1500, 0));

    public static string[,] mOneYearCampaign => Calendar((10, 1219, 0));

    /// <summary>The prizes of the capsule draw. "Percent" is in thousandths.</summary>
    public static string[,] mGachaData => new[,]
    {
        { "Index", "CoinValue", "TicketValue", "BellValue", "Percent" },
        { "0", "200", "1", "1", "5" },
        { "1", "0", "1", "0", "10" },
        { "2", "0", "0", "1", "10" },
        { "3", "100", "0", "0", "30" },
        { "4", "40", "0", "0", "120" },
        { "5", "30", "0", "0", "130" },
        { "6", "20", "0", "0", "445" },
        { "7", "10", "0", "0", "250" },
    };

    private static string[,] Calendar(params (int Tickets, int Coins, int Bells)[] days)
    {
        var rows = days.Select((day, index) => $"{index + 1},{day.Tickets},{day.Coins},{day.Bells}");
        return CSVMethod.SplitCsvGrid(string.Join('\n', rows.Prepend("day,ticketvalue,coinvalue,bellvalue")), skipHeader: false);
    }
}
