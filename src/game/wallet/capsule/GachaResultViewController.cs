/*
 * Presents one drawn prize, from the bouncing capsule to the player's way out.
 * GachaViewController.ShowResultView spawns it and calls StartAnimation, which fills the view and
 * then runs Burst on a fixed timeline. Both buttons end by passing a choice to ResultViewClosed,
 * and the owner, not this class, destroys the view. The draw's status has moved on before the view
 * opens, so the video offered here is the one for the next draw.
 */
namespace Corvale.Game.Wallet;

/// <summary>The capsule that has been drawn bounces in, bursts, and shows its prize, which has been paid already.</summary>
public sealed class GachaResultViewController : ExtendedMonoBehaviour
{
    public const int Closed = 0;
    public const int WatchAd = 1;

    private const string GrandPrize = "0";

    public required Sprite oSpriteIcon { get; init; }

    public required Label oLabelValue { get; init; }

    public required Label oLabelText { get; init; }

    public required Sprite oBigBall { get; init; }

    /// <summary>Swells into the flash.</summary>
    public required Node oDot { get; init; }

    public required Node oPopupResult { get; init; }

    public required Node oButtonWatchAds { get; init; }

    /// <summary>Told <see cref="Closed"/> or <see cref="WatchAd"/>.</summary>
    public Action<int>? ResultViewClosed { get; set; }

    private GachaViewController mParentGachaViewController => field ??= Node.Parent!.Get<GachaViewController>();

    public void StartAnimation(Dictionary<string, string> prize)
    {
        SetupView(prize);
        mParentGachaViewController.ShowHeader?.Invoke();
        Run(Burst());
    }

    public void ButtonCloseClicked()
    {
        TapNG();
        mParentGachaViewController.HideHeader?.Invoke();
        // Taps stay blocked through the fade, so the choice is reported only at its end; the owner
        // then destroys this node.
        Node.Play(new AlphaTween { From = 1, To = 0, Duration = 0.5f, Finished = Gone });

        void Gone()
        {
            TapOK();
            ResultViewClosed?.Invoke(Closed);
        }
    }

    public void ButtonViewAds()
    {
        mParentGachaViewController.HideHeader?.Invoke();
        // There is no fade here: the owner keeps the view until the video has finished, so it is
        // still open after a failed one.
        ResultViewClosed?.Invoke(WatchAd);
    }

    private void SetupView(Dictionary<string, string> prize)
    {
        oLabelValue.Node.Shown = prize["Index"] != GrandPrize;
        oLabelValue.Text = GachaViewController.AmountOf(prize);
        oSpriteIcon.PictureName = prize["Image"];
        oLabelText.Text = prize["Text"];
        oBigBall.PictureName = prize["ImageBall"];
        oBigBall.Node.Get<PositionTween>().Restart();
        // These times are set apart from the position tween, so a change to the tween's length or
        // curve needs new numbers here.
        foreach (var bounce in new[] { 0.35f, 0.7f, 1 })
        {
            Wait(bounce, () => AudioManager.instance._Play("chakuchi"));
        }

        // After the first draw the status is FirstTimeResult and the badge "gacha_twomore"; after
        // the third it is NextTime, the badge is null and the button is hidden.
        oButtonWatchAds.Shown = GachaViewController.VideoBadge is not null;
        if (GachaViewController.VideoBadge is { } badge)
        {
            mParentGachaViewController.AnnounceVideo();
            oButtonWatchAds.Child<Sprite>("Sprite").PictureName = badge;
        }
    }

    /// <summary>
    /// Counted from the start, the flash begins to grow at 2.25 s, the ball is swapped for the
    /// popup at 3.5 s when the flash is largest, and at 3.8 s the header is refreshed and taps
    /// count again.
    /// </summary>
    private IEnumerable<Delay> Burst()
    {
        yield return Delay.Seconds(2.25f);
        TapNG();
        oDot.Shown = true;
        oDot.TweenScale(Vector2.One, new Vector2(200), onFinish: null, 1.25f, Ease.In);
        AudioManager.instance._Play("capsule");
        yield return Delay.Seconds(1.25f);

        (oBigBall.Node.Shown, oPopupResult.Shown) = (false, true);
        oDot.Play(new AlphaTween { From = 1, To = 0, Duration = 0.3f });
        yield return Delay.Seconds(0.3f);

        AudioManager.instance._Play("ehe");
        mParentGachaViewController.UpdateHeader?.Invoke();
        oDot.Shown = false;
        TapOK();
    }
}
