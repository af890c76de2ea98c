namespace Corvale.Game.Stages;

/// <summary>The ten seconds on the sill. It reports one outcome to its stage, which then destroys it.</summary>
public sealed class still41_2_count : Behaviour
{
    private Stg_3_15? gc_Stg_3_15;
    private Node? goTimeLimitUI;
    private bool bCountDown = true;

    /// <summary>The button: presents the selected item, if there is one.</summary>
    public void choiceItemAct()
    {
        if (!bCountDown || gc_Stg_3_15 is not { strSelectItemName.Length: > 0 } stage)
        {
            return;
        }

        stopCountDown();
        if (stage.Item_SelectCheck(Stg_3_15.Mirror))
        {
            stage.setTeijiItem1(Stg_3_15.Success);
        }
        else
        {
            stage.mistakeAns();
        }
    }

    protected override void OnStart()
    {
        gc_Stg_3_15 = World.Tagged("SceneManager").Get<Stg_3_15>();
        goTimeLimitUI = TimeLimitUI.Begin(World, RunOut).Node;
    }

    private void RunOut()
    {
        stopCountDown();
        gc_Stg_3_15?.timelimitAns();
    }

    private void stopCountDown()
    {
        bCountDown = false;
        goTimeLimitUI?.Destroy();
    }
}
