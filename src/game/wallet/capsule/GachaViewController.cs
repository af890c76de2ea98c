/*
 * Leads the player through the capsule screen and owns its two views. PlayAnimation asks for the
 * time, RefreshGachaView refills the machine if it is due, and the curtain then hides the spawning
 * of the main view. After a draw the main view calls ShowResultView, whose closing either redraws
 * the main view or starts a video. AskTime and DrawCurtain each block taps while they run and
 * release them at the end, which keeps these steps from overlapping through taps.
 */
namespace Corvale.Game.Wallet;

/// <summary>The capsule draw's screen in the home hub. A curtain covers every change of view.</summary>
public sealed partial class GachaViewController : ExtendedMonoBehaviour
{
    private const string mStr_GachaBGM = "gacha";
    private const float fSoundWait = 2.5f;

    private static readonly Vector2 CurtainDown = new(0, -30);

    private GachaMainViewController? mGachaMainView;

    public required Node oKatenTexture { get; init; }

    public required Template GachaMainViewPrefabsRef { get; init; }

    public required Template GachaResultViewPrefabsRef { get; init; }

    public Action? ShowHeader { get; set; }

    public Action? HideHeader { get; set; }

    public Action? UpdateHeader { get; set; }

    /// <summary>Opens the screen; or without the time, leaves the player in the hub.</summary>
    public void PlayAnimation()
    {
        AudioManager.instance._StopBGM(fSoundWait);
        AskTime(Node, RefreshGachaView, failed: () =>
        {
            // The music was stopped before the time was asked for, so the hub's has to be started
            // again.
            MenuMusic.Play();
            Node.Shown = false;
        });
    }

    public void PlayAnimationClose()
    {
        AudioManager.instance._StopBGM(fSoundWait);
        KatenAnimation(() =>
        {
            MenuMusic.Play();
            // Only the main view goes, not this screen's node; the next opening spawns a new one
            // in ShowMainView.
            mGachaMainView?.Node.Destroy();
        });
    }

    public void RefreshGachaView(DateTime now)
    {
        // The refill is settled before the curtain moves, so that SetupView finds the new status
        // once the view is covered.
        CheckCondition(now);
        KatenAnimation(() =>
        {
            MenuMusic.Play(mStr_GachaBGM);
            ShowMainView(now.Hour < 12 ? "AM" : "PM");
        });
    }

    public void ShowMainView(string halfDay)
    {
        // PlayAnimationClose destroys the view without clearing this field, so the old reference
        // is checked by OrNull before it is used again.
        mGachaMainView = mGachaMainView.OrNull() ?? GachaMainViewPrefabsRef.Spawn(Node).Get<GachaMainViewController>();
        mGachaMainView.SetupView(halfDay);
    }

    public void ShowResultView()
    {
        var view = GachaResultViewPrefabsRef.Spawn(Node).Get<GachaResultViewController>();
        view.StartAnimation(GetResultDictionary());
        view.ResultViewClosed = choice =>
        {
            if (choice == GachaResultViewController.WatchAd)
            {
                // The result view is destroyed only when the video finishes. OnVideoReport redraws
                // the main view itself, so that is not done here.
                ShowAds(view.Node.Destroy);
            }
            else
            {
                mGachaMainView?.SetupView("");
                view.Node.Destroy();
            }
        };
    }

    /// <summary>Asks for network time behind a waiting sign. No tap counts meanwhile, so nothing is asked twice.</summary>
    internal void AskTime(Node parent, Action<DateTime> answered, Action? failed = null)
    {
        TapNG();
        var sign = World.Spawn("Loading/LoadingView", parent);
        CorvaleTimeManager.instance.GetNow(Answer, WantToWait: true);

        void Answer(DateTime? answer)
        {
            // If the sign was destroyed during the wait, the late answer is dropped and neither
            // callback runs.
            if (!sign.Exists())
            {
                return;
            }

            // Taps are released before the callback, because a callback such as RefreshGachaView
            // blocks them again for its own animation.
            TapOK();
            sign.Destroy();
            if (answer is { } now)
            {
                answered(now);
            }
            else
            {
                World.Tagged(GlobalData.Tag_SceneManager).Get<MainSceneManager>().ShowPopupCheckInternet();
                failed?.Invoke();
            }
        }
    }

    protected override void OnStart() => SetupData();

    private void KatenAnimation(Action behindIt) => Run(DrawCurtain(behindIt));

    private IEnumerable<Delay> DrawCurtain(Action behindIt)
    {
        // The curtain returns to wherever it stands now, so it must be at rest when this begins.
        // The slide takes 1 s and the change waits 1.1 s, so the curtain is fully down by then;
        // taps count again after about 2.75 s in all.
        var up = oKatenTexture.Position;
        TapNG();
        oKatenTexture.Play(new PositionTween { From = up, To = CurtainDown, Duration = 1, Ease = Ease.InOut });
        yield return Delay.Seconds(1.1f);
        behindIt();
        yield return Delay.Seconds(0.4f);
        oKatenTexture.Play(
            new PositionTween { From = CurtainDown, To = up, Duration = 1.25f, Ease = Ease.InOut, Finished = TapOK });
    }
}
