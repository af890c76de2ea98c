namespace Corvale.Game.Wallet;

public abstract partial class NtpTimeManager
{
    /// <summary>The hour at which a game day begins.</summary>
    private const int iTicketPayTime = 5;

    /// <summary>Begins a new game day if the saved boundary has been passed.</summary>
    private void getTicket(DateTime now)
    {
        var today = now.Date.AddHours(iTicketPayTime);
        var saved = SavedDate(PPKey.iTicketPayData);
        var nextTicketPayDate = saved ?? today;
        if (saved is null)
        {
            SaveDate(PPKey.iTicketPayData, today);
        }

        // Someone who first plays in the small hours gets a game day for them, and the next one at five.
        var isLoginInFirstKidouDate = BeganBeforeFiveToday(now);
        if (isLoginInFirstKidouDate)
        {
            SaveDate(PPKey.iFirstInstallTimer, today);
        }
        else if (now < nextTicketPayDate)
        {
            return;
        }

        SaveInt(PPKey.iBeforeYear, now.Year);
        SaveInt(PPKey.iBeforeMonth, now.Month);
        SaveInt(PPKey.iBeforeDay, now.Day);
        SaveDate(PPKey.iTicketPayData, now < today ? today : today.AddDays(1));
        UserLogin(isContinue: (now - nextTicketPayDate).Days == 0, isTheFirstTime: saved is null);
    }

    private static bool BeganBeforeFiveToday(DateTime now)
    {
        var first = SavedDate(PPKey.iFirstInstallTimer);
        if (first is null)
        {
            SaveDate(PPKey.iFirstInstallTimer, now);
            SaveInt(PPKey.iBeforeDay, now.Day);
        }

        return (first ?? now).Hour < iTicketPayTime && SavedInt(PPKey.iBeforeDay) == now.Day;
    }
}
