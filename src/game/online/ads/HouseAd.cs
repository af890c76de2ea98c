using System.Globalization;

namespace Corvale.Game.Online;

/// <summary>A trailer on the screen. It counts down, and then waits to be closed.</summary>
public sealed class HouseAd : Behaviour
{
    private Action<bool>? ended;

    public required Label Countdown { get; init; }

    public required Label Caption { get; init; }

    public required Node SkipButton { get; init; }

    public required Node CloseButton { get; init; }

    /// <param name="onEnd">Told whether the countdown was sat through.</param>
    public void Begin(int seconds, bool skippable, Action<bool> onEnd)
    {
        ended = onEnd;
        SkipButton.Shown = skippable;
        AudioManager.instance._SetData_SE("deskbell");
        Run(CountDown(seconds));
    }

    public void Close(bool watched)
    {
        AudioManager.instance._Play(watched ? AudioName.Button : AudioName.Cancel);
        Node.Destroy();
        ended?.Invoke(watched);

        // To the scene below, the player has been away and is back.
        World.Suspend();
        World.Resume();
    }

    private IEnumerable<Delay> CountDown(int seconds)
    {
        for (var left = seconds; left > 0; left--)
        {
            Countdown.Text = left.ToString(CultureInfo.InvariantCulture);
            yield return Delay.RealSeconds(1);
        }

        AudioManager.instance._Play("deskbell");
        Caption.Text = "ご視聴ありがとうございました";
        (SkipButton.Shown, CloseButton.Shown) = (false, true);
    }
}
