namespace Corvale.Game.Wallet;

/// <summary>
/// Network time, which every reward follows in place of the device's clock. Requests that overlap share the reply to
/// the latest of them, and every requester is answered exactly once.
/// </summary>
public abstract partial class NtpTimeManager : ExtendedMonoBehaviour
{
    private const float fTimeLimit = 10;

    private DateTime? ntpDate;
    private double rcvAppDate;
    private Routine? query;
    private int replies;
    private bool TicketCheck;
    private bool TimerCheck;
    private bool bSyncing;

    /// <summary>The time of the last reply plus what has passed since, in the device's zone. Null before any reply.</summary>
    public DateTime? DateTime => ntpDate?.AddSeconds(World.Time.Real - rcvAppDate);

    /// <summary>Whether the latest request has had its reply.</summary>
    public bool GetDataComplete { get; private set; }

    /// <summary>Asks for the time, and begins a new game day if one is due.</summary>
    public void SyncDate()
    {
        TicketCheck = true;
        StartRequestData();
    }

    /// <summary>Syncs, and then runs exactly one of the callbacks.</summary>
    /// <param name="lost">Runs in place of <paramref name="callback"/> when no reply comes within ten seconds.</param>
    public void SyncDate(EventCallback callback, EventCallback? lost = null)
    {
        SyncDate();
        Run(AwaitSync());

        IEnumerable<Delay> AwaitSync()
        {
            var before = replies;
            yield return UntilReplyOrLimit();
            (replies == before ? lost ?? callback : callback)();
        }
    }

    /// <summary>Answers the time; or null, at once without a connection and after ten seconds without a reply.</summary>
    /// <param name="WantToWait">Holds a quick answer back for half a second, or a waiting sign would just flicker.</param>
    public void GetNow(Action<DateTime?> callback, bool WantToWait)
    {
        if (World.Device.Network.IsReachable)
        {
            Run(AwaitTime(callback, WantToWait));
        }
        else
        {
            callback(null);
        }
    }

    /// <summary>Forgets the callbacks that were added to hear of the next reply.</summary>
    public void DeleteEventCallback() => Delete_Evcallbacks();

    /// <summary>Runs when a sync completes, before the rollover.</summary>
    protected abstract void SaveCurrentDate(DateTime now);

    /// <summary>Runs when a time query completes.</summary>
    protected virtual void SaveRefreshDate(DateTime now) { }

    /// <summary>A value replaces the time of every reply.</summary>
    protected virtual DateTime? SetDebugDate() => null;

    /// <summary>Runs once for each rollover.</summary>
    /// <param name="isContinue">The player is back less than a day after the boundary that was passed.</param>
    protected abstract void UserLogin(bool isContinue, bool isTheFirstTime);

    /// <summary>Runs when any request completes.</summary>
    protected virtual void CampaignEvent() { }

    protected static void SaveDate(string key, DateTime value) => PPManager.instance.SetDate(key, value, true);

    protected static DateTime? SavedDate(string key) => PPManager.instance.GetDate(key);

    protected static void SaveInt(string key, int value) => PPManager.instance.SetInt(key, value, true);

    protected static int SavedInt(string key) => PPManager.instance.GetInt(key, 0);

    /// <summary>Starts a time query that nobody waits for.</summary>
    protected void RefreshTimer()
    {
        TimerCheck = true;
        StartRequestData();
    }

    protected override void OnQuit() => ClearRequestData();

    private IEnumerable<Delay> AwaitTime(Action<DateTime?> callback, bool wantToWait)
    {
        if (!bSyncing)
        {
            bSyncing = true;
            RefreshTimer();
        }

        var (before, asked) = (replies, World.Time.Real);
        yield return UntilReplyOrLimit();
        var answer = replies == before ? null : ntpDate;
        if (answer is null)
        {
            bSyncing = false;
        }
        else if (wantToWait && World.Time.Real - asked < 1)
        {
            yield return Delay.Seconds(0.5f);
        }

        callback(answer);
    }

    private Delay UntilReplyOrLimit()
    {
        var (before, asked) = (replies, World.Time.Real);
        return Delay.Until(() => replies != before || World.Time.Real - asked > fTimeLimit);
    }

    private void StartRequestData()
    {
        ClearRequestData();
        query = Run(WaitForRequest());
    }

    private void ClearRequestData()
    {
        GetDataComplete = false;
        query?.Stop();
    }

    /// <summary>It has no limit of its own: a reply that comes after its requester has given up still counts.</summary>
    private IEnumerable<Delay> WaitForRequest()
    {
        var (device, request) = (World.Device, TimePacket.NewRequest());
        using var exchange = device.Network.Exchange(
            device.Settings.TimeServer, TimePacket.Port, request, reply => TimePacket.Answers(request, reply));
        yield return Delay.Until(() => exchange.IsDone);

        if (exchange.Error is null)
        {
            CompleteRequestData(SetDebugDate() ?? device.ToLocal(TimePacket.TimeOf(exchange.Body)));
        }
        else
        {
            device.Log($"通信してから立ち上げてね ({exchange.Error})");
        }
    }

    private void CompleteRequestData(DateTime now)
    {
        (ntpDate, rcvAppDate) = (now, World.Time.Real);
        if (TimerCheck)
        {
            (TimerCheck, bSyncing) = (false, false);
            SaveRefreshDate(now);
        }

        if (TicketCheck)
        {
            TicketCheck = false;
            SaveCurrentDate(now);
            getTicket(now);
        }

        CampaignEvent();
        GetDataComplete = true;
        replies++;

        var listeners = Evcallbacks;
        DeleteEventCallback();
        listeners?.Invoke();
    }
}
