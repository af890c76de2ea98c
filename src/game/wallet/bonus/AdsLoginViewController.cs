/*
 * Runs a calendar popup whose reward hangs on watching a video. SetupAdsLoginBonus lays out the
 * card and branches on the saved flag IsGetAdsLoginBonus, where true means that today's reward is
 * still to be had. A tap on the video button hands OnVideoReport to the ad manager, and that
 * callback either lets OK close the view again or pays, clears the flag and stamps the day.
 */
using static Corvale.Game.Online.TorvikAdsManagerController;

namespace Corvale.Game.Wallet;

/// <summary>The second calendar, which pays once a game day for a video watched to its end.</summary>
public sealed class AdsLoginViewController : DailyCalendar
{
    /// <summary>
    /// Stops a second request while a video is pending. Of the two reports handled, just Failed
    /// resets it, so a paid view cannot ask again.
    /// </summary>
    private bool isAdsClick;

    public required Sprite[] oListButtonAdsLoginBonus { get; init; }

    /// <summary>Told true when the view was left from the result panel.</summary>
    public Action<bool>? OnClose { get; set; }

    private Node Background => oMainView.Child("Sprite_BG_AdsLogin");

    private TapArea OkButton => Background.Child<TapArea>("Button_OK");

    private Node AdsButton => Background.Child("Button_Ads");

    public void SetupAdsLoginBonus(int iLogInDay)
    {
        Background.Shown = true;
        LayOut(GlobalData.mLoginDataWithAds, oListButtonAdsLoginBonus, iLogInDay, resultLead: "動画視聴");
        Open(oMainView);
        AudioManager.instance._Play("pera");
        LetOkClose();
        CloseWith(oResultView.Child<TapArea>("Button_OK"), () => OnClose?.Invoke(true));

        if (Save.GetBool(PPKey.IsGetAdsLoginBonus))
        {
            setVelkoABeforMovie(MovieEvent, "LoginMovie", 1);
            AdsButton.Get<TapArea>().Clicked = RequestVideo;
        }
        else
        {
            TodaysStamp.Shown = true;
            ShowCompleted();
        }
    }

    private void LetOkClose()
    {
        OkButton.Node.Alpha = 1;
        CloseWith(OkButton, () => OnClose?.Invoke(false));
    }

    private void ShowCompleted() => (AdsButton.Shown, Background.Child("Label_Completed").Shown) = (false, true);

    private void RequestVideo()
    {
        if (!isAdsClick)
        {
            isAdsClick = true;
            AudioManager.instance._Play(AudioName.Button);
            // OK destroys the view, which OnVideoReport still needs, so it stays dead until a
            // report comes.
            Disarm(OkButton);
            Instance.MovieAdsCallBack = OnVideoReport;
            Instance.PlayMovieAds();
        }
    }

    private void OnVideoReport(MovieAdsStatus status)
    {
        if (status == MovieAdsStatus.Failed)
        {
            isAdsClick = false;
            LetOkClose();
        }
        else if (status == MovieAdsStatus.Finished)
        {
            setVelkoAnalyticsAfterMovie(MovieEvent, GlobalData.Instance.strMovieAdLocation, 1);
            // Cleared in the same frame as the grant, as Grant asks, so that mark and reward reach
            // the disk together.
            Save.SetBool(PPKey.IsGetAdsLoginBonus, false);
            TodaysReward.Grant();
            ShowCompleted();
            StampToday("login", OkButton);
        }
    }
}
