/*
 * Holds the rules of the draw: the prize table, the weighted pick, the payment, and the saved
 * status that says which step the player has reached. A draw moves FirstTime to FirstTimeResult, a
 * started video moves that to FirstTimeWatchAds, and a finished one to SecondTime; the second
 * round runs likewise to ThirdTime, whose draw ends in NextTime. CheckCondition starts over at
 * FirstTime in a new half day. SetupData has to run before a draw, since it fills both the prizes
 * and their weights.
 */
using static Corvale.Game.Core.GlobalData;
using static Corvale.Game.Online.TorvikAdsManagerController;

namespace Corvale.Game.Wallet;

// Each half day has one free draw, and two more that a video each unlocks.
public sealed partial class GachaViewController
{
    private readonly OrderedDictionary<int, int> mDictionaryPercent = [];
    private List<Dictionary<string, string>> mCsvData = [];
    /// <summary>
    /// The row of mCsvData drawn last. It is -1 until RandomAndSaveData has run, and
    /// GetResultDictionary throws before then.
    /// </summary>
    private int mResultIndex = -1;
    private bool isShowAds;

    /// <summary>The amount that each prize is known by.</summary>
    public string[] mArrayText { get; private set; } = [];

    internal static GachaStatus Status
    {
        get => (GachaStatus)PPManager.instance.GetInt(PPKey.iGachaStatus);
        set => PPManager.instance.SetInt(PPKey.iGachaStatus, (int)value, autosave: true);
    }

    internal static DateTime? LastTime => PPManager.instance.GetDate(PPKey.sLastTimeGacha);

    /// <summary>The badge of the video that is on offer; null when none is.</summary>
    internal static string? VideoBadge => Status switch
    {
        GachaStatus.FirstTimeResult => "gacha_twomore",
        GachaStatus.SecondTimeResult => "gacha_onemore",
        _ => null,
    };

    /// <summary>Refills the machine if a new half day has begun.</summary>
    public static void CheckCondition(DateTime now)
    {
        if (LastTime is null)
        {
            // No time is saved in this case; the first draw does that through SaveTime.
            Status = GachaStatus.FirstTime;
        }
        else if (IsNewHalfDay(now))
        {
            // The status is overwritten, not added to, so draws left over from the last half day
            // are lost.
            Status = GachaStatus.FirstTime;
            SaveTime(now);
        }
    }

    /// <summary>Draws a prize, pays it and uses up the draw.</summary>
    public void RandomAndSaveData()
    {
        mResultIndex = WeightedRandom.GetWeightedRandom(mDictionaryPercent).Key;
        Reward.OfPrize(GetResultDictionary()).Grant();
        // This reads the status as it was before the draw. States in which no draw waits are left
        // as they are.
        Status = Status switch
        {
            GachaStatus.FirstTime => GachaStatus.FirstTimeResult,
            GachaStatus.SecondTime => GachaStatus.SecondTimeResult,
            GachaStatus.ThirdTime => GachaStatus.NextTime,
            var other => other,
        };
    }

    public Dictionary<string, string> GetResultDictionary() => mCsvData[mResultIndex];

    /// <summary>Plays the video for the next draw.</summary>
    public void ShowAds(Action? watched)
    {
        if (!isShowAds)
        {
            isShowAds = true;
            // The callback is set before the video is asked for, so that even the first report
            // finds it in place.
            myInstance.MovieAdsCallBack = report => OnVideoReport(report, watched);
            myInstance.PlayMovieAds();
        }
    }

    /// <summary>
    /// Compares the starts of the two half days: 23:50 gives 12:00 of that day and 00:10 gives
    /// 00:00 of the next, which is later, so the result is true. A clock that was set back gives
    /// false, as does a missing saved time.
    /// </summary>
    internal static bool IsNewHalfDay(DateTime now) => LastTime is { } last && HalfDayOf(now) > HalfDayOf(last);

    internal static void SaveTime(DateTime now) => PPManager.instance.SetDate(PPKey.sLastTimeGacha, now, autosave: true);

    /// <summary>
    /// A prize is known by one amount only: coins come before tickets, and bells are what remains.
    /// </summary>
    internal static string AmountOf(Dictionary<string, string> prize) => Reward.OfPrize(prize) switch
    {
        { Coins: not 0 } => prize["CoinValue"],
        { Tickets: not 0 } => prize["TicketValue"],
        _ => prize["BellValue"],
    };

    internal void AnnounceVideo() => setVelkoABeforMovie(MovieEvent, "GachaMovie", 1);

    private static DateTime HalfDayOf(DateTime time) => time.Date.AddHours(time.Hour < 12 ? 0 : 12);

    private void SetupData()
    {
        AudioManager.instance._SetData_SE("capsule");
        mCsvData = CSVReader.ReadFromArray(mGachaData);
        // The amounts are copied out before the loop below writes text columns into the same
        // dictionaries.
        mArrayText = [.. mCsvData.Select(AmountOf)];
        var texts = MyExtensions.LoadCSVToListDictionary("gacha");
        foreach (var (index, prize) in mCsvData.Index())
        {
            // Prizes and texts are matched by row position alone, so both tables must keep the
            // same order, and each prize needs a text row.
            mDictionaryPercent[index] = Reward.Amount(prize, "Percent");
            foreach (var (column, text) in texts[index])
            {
                prize[column] =
                    text.Replace("$", prize["CoinValue"]).Replace("#", prize["BellValue"]).Replace("%", prize["TicketValue"]);
            }
        }
    }

    private void OnVideoReport(MovieAdsStatus report, Action? watched)
    {
        isShowAds = report == MovieAdsStatus.Started;
        // Finished counts only after Started: in FirstTimeResult a Finished report changes
        // nothing, while in FirstTimeWatchAds it gives SecondTime. Failed steps back to the result
        // state, so the same video is on offer again.
        Status = (Status, report) switch
        {
            (GachaStatus.FirstTimeResult, MovieAdsStatus.Started) => GachaStatus.FirstTimeWatchAds,
            (GachaStatus.FirstTimeWatchAds, MovieAdsStatus.Finished) => GachaStatus.SecondTime,
            (GachaStatus.FirstTimeWatchAds, MovieAdsStatus.Failed) => GachaStatus.FirstTimeResult,
            (GachaStatus.SecondTimeResult, MovieAdsStatus.Started) => GachaStatus.SecondTimeWatchAds,
            (GachaStatus.SecondTimeWatchAds, MovieAdsStatus.Finished) => GachaStatus.ThirdTime,
            (GachaStatus.SecondTimeWatchAds, MovieAdsStatus.Failed) => GachaStatus.SecondTimeResult,
            var (other, _) => other,
        };

        if (report == MovieAdsStatus.Finished)
        {
            setVelkoAnalyticsAfterMovie(MovieEvent, GlobalData.Instance.strMovieAdLocation, 1);
            watched?.Invoke();
            // This must follow the change of status above, which SetupView reads to show the
            // unlocked draw.
            mGachaMainView?.SetupView("");
        }
    }
}
