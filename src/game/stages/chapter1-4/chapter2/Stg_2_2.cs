namespace Corvale.Game.Stages;

/// <summary>Menou in the bar, and then Atori in the dining room.</summary>
public sealed class Stg_2_2 : StageBase
{
    private const string TagsOnTheTable = "bg_dining_tags";
    private const string RedSky = "bg_dining_redsky";

    protected override void vir_Start() => bMoveInPossible = true;

    // The dining room's window keeps the house's evening, as every window here does.
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Dining, TagsOnTheTable, InTheDining.Dusk);

    // While Shiori looks up at the one bottle of sake, Menou goes on polishing behind the counter.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand) => ShowAt(mSearchCommand, "Talk2", AtTheBar.Menou);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        HideAt(strTargetCommand, "CustomizeFunc01", AtTheBar.Menou);
        // Atori's warning about the rails behind the house, and the sky over them.
        ShowAt(strTargetCommand, "CustomizeFunc00", RedSky);
    }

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
