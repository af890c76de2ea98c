/*
 * Keeps a five-hour cooldown for the draw, and the day counters of the bonuses, on network time. A
 * completed time query saves its time as the start of the cooldown. A completed sync measures from
 * that start and either opens the draw or runs a countdown, which reports to CountdownCallBack.
 * ResetCountdown has to be called before the new query completes, since it waits for the saved
 * start to change.
 */
namespace Corvale.Game.Wallet;

/// <summary>A time manager whose draw comes five hours after the last time query, and not by half days.</summary>
public sealed class OrlithTimeManager : NtpTimeManager
{
    private const int iLogInBonusDay = 7;
    private const int CooldownSeconds = 5 * 60 * 60;
    private const string CountdownKey = "iCountdownDate";
    private const string CampaignDayKey = "iCampaignDay";
    private const string LoginDayKey = "iLoginBonusDay";

    /// <summary>
    /// Stands in when no start has been saved; it lies so far back that the draw is open at once.
    /// </summary>
    private static readonly DateTime LongAgo = new(2000, 6, 17, 5, 0, 0);

    /// <summary>
    /// The latest countdown; CountDownFrom stops it before starting another, so two never report
    /// side by side.
    /// </summary>
    private Routine? co;

    public static OrlithTimeManager instance => PerGame<OrlithTimeManager>.Required;

    /// <summary>The time of the last sync.</summary>
    public DateTime mDateTimeStartGame { get; private set; }

    public bool isShowGacha { get; private set; }

    /// <summary>Makes the next sync treat the cooldown as just begun.</summary>
    public bool isResetInTheFirstTime { get; set; }

    /// <summary>Told the seconds left, once a second.</summary>
    public Action<int>? CountdownCallBack { get; set; }

    public int currCountdownValue { get; private set; }

    public void SetupGacha(DateTime now)
    {
        mDateTimeStartGame = now;
        // After two hours waited is 7200, which leaves 18000 - 7200 = 10800 seconds. A requested
        // reset gives 0 and so the full 18000.
        var waited = isResetInTheFirstTime ? 0 : (now - (SavedDate(CountdownKey) ?? LongAgo)).TotalSeconds;
        // The request holds for one sync only.
        isResetInTheFirstTime = false;
        isShowGacha = waited >= CooldownSeconds;
        if (isShowGacha)
        {
            // No countdown runs in this case, so the listener is told zero directly.
            CountdownCallBack?.Invoke(0);
        }
        else
        {
            CountDownFrom((int)(CooldownSeconds - waited));
        }
    }

    /// <summary>
    /// Acts only while a countdown runs. It leaves the saved start alone, so the next sync measures
    /// from that again.
    /// </summary>
    public void SetCountdownToZero()
    {
        if (co is { IsRunning: true })
        {
            co.Stop();
            CountdownCallBack?.Invoke(0);
        }
    }

    /// <summary>Restarts the countdown as soon as a time query has saved a new start for it.</summary>
    public void ResetCountdown() => Run(AwaitNewStart(SavedDate(CountdownKey)));

    protected override void OnCreate() => this.ClaimInstance();

    protected override void SaveCurrentDate(DateTime now)
    {
        // Needed for the case where the draw is open: SetupGacha then starts no countdown, and so
        // would not stop the old one.
        co?.Stop();
        SetupGacha(now);
    }

    /// <summary>
    /// When one reply serves both a time query and a sync, this runs before SaveCurrentDate, and
    /// the sync then finds a cooldown that has just begun.
    /// </summary>
    protected override void SaveRefreshDate(DateTime now) => SaveDate(CountdownKey, now);

    /// <summary>
    /// The campaign day grows by one at each rollover. The login day runs from 1 to 7: day 3 goes
    /// to 4 if the player kept coming, while day 7 or a gap leads back to 1. A first time starts
    /// both at 1.
    /// </summary>
    protected override void UserLogin(bool isContinue, bool isTheFirstTime)
    {
        var (campaignDay, loginDay) = isTheFirstTime ? (0, 0) : (SavedInt(CampaignDayKey), SavedInt(LoginDayKey));
        SaveInt(CampaignDayKey, campaignDay + 1);
        SaveInt(LoginDayKey, isContinue && loginDay < iLogInBonusDay ? loginDay + 1 : 1);
        SaveInt(PPKey.IsGetLoginBonus, 1);
    }

    private void CountDownFrom(int seconds)
    {
        co?.Stop();
        co = Run(StartCountdown(seconds));
    }

    private IEnumerable<Delay> StartCountdown(int seconds)
    {
        // Zero is reported too, and the first report comes without a wait: from 3 the listener
        // hears 3, 2, 1, 0. The value stands at -1 once the loop has run out.
        for (currCountdownValue = seconds; currCountdownValue >= 0; currCountdownValue--)
        {
            CountdownCallBack?.Invoke(currCountdownValue);
            yield return Delay.Seconds(1);
        }
    }

    /// <summary>
    /// Compares with the start as it was when ResetCountdown was called. It looks five times, two
    /// seconds apart, and logs a failure if no new start has been seen by then.
    /// </summary>
    private IEnumerable<Delay> AwaitNewStart(DateTime? oldStart)
    {
        for (var attempt = 0; attempt < 5; attempt++)
        {
            if (SavedDate(CountdownKey) != oldStart)
            {
                // The new start has only just been saved, so the full cooldown is used without
                // measuring.
                CountDownFrom(CooldownSeconds);
                yield break;
            }

            yield return Delay.Seconds(2);
        }

        ThrowErrorCannotConnectInternet();
    }

    private void ThrowErrorCannotConnectInternet() => World.Device.Log(nameof(ThrowErrorCannotConnectInternet));
}
