/*
 * Runs a cycle of box, question, video and fever. A timer brings in the box, which leaves by
 * itself after fBoxLimitTime or is tapped for the question; a cancel and the end of a video,
 * finished or not, both schedule the next box. A finished video also calls setFeverTime, which
 * raises bNowFeverFlg, and CountFever then takes off frame time until setFeverTimeEnd. The time
 * left is saved along the way, so setFeverTimeOnMidway can take up a fever that was cut off.
 */
using MovieAdsStatus = Corvale.Game.Online.TorvikAdsManagerController.MovieAdsStatus;

namespace Corvale.Game.MyRoom;

// The present box offers a video, and a video that is watched to its end starts a fever.
public sealed partial class SM_MyRoom
{
    private const string VideoQuestion = "MoviADConfirm";
    private const string VideoPlacement = "PresentBoxMovie";
    private const float LaterFeverSeconds = 21;
    private const float FeverPitch = 1.5f;

    private Node? goMovieADBox;
    private Node? goFeverTimeBg;
    private Node? goFeaverTimeRemain;
    private float fFeverTimeRemain;
    private int shownSeconds;

    public bool bNowFeverFlg { get; private set; }

    private Label? uilFeaverTimeRemain => goFeaverTimeRemain?.Child<Label>("Label");

    /// <summary>True is a tap on the box; false is the question's cancel.</summary>
    public void ctrlPopUpMovieADConfirm(bool create)
    {
        RemoveBox();
        if (create && !bLvUp)
        {
            setVelkoABeforMovie(TorvikAdsManagerController.MovieEvent, VideoPlacement, 1);
            SetPopup(VideoQuestion, true);
        }
        else
        {
            SetPopup(VideoQuestion, false);
            ScheduleBox(fBoxSpanTime);
        }
    }

    public void ShowMovieAds()
    {
        var ads = TorvikAdsManagerController.myInstance;
        // Set before PlayMovieAds, so that a report made straight away is not missed.
        ads.MovieAdsCallBack = status => IfStillHere(() => VideoReported(status));
        ads.PlayMovieAds();
    }

    private void VideoReported(MovieAdsStatus status)
    {
        if (status != MovieAdsStatus.Started)
        {
            ctrlPopUpMovieADConfirm(false);
        }

        if (status == MovieAdsStatus.Finished)
        {
            setFeverTime();
            setVelkoAnalyticsAfterMovie(TorvikAdsManagerController.MovieEvent, VideoPlacement, 1);
        }
    }

    private void ScheduleBoxOnEntry()
    {
        // A missing key reads as 1, so a new save gets the first box's own span.
        if (Save.GetInt(PPKey.IsGetFirstPresentBox, 1) == 1)
        {
            ScheduleFirstBox();
        }
        else
        {
            ScheduleBox(fBoxSpanTime);
        }
    }

    private void ScheduleFirstBox()
    {
        Save.SetInt(PPKey.IsGetFirstPresentBox, 0, autosave: true);
        ScheduleBox(fBoxSpanTimeFirst);
    }

    private void ScheduleBox(float seconds)
    {
        // At most one box is pending: a new schedule replaces the one before instead of adding to
        // it.
        CancelCalls(nameof(setMovieADBox));
        CallLater(seconds, setMovieADBox);
    }

    private void setMovieADBox()
    {
        if (bNowFeverFlg || bLvUp)
        {
            ScheduleBox(fBoxSpanTime);
            return;
        }

        goMovieADBox = InstantiateObj("MyRoom/Bg/MovieADBox", InstPos.Top);
        CallLater(fBoxLimitTime, destroyMovieADBox);
    }

    private void destroyMovieADBox()
    {
        if (goMovieADBox.OrNull() is { } box)
        {
            Run(destroyBox(box));
        }
    }

    private IEnumerable<Delay> destroyBox(Node box)
    {
        box.Get<PositionTween>().Enabled = true;
        yield return Delay.Seconds(1);
        box.Destroy();
        ScheduleBox(fBoxSpanTime);
    }

    /// <summary>
    /// Stopping destroyBox midway also drops the schedule at its end, so the caller has to see to
    /// the next box. When the question opens, that waits for the answer.
    /// </summary>
    private void RemoveBox()
    {
        CancelCalls(nameof(destroyMovieADBox));
        StopRoutine(nameof(destroyBox));
        goMovieADBox?.Destroy();
    }

    /// <summary>During a level-up the fever is only saved, whole, and begins when that is over.</summary>
    private void setFeverTime()
    {
        // Saved before the check below, so a fever won during a level-up is not lost; in a running
        // fever this fills the time up again.
        setPPFeverRestTime(fFeverTimeRemain = fFeverTimeMax);
        if (bLvUp || bNowFeverFlg)
        {
            return;
        }

        (bNowFeverFlg, shownSeconds) = (true, -1);
        Audio.ChangeSoundPitch(RoomMusic, FeverPitch);
        onOffItemBtn(false);
        goFeverTimeBg = InstantiateObj("Common/WhiteEffect", InstPos.Middle);
        goFeverTimeBg.Get<TapArea>().Enabled = false;
        goFeaverTimeRemain = InstantiateObj("MyRoom/Popup/FeaverTimeRemain", InstPos.Bottom);
    }

    private void setFeverTimeOnMidway()
    {
        if (getPPFeverRestTime() is > 0 and var rest)
        {
            // With 8.5 seconds saved, the fever resumes at 8.5, since setFeverTime starts from
            // this maximum.
            fFeverTimeMax = rest;
            setFeverTime();
        }
    }

    private void CountFever()
    {
        fFeverTimeRemain -= World.Time.Delta;
        if (fFeverTimeRemain < 0)
        {
            setFeverTimeEnd();
            return;
        }

        // The rest is kept every frame, but goes to the disk only once a second.
        var ticked = (int)fFeverTimeRemain != shownSeconds;
        // Going from 12.01 to 11.99 changes the whole second from 12 to 11 and so writes to the
        // disk; going on to 11.97 does not.
        Save.SetFloat(PPKey.FeverRestTime, fFeverTimeRemain, autosave: ticked);
        if (ticked)
        {
            shownSeconds = (int)fFeverTimeRemain;
            uilFeaverTimeRemain?.Text = $"{shownSeconds}";
        }
    }

    private void setFeverTimeEnd()
    {
        (bNowFeverFlg, fFeverTimeMax) = (false, LaterFeverSeconds);
        // Zero keeps setFeverTimeOnMidway from starting the ended fever again.
        setPPFeverRestTime(0);
        MyMethod.setDestroyObj([goFeverTimeBg, goFeaverTimeRemain]);
        onOffItemBtn(true);
        // The item button returns now, while the call above gives both buttons back after
        // ButtonsReturnAfter.
        MyRoomMethod.ctrlSpriteAndCol(true, twpMenuBtn_Item.Node);
        Audio.ChangeSoundPitch(RoomMusic, 1);
    }
}
