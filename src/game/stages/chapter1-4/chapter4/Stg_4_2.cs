/*
 * Keeps Toru in the salon and Kyoko in the living room, each with a menu of three topics, and
 * closes the questioning with SA3 once all six talks are complete.
 */
namespace Corvale.Game.Stages;

/// <summary>Toru and Kyoko are asked the same three questions in separate rooms.</summary>
public sealed class Stg_4_2 : CoupleSuite
{
    private bool bFirstBg_couple2_Move;
    private bool bFirstTalk;

    protected override void setObjOpteBg(string strTargetBg)
    {
        MeetIn(LivingRoom, Cast.Kyoko, ref bFirstBg_couple2_Move, "SA2", atOnce: true);
        // Toru is first left standing when SA1 ends; the flag puts him back when the rooms are
        // dressed again.
        if (bFirstTalk)
        {
            StandIn(Salon, Cast.Toru);
        }
    }

    protected override Topics TopicsOf(string character) => new(Menu: character == Cast.Toru ? 26 : 27, Count: 3);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            bFirstTalk = true;
            LeaveStanding(Cast.Toru, Salon);
        }
        else if (Completes(mCommand, "Talk1", "Talk2", "Talk3", "Talk4", "Talk5", "Talk6"))
        {
            CloseTopics("SA3");
        }
    }
}
