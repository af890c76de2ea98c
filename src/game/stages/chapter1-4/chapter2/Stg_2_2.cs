namespace Corvale.Game.Stages;

/// <summary>Menou in the bar, and then Atori in the dining room.</summary>
public sealed class Stg_2_2 : StageBase
{
    protected override void vir_Start() => bMoveInPossible = true;

    protected override Topics TopicsOf(string character) => new(Menu: character == Cast.Menou ? 4 : 5, Count: 3);

    protected override void vir_EndTalkOption(string mCommand)
    {
        switch (mCommand)
        {
            case "SA1": LeaveStanding(Cast.Menou, House.Bar); break;
            case "SA2": LeaveStanding(Cast.Atori, House.Dining); break;
            case var tag when WasLastTopic(tag): CloseTopics(IsIn(House.Bar) ? "SA2" : "SA3"); break;
        }
    }
}
