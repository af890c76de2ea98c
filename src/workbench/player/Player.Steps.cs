using System.Globalization;

namespace Corvale.Workbench;

public sealed partial class Player
{
    /// <summary>The machine's culture while a step is performed.</summary>
    public CultureInfo Culture { get; set; } = CultureInfo.CurrentCulture;

    /// <summary>Plays some lines of the walkthrough language.</summary>
    public void Play(string steps) => Walkthrough.Parse(steps, "steps").ForEach(Perform);

    /// <exception cref="PlayException">The step failed or the game met a fault. It names the file and line.</exception>
    public void Perform(Step step)
    {
        if (!step.OnlyWatches)
        {
            SoundsStarted.Clear();
        }

        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = Culture;
            step.Perform(this);
        }
        catch (Exception fault)
        {
            throw new PlayException($"{step.Where}: {step.Text}\n{Describe(fault)}", fault);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    private static string Describe(Exception fault) => fault is PlayException ? fault.Message : Faults.Describe(fault);
}
