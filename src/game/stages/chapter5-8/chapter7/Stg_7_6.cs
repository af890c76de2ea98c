namespace Corvale.Game.Stages;

/// <summary>Kiriko explains the furnace.</summary>
public sealed class Stg_7_6 : StageBase
{
    protected override void vir_Start()
    {
        // She pours the three glasses that the questions are paid in, and has her word at the end.
        Show(AtTheBar.Menou);
        bMoveInPossible = true;
    }

    protected override Topics TopicsOf(string character) => new(Menu: 23, Count: 3);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Kiriko, House.Bar);
        }
        else if (WasLastTopic(mCommand))
        {
            CloseTopics("SA3");
        }
    }
}
