namespace Corvale.Game.Story;

/// <summary>
/// What is read over Kaneko's song: Shiori's thoughts at an even pace, and the lyrics in time with "Audio/kanekono".
/// It calls back after a hundred seconds, while the screen is black.
/// </summary>
public sealed class kanekono_music : ExtendedMonoBehaviour
{
    private const int Thoughts = 15;

    // How long each line of the lyrics stays, and the gap after it. The next line then takes a second more to come.
    private static readonly (float Hold, float Gap)[] Lyrics =
    [
        (2.3f, 0.8f), (2.8f, 1.3f), (4, 0.8f), (1.8f, 0.8f), (3.5f, 1), (3, 1), (2, 1.5f), (1.6f, 1),
        (1.8f, 0.8f), (4, 1), (2.7f, 0.8f), (3.5f, 0.8f), (3.6f, 0.8f), (4, 0.8f), (2.5f, 1), (4.8f, 0),
    ];

    private string[,] sCSVAry = new string[0, 0];
    private int iCountTime;

    public required Label uilLabel { get; init; }

    public required Label uilLabelSong { get; init; }

    public required AlphaTween twaLabel { get; init; }

    public required AlphaTween twaLabelSong { get; init; }

    /// <summary>Shows the seconds, for whoever fits the lyrics to the music.</summary>
    public required Label uilabelTimeCount { get; init; }

    /// <summary>Starts that count. Nothing does so in play.</summary>
    public void timeCount()
    {
        uilabelTimeCount.Text = $"{++iCountTime}";
        CallLater(1, timeCount);
    }

    public void ctrlLabelAlpha(bool fadeIn) => Fade(twaLabel, fadeIn);

    public void ctrlLabelSongAlpha(bool fadeIn) => Fade(twaLabelSong, fadeIn);

    protected override void OnStart()
    {
        sCSVAry = LoadCSV("kanekono", skipHeader: true);
        Run(sc_startMusic());
        Run(sc_startSongText());
        offColZoomStillBtn();
    }

    private static void Fade(AlphaTween tween, bool fadeIn)
    {
        if (fadeIn)
        {
            tween.PlayForward();
        }
        else
        {
            tween.PlayReverse();
        }
    }

    private void offColZoomStillBtn() => World.Find<StillManager>()!.DisableZoom();

    private IEnumerable<Delay> sc_startMusic()
    {
        for (var line = 1; line <= Thoughts; line++)
        {
            uilLabel.Text = TextOf($"k_{line:00}");
            yield return Delay.Seconds(1);
            ctrlLabelAlpha(fadeIn: true);
            yield return Delay.Seconds(4);
            ctrlLabelAlpha(fadeIn: false);
            yield return Delay.Seconds(line < Thoughts ? 1 : 9.5f);
        }

        // Beside this object and not in it, for the fade has yet to clear when the script takes the song away.
        World.Spawn("Effect/BlackFadeInOut_Panel", World.Named("UIPanel_Fade")).Child<AlphaTween>("Fade").Duration = 3;
        yield return Delay.Seconds(1.5f);
        Evcallbacks?.Invoke();
    }

    private IEnumerable<Delay> sc_startSongText()
    {
        yield return Delay.Seconds(17);
        foreach (var (index, (hold, gap)) in Lyrics.Index())
        {
            uilLabelSong.Text = TextOf($"ks_{index + 1:00}");
            yield return Delay.Seconds(1);
            ctrlLabelSongAlpha(fadeIn: true);
            yield return Delay.Seconds(hold);
            ctrlLabelSongAlpha(fadeIn: false);
            yield return Delay.Seconds(gap);
        }
    }

    private string TextOf(string tag) => sCSVAry[CSVMethod._GetIndex_Row(sCSVAry, tag), 1].TextReplacement();
}
