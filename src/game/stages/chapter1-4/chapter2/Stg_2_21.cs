namespace Corvale.Game.Stages;

/// <summary>The sand closes over the legend, or over Ando if she had got as far as his name.</summary>
public sealed class Stg_2_21 : StageBase
{
    protected override void FirstActionSetting()
    {
        bSearchMenuPush = true;
        FirstAction(PPManager.instance.GetInt(PPKey.GamblerEnd, 0) == 1 ? "SA2" : "SA1");
    }
}
