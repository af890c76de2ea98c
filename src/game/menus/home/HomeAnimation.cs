/*
 * Starts the two intro clips of the hub together and passes a tap on the skip panel to both. Each
 * clip blocks input and holds its start for 0.6 seconds before it plays. Animation_Init then lifts
 * the block and allows skipping, and Animation_Finished runs the clip's callback.
 */
namespace Corvale.Game.Menus;

/// <summary>Plays the two clips of the hub's intro together, and lets a tap anywhere skip them.</summary>
public sealed class HomeAnimationController : Behaviour
{
    public required HomeAnimatio_UI GC_HomeAnimatio_UI { get; init; }

    public required HomeAnimatio_Footer GC_HomeAnimatio_Footer { get; init; }

    public required Node SkipPanel { get; init; }

    public void AnimatioSettingAndPlay()
    {
        SkipPanel.Shown = false;
        AddSkipPanelEvent();
        GC_HomeAnimatio_UI.StartAnimation();
        GC_HomeAnimatio_Footer.StartAnimation();
        SkipPanel.Shown = true;
    }

    public void AddSkipPanelEvent() => SkipPanel.Get<TapArea>().Clicked = () =>
    {
        GC_HomeAnimatio_UI.AnimationSkip();
        GC_HomeAnimatio_Footer.AnimationSkip();
    };

    /// <summary>
    /// Drops the handler too; AnimatioSettingAndPlay attaches it again if the intro is replayed.
    /// </summary>
    public void HideSkipPanel()
    {
        SkipPanel.Shown = false;
        SkipPanel.Get<TapArea>().Clicked = null;
    }

    protected override void OnStart() => AnimatioSettingAndPlay();
}

/// <summary>One clip of the hub's intro. It waits at its start while the scene fades in.</summary>
public abstract class HomeAnimatioManager : AnimationManager
{
    private const float FadeInSeconds = 0.6f;

    /// <summary>
    /// False from StartAnimation until the clip begins, so a tap during the fade cannot skip a clip
    /// that is still waiting.
    /// </summary>
    private bool AnimationSkipFlg;

    public string PlayAmName { get; init; } = "";

    /// <summary>Runs when the clip has reached its end, played or skipped.</summary>
    public Action? ueAnimationFinish { get; init; }

    public virtual void StartAnimation()
    {
        // Without a clip name nothing starts, and input is not blocked, as no clip would lift the
        // block again.
        if (PlayAmName.Length > 0)
        {
            AnimationSkipFlg = false;
            Run(PlayAfterFade());
        }
    }

    public virtual void InitAnimation() => PlayAnimation(PlayAmName, play: false);

    public void AnimationSkip()
    {
        // The two clips may end at different times; a tap then skips only the one still playing
        // and leaves the finished one alone.
        if (AnimationSkipFlg && AnimationisPlaying())
        {
            PlayBlocking(PlayAmName, skip: true);
        }
    }

    public override void Animation_Init()
    {
        RayBlock.instance.RayBlockActive(false);
        AnimationSkipFlg = true;
    }

    public override void Animation_Finished()
    {
        ueAnimationFinish?.Invoke();
        base.Animation_Finished();
    }

    private IEnumerable<Delay> PlayAfterFade()
    {
        // Blocked before the wait, so that nothing can be tapped during the fade.
        RayBlock.instance.RayBlockActive(true);
        InitAnimation();
        yield return Delay.Seconds(FadeInSeconds);
        PlayAndStopAm(PlayAmName, play: true);
    }
}

public sealed class HomeAnimatio_UI : HomeAnimatioManager;

public sealed class HomeAnimatio_Footer : HomeAnimatioManager;
