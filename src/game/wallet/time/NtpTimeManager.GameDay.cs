namespace Corvale.Game.Wallet;

public abstract partial class NtpTimeManager
{
    /// <summary>The hour at which a game day begins.</summary>
    private const int iTicketPayTime = 5;

    private static DateTime BoundaryOn(DateTime day) => day.Date.AddHours(iTicketPayTime);

    /// <summary>Saves what a first sync leaves behind, and tells whether this is the first.</summary>
    private static bool initNtpSaveData(DateTime now)
    {
        if (SavedDate(PPKey.iFirstInstallTimer) is null)
        {
            SaveDate(PPKey.iFirstInstallTimer, now);
            SaveInt(PPKey.iBeforeDay, now.Day);
        }

        var isTheFirstTime = SavedDate(PPKey.iTicketPayData) is null;
        if (isTheFirstTime)
        {
            SaveDate(PPKey.iTicketPayData, BoundaryOn(now));
        }

        return isTheFirstTime;
    }

    /// <summary>Whether a game day is due. A first start in the small hours gets one at once, and the next at five.</summary>
    private static bool chkDateTime(DateTime now, DateTime nextTicketPayDate)
    {
        var isLoginInFirstKidouDate =
            SavedDate(PPKey.iFirstInstallTimer)?.Hour < iTicketPayTime && SavedInt(PPKey.iBeforeDay) == now.Day;
        if (isLoginInFirstKidouDate)
        {
            SaveDate(PPKey.iFirstInstallTimer, BoundaryOn(now));
        }

        return isLoginInFirstKidouDate || now >= nextTicketPayDate;
    }

    private static bool chkContinuityLogin(TimeSpan sinceBoundary) => sinceBoundary.Days == 0;

    /// <summary>Begins a new game day if one is due.</summary>
    private void getTicket(DateTime now)
    {
        var isTheFirstTime = initNtpSaveData(now);
        if (SavedDate(PPKey.iTicketPayData) is { } boundary && chkDateTime(now, boundary))
        {
            SaveInt(PPKey.iBeforeYear, now.Year);
            SaveInt(PPKey.iBeforeMonth, now.Month);
            SaveInt(PPKey.iBeforeDay, now.Day);
            SaveDate(PPKey.iTicketPayData, BoundaryOn(now.Hour < iTicketPayTime ? now : now.AddDays(1)));
            UserLogin(chkContinuityLogin(now - boundary), isTheFirstTime);
        }
    }
}
