/*
 * Plays a dining-room talk in which SA1 leaves Osoto standing there and the end of the last topic
 * closes the menu with SA2.
 */
namespace Corvale.Game.Stages;

/// <summary>Osoto gives a liar's opinion of the couple. Her second topic opens a third.</summary>
public sealed class Stg_4_5 : StageBase
{
    private bool bTalk3Open;

    protected override void vir_Start() => bMoveInPossible = true;

    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Dining, InTheDining.Night, InTheDining.Inventory);

    /// <summary>
    /// Menu 39 serves until Talk2 has ended and 40 from then on; the count is 3 under both.
    /// </summary>
    protected override Topics TopicsOf(string character) => new(Menu: bTalk3Open ? 40 : 39, Count: 3);

    protected override void vir_EndTalkOption(string mCommand)
    {
        bTalk3Open |= mCommand == "Talk2";
        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Osoto, House.Dining);
        }
        else if (WasLastTopic(mCommand))
        {
            CloseTopics("SA2");
        }
    }
}
