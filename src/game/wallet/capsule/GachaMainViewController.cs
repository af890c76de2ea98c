/*
 * Runs the capsule machine's front view: shows what can be done next, takes the play tap and
 * animates the draw. GachaViewController on the parent node spawns it, redraws it through
 * SetupView, and holds the static, saved Status that decides the buttons. With a draw waiting, a
 * play tap goes through AskTime to DrawAt, PlayAnimation and DropCapsule, which has the parent
 * pick and pay the prize and then open the result view. With no draw waiting but a video on offer,
 * the same button plays the video.
 */
using static Corvale.Game.Core.GlobalData;

namespace Corvale.Game.Wallet;

/// <summary>The capsule machine and its buttons.</summary>
public sealed class GachaMainViewController : ExtendedMonoBehaviour
{
    private const float TurnSeconds = 0.8f;

    public required Node oViewBox { get; init; }

    public required Sprite oBall { get; init; }

    /// <summary>Says how many extra draws are left. Its parent is the play button.</summary>
    public required Sprite oOneMoreTimeSprite { get; init; }

    public required Sprite oSpriteAMPM { get; init; }

    private static bool IsDrawWaiting =>
        GachaViewController.Status is GachaStatus.FirstTime or GachaStatus.SecondTime or GachaStatus.ThirdTime;

    private GachaViewController mParentGachaViewController => field ??= Node.Parent!.Get<GachaViewController>();

    /// <param name="halfDay">"AM" or "PM"; empty keeps the pictures.</param>
    public void SetupView(string halfDay)
    {
        var nextTime = Node.Child("Button_NextTime");
        if (halfDay.Length > 0)
        {
            oSpriteAMPM.PictureName = $"gacha_pop{halfDay.ToLowerInvariant()}";
            nextTime.Get<Sprite>().PictureName = $"{oSpriteAMPM.PictureName}_ng";
        }

        // In FirstTimeResult no draw waits but a badge exists, so the button shows
        // "gacha_button_onemore" under the badge "gacha_twomore". In NextTime there is neither, so
        // the button gives way to Button_NextTime.
        var (button, badge) = (oOneMoreTimeSprite.Node.Parent!, GachaViewController.VideoBadge);
        button.Shown = IsDrawWaiting || badge is not null;
        button.Get<Sprite>().PictureName = IsDrawWaiting ? "gacha_button_main" : "gacha_button_onemore";
        nextTime.Shown = !button.Shown;
        oOneMoreTimeSprite.Node.Shown = badge is not null;
        CorvaleTimeManager.instance.isShowGacha = IsDrawWaiting;
        if (badge is not null)
        {
            mParentGachaViewController.AnnounceVideo();
            oOneMoreTimeSprite.PictureName = badge;
        }
    }

    public void ButtonPlayClicked()
    {
        if (IsDrawWaiting)
        {
            mParentGachaViewController.AskTime(Node, DrawAt);
        }
        else if (GachaViewController.VideoBadge is not null)
        {
            mParentGachaViewController.ShowAds(watched: null);
        }
    }

    public void ButtonInfo(int page)
    {
        if (page == 1)
        {
            Popup<PopUp_Info01>().ShowDialog();
        }
        else if (page == 2)
        {
            Popup<PopUp_Info02>().ShowDialog(mParentGachaViewController.mArrayText);
        }
    }

    public void ButtonClose() => mParentGachaViewController.PlayAnimationClose();

    /// <summary>For developers: refills the machine.</summary>
    public void ButtonReset()
    {
        GachaViewController.Status = GachaStatus.FirstTime;
        // Handing the saved time back means CheckCondition finds no new half day, so the recorded
        // time stays as it is.
        mParentGachaViewController.RefreshGachaView(GachaViewController.LastTime ?? World.Device.LocalNow);
    }

    public void PlayAnimation()
    {
        // AskTime has just let taps through again, so they are blocked anew until the ball has
        // landed; otherwise a second tap could start another draw during the turn.
        TapNG();
        AudioManager.instance._Play("mawasu");
        oViewBox.Get<ClipPlayer>().Play("Turn");
        Wait(TurnSeconds, DropCapsule);
    }

    protected override void OnStart() => AudioManager.instance._SetData_SE(["mawasu", "chakuchi", "ehe", "pin"]);

    /// <summary>
    /// The class name doubles as the template name: PopUp_Info01 is spawned from
    /// "PopUpView/PopUp_Info01", so the two must be renamed together.
    /// </summary>
    private T Popup<T>() where T : PopUpManager => World.Spawn($"PopUpView/{typeof(T).Name}", Node).Get<T>();

    private void DrawAt(DateTime now)
    {
        // With 11:50 saved and 12:05 now, the popup appears and no draw is used. Without a saved
        // time this test is false, so the very first draw goes ahead.
        if (GachaViewController.IsNewHalfDay(now))
        {
            Popup<PopUp_GachaRefresh>().ShowDialog();
        }
        else
        {
            GachaViewController.SaveTime(now);
            PlayAnimation();
        }
    }

    private void DropCapsule()
    {
        // The draw must come first, because GetResultDictionary reads the row it picks.
        mParentGachaViewController.RandomAndSaveData();
        oBall.PictureName = mParentGachaViewController.GetResultDictionary()["ImageBall"];
        oBall.Node.Alpha = 1;
        Wait(0.35f, () => AudioManager.instance._Play("chakuchi"));
        Wait(0.7f, () => AudioManager.instance._Play("chakuchi"));

        var fall = oBall.Node.Get<PositionTween>();
        fall.Finished = () =>
        {
            TapOK();
            mParentGachaViewController.ShowResultView();
            // The ball rests for a second, fades, and rewinds only when it can no longer be seen;
            // the next drop sets its alpha back to 1.
            oBall.Node.Play(new AlphaTween { From = 1, To = 0, Delay = 1, Duration = 0.5f, Finished = fall.Rewind });
        };
        fall.Restart();
    }
}

/// <summary>Lets the machine's template name tables of texts. It names none: its words are in its pictures.</summary>
public sealed class GachaMainViewUISetting : ExtendedPrefabScript;
