using Corvale.Game.Stages;

namespace Corvale.Game.Story;

/// <summary>The ten seconds on the sill. It reports one outcome to its stage, and closes unless the stage removes it.</summary>
public sealed class still41_2_count : TimedScene
{
    private static Stg_3_15 gc_Stg_3_15 => StageScripts.Playing<Stg_3_15>();

    /// <summary>The button: presents the selected item, if there is one.</summary>
    public void choiceItemAct()
    {
        if (!bCountDown || gc_Stg_3_15.strSelectItemName.Length == 0)
        {
            return;
        }

        stopCountDown();
        if (gc_Stg_3_15.Item_SelectCheck(Stg_3_15.Mirror))
        {
            Run(sc_WhiteEffect());
            gc_Stg_3_15.setTeijiItem1(Stg_3_15.Success);
        }
        else
        {
            gc_Stg_3_15.mistakeAns();
        }
    }

    /// <summary>Closes sooner than an outcome does.</summary>
    public IEnumerable<Delay> sc_NormalFinish() => Close(after: 0.8f);

    protected override void TimeOut()
    {
        stopCountDown();
        gc_Stg_3_15.timelimitAns();
    }

    private void stopCountDown()
    {
        PutClockAway();
        Run(sc_CorrectFinish());
    }
}
