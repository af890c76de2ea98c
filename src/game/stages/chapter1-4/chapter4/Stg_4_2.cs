namespace Corvale.Game.Stages;

/// <summary>Toru and Kyoko are asked the same three questions in separate rooms.</summary>
public sealed class Stg_4_2 : CoupleSuite
{
    private const int TopicsEach = 3;

    private bool bFirstBg_couple2_Move;
    private bool bFirstTalk;

    protected override void setObjOpteBg(string strTargetBg)
    {
        switch (strTargetBg)
        {
            case Salon when bFirstTalk: setStandCharaAllConfig(Cast.Toru, Salon); break;
            case LivingRoom when FirstTime(ref bFirstBg_couple2_Move): Talk("SA2"); break;
            case LivingRoom: setStandCharaAllConfig(Cast.Kyoko, LivingRoom); break;
        }
    }

    protected override void vir_makeTalkMenu(string strTargetChara) => splitTalkMenuText(strNowBg == Salon ? 26 : 27);

    // His topics are Talk1 to Talk3, and hers Talk4 to Talk6.
    protected override void vir_SelectTalkMenu(string strCommand) =>
        MarkTopic(strStandCharaBefore, ((strCommand[^1] - '1') % TopicsEach) + 1);

    protected override bool vir_chkComment(string strTargetChara) => vir_chkCommentAuto(strTargetChara, TopicsEach);

    protected override void vir_EndTalkOption(string mCommand)
    {
        switch (mCommand)
        {
            case "SA1":
                bFirstTalk = true;
                LeaveStanding(Cast.Toru, Salon);
                break;
            case "SA2":
                LeaveStanding(Cast.Kyoko, LivingRoom);
                break;
            case not "SA3" when vir_chkComment(Cast.Toru) && vir_chkComment(Cast.Kyoko):
                CloseTopics("SA3");
                break;
        }
    }
}
