using System.Globalization;

namespace Corvale.Game.Story;

/// <summary>The manager's parting words, shown over the house while his voice is heard.</summary>
public sealed class ss11_text : ExtendedMonoBehaviour
{
    private string[,] sCSVAry = new string[0, 0];
    private int iCountTime;

    public required Label uilLabel { get; init; }

    public required AlphaTween twaLabel { get; init; }

    public required Label uilabelTimeCount { get; init; }

    public void ctrlLabelAlpha(bool fadeIn)
    {
        if (fadeIn)
        {
            twaLabel.PlayForward();
        }
        else
        {
            twaLabel.PlayReverse();
        }
    }

    /// <summary>Counts seconds on the screen from now on, for whoever times the words against the sound.</summary>
    public void timeCount()
    {
        uilabelTimeCount.Text = (++iCountTime).ToString(CultureInfo.InvariantCulture);
        CallLater(1, timeCount);
    }

    protected override void OnStart()
    {
        sCSVAry = LoadCSV("ss11_shihai", skipHeader: true);
        Run(sc_startMusic());
        offColZoomStillBtn();
    }

    private void offColZoomStillBtn() => World.Find<StillManager>()!.DisableZoom();

    private IEnumerable<Delay> sc_startMusic()
    {
        yield return Delay.Seconds(6);
        uilLabel.Text = CSVMethod._GetTextData_Row(sCSVAry, "k_01", 1);
        ctrlLabelAlpha(fadeIn: true);
        yield return Delay.Seconds(4);
        twaLabel.Duration = 2;
        ctrlLabelAlpha(fadeIn: false);
    }
}
