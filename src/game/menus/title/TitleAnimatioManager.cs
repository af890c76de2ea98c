namespace Corvale.Game.Menus;

/// <summary>Plays one clip of the title, which a tap skips.</summary>
public abstract class TitleAnimatioManager : AnimationManager
{
    public string PlayAmName { get; init; } = "";

    /// <summary>Runs when the clip has reached its end.</summary>
    public Action? ueAnimationFinish { get; init; }

    /// <summary>Runs after a tap has skipped the clip, so that the tap is answered by more than a jump to its end.</summary>
    public Action? ueAnimationSkip { get; init; }

    public required TapArea SkipPanel { get; init; }

    /// <summary>Holds the first frame while the scene fades in, and then plays.</summary>
    public virtual void StartTitleAnimation()
    {
        if (PlayAmName.Length > 0)
        {
            AddSkipPanelEvent();
            InitTitleAnimation();
            Wait(0.6f, () => PlayAndStopAm(PlayAmName, play: true));
        }
    }

    public virtual void InitTitleAnimation() => PlayAnimation(PlayAmName, play: false);

    public void AddSkipPanelEvent()
    {
        SkipPanel.Node.Shown = false;
        SkipPanel.Clicked = AnimationSkip;
    }

    public void HideSkipPanel()
    {
        SkipPanel.Node.Shown = false;
        SkipPanel.Clicked = null;
    }

    public void AnimationSkip()
    {
        if (AnimationisPlaying() && SkipPanel.Node.Shown)
        {
            HideSkipPanel();
            PlayBlocking(PlayAmName, skip: true);
            ueAnimationSkip?.Invoke();
        }
    }

    /// <summary>Takes the clip to its end within this frame, firing its events on the way.</summary>
    public void FinishAnimation()
    {
        if (AnimationisPlaying())
        {
            HideSkipPanel();
            Am.SkipToEnd();
        }
    }

    public override void Animation_Init() => SkipPanel.Node.Shown |= !PlayReverse;

    public override void Animation_Finished()
    {
        if (!PlayReverse)
        {
            HideSkipPanel();
            ueAnimationFinish?.Invoke();
            base.Animation_Finished();
        }
    }
}

/// <summary>The dusk picture, to which each chapter adds the tags of its people.</summary>
public sealed class TitleAnimatio_1 : TitleAnimatioManager
{
    private const int Osoto = 1;
    private const int Atori = 11;

    /// <summary>The figures that each ending brings, in the order of the endings' saved string.</summary>
    private static readonly int[][] Arrivals = [[0, 6, Atori], [8, 2], [4, Osoto], [5, 7, 10], [9], [], [3]];

    /// <summary>Chapter 7 fades one tag and scorches another, and the two last endings mend them. Later rows win.</summary>
    private static readonly (int Ending, int Figure, string Picture)[] Changes =
    [
        (5, Atori, "title_box_atori2"), (5, Osoto, "title_box_oosoto2"),
        (6, Atori, "title_box_atori1"), (7, Osoto, "title_box_oosoto1"),
    ];

    public required Sprite[] uisCharacterImg { get; init; }

    public void Setting_TitleAnimation1()
    {
        var endings = PPManager.instance.GetString(PPKey.Title_Animation);
        var arrived = Arrivals.Where((_, ending) => endings[ending] == '1').SelectMany(figures => figures).ToList();
        foreach (var (index, figure) in uisCharacterImg.Index())
        {
            figure.Node.Shown = arrived.Contains(index);
        }

        foreach (var (_, figure, picture) in Changes.Where(change => endings[change.Ending] == '1'))
        {
            uisCharacterImg[figure].PictureName = picture;
        }
    }
}

/// <summary>The morning picture, with everyone in it.</summary>
public sealed class TitleAnimatio_2 : TitleAnimatioManager;

/// <summary>The logo and the invitation to tap, which follow the picture.</summary>
public sealed class TitleAnimatio_UI : TitleAnimatioManager
{
    public required Node tfLogo { get; init; }

    public required Node tfTapStartS { get; init; }

    public void LogoFastPostion(int variant)
    {
        var unfinished = variant == TitleAnimationController.Unfinished;
        tfLogo.Position = new Vector2(0, unfinished ? 30 : -385);
        tfLogo.Scale = new Vector2(unfinished ? 0.65f : 1);
        tfTapStartS.Position = new Vector2(0, unfinished ? -63 : -495);
        tfTapStartS.Shown = unfinished;
    }

    public override void StartTitleAnimation()
    {
        if (PlayAmName.Length > 0)
        {
            AddSkipPanelEvent();
            PlayAnimation(PlayAmName);
        }
    }
}
