namespace Corvale.Game.Wallet;

/// <summary>The game's clock, and what a game day means: the bonus calendars and the half-day capsule draw.</summary>
public sealed class CorvaleTimeManager : NtpTimeManager
{
    private static readonly DateTime CampaignOpens = new(2018, 12, 19, 17, 0, 0);
    private static readonly DateTime CampaignCloses = new(2019, 1, 13);

    public static CorvaleTimeManager instance => PerGame<CorvaleTimeManager>.Required;

    /// <summary>A capsule draw can be played now. Every set is announced, whether or not it changes anything.</summary>
    public bool isShowGacha
    {
        get;
        set
        {
            field = value;
            NotificationCenter.DefaultCenter.PostNotification(this, "SetupGachaOkSprite");
        }
    }

    /// <summary>A draw is due in every half day, and one that was interrupted can be taken up again.</summary>
    public void SetupGacha(DateTime now) => isShowGacha =
        SavedDate(PPKey.sLastTimeGacha) is not { } last
        || last.Date != now.Date
        || (now.Hour >= 12 && last.Hour < 12)
        || SavedInt(PPKey.iGachaStatus) is 1 or 11 or 21;

    public void ActiveGacha()
    {
        isShowGacha = true;
        GetNow(
            answer =>
            {
                if (answer is { } now)
                {
                    SetupInvokeGacha(now);
                }
            },
            WantToWait: false);
    }

    protected override void OnCreate() => this.ClaimInstance();

    protected override void SaveCurrentDate(DateTime now)
    {
        SetupGacha(now);
        SetupInvokeGacha(now);
    }

    /// <summary>A calendar moves on only if yesterday's bonus was taken; days that were missed cost nothing.</summary>
    protected override void UserLogin(bool isContinue, bool isTheFirstTime)
    {
        if (isTheFirstTime)
        {
            SaveInt(PPKey.iCampaignDay, 0);
            SaveInt(PPKey.iLoginBonusDay, 0);
            SaveInt(PPKey.iLoginBonusAdsDay, 0);
        }

        if (SavedInt(PPKey.IsGetLoginBonus) != 1)
        {
            if (SavedInt(PPKey.iCampaignDay) == -1)
            {
                Advance(PPKey.iLoginBonusDay, GlobalData.mLoginData, afterLastDay: 1);
            }
            else
            {
                Advance(PPKey.iCampaignDay, GlobalData.mCampaignData, afterLastDay: -1);
            }

            SaveInt(PPKey.IsGetLoginBonus, 1);
        }

        if (SavedInt(PPKey.IsGetAdsLoginBonus) != 1)
        {
            Advance(PPKey.iLoginBonusAdsDay, GlobalData.mLoginDataWithAds, afterLastDay: 1);
            SaveInt(PPKey.IsGetAdsLoginBonus, 1);
        }

        SaveInt(PPKey.IsGetFirstPresentBox, 1);
        SaveInt(PPKey.iLoginTorvikAdShow, 0);
        SaveInt(PPKey.iLoginFlagForVelkoAnalytics, 0);
    }

    protected override void CampaignEvent()
    {
        var isOpen = DateTime >= CampaignOpens && DateTime < CampaignCloses;
        var bonus = SavedInt(PPKey.IsGetOneYearCampaign);
        SaveInt(PPKey.iCPDuringTheEvent, isOpen ? 1 : 0);
        if (isOpen && bonus != 2)
        {
            SaveInt(PPKey.IsGetOneYearCampaign, 1);
        }
        else if (DateTime > CampaignCloses && bonus == 0)
        {
            SaveInt(PPKey.IsGetOneYearCampaign, -1);
        }
    }

    private static void Advance(string dayKey, string[,] calendar, int afterLastDay)
    {
        var day = SavedInt(dayKey);
        SaveInt(dayKey, day < calendar.GetLength(0) - 1 ? day + 1 : afterLastDay);
    }

    private void SetupInvokeGacha(DateTime now)
    {
        var due = now.Date.AddHours(now.Hour < 12 ? 12 : 24).AddSeconds(30);
        CancelCalls(nameof(ActiveGacha));
        CallLater((float)(due - now).TotalSeconds, ActiveGacha);
    }
}
