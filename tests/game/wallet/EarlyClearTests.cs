/*
 * Checks the early clear challenge: how starting a chapter sets its deadline, how later starts
 * settle the outcome, and what the widget shows of it. Start opens Home with a synchronised time,
 * and Begin reports stages as started in the given order. The outcome is read from
 * EarlyClearManager.States, where the position of a digit is the chapter: 1 is running, 2 is
 * missed and 3 is won.
 */
namespace Corvale.Game.Tests;

public class EarlyClearTests
{
    private static EarlyClearManager Challenge => AppManager.instance.GC_EarlyClearManager;

    [Theory]
    [InlineData(-1, "30000000", '2')]
    [InlineData(1, "20000000", '1')]
    public void The_deadline_decides_the_bonus_and_is_not_moved_by_starting_again(int minutesLate, string states, char mark)
    {
        using var player = Start();
        Begin("1_0");
        Assert.Equal("03/02 10:00", Challenge.GetText_EarlyClearTime());

        player.Clock.Advance(TimeSpan.FromDays(1, minutes: minutesLate));
        Sync(player);
        // Starting 1_0 again must not set a new deadline. With a moved one, the case that is a
        // minute late would end in 3 instead of 2.
        Begin("1_0 1_5");

        Assert.Equal(states, EarlyClearManager.States);
        Assert.Equal(mark, player.Save.GetString(PPKey.Gallery_Still)[30]);
        Assert.Equal(mark, player.Save.GetString(PPKey.Gallery_Profile)[0]);
        Assert.Equal(mark == '2', Challenge.ChallengeFinishData(1, clear: true));
        // A second call is false even for the clear in time, so the success is reported once.
        Assert.False(Challenge.ChallengeFinishData(1, clear: true));
    }

    [Theory]
    [InlineData("30000000", "", "2_0 3_0", "32100000")]
    [InlineData("33000000", "", "3_0 4_0 4_42", "33110000")]
    [InlineData("32100000", "3_0", "2_19", "33100000")]
    [InlineData("21000000", "2_0", "1_5", "21000000")]
    [InlineData("33000000", "4_0", "3_18", "33300000")]
    [InlineData("33000000", "", "3_18", "33000000")]
    public void Chapters_taken_out_of_order_are_decided_by_the_rules(string before, string open, string stages, string after)
    {
        using var player = Start();
        // The states go into the save before any stage begins. In the first case 2_0 and then 3_0
        // turn 30000000 into 32100000: chapter two is missed because chapter three was started
        // over it.
        player.Save.SetString(PPKey.EarlyClearing_ChapterComp, before);
        StageDataManager.instance.Save_StgComp(open, "1");
        Begin(stages);
        Assert.Equal(after, EarlyClearManager.States);
    }

    [Fact]
    public void The_widget_opens_the_status_to_which_the_other_pages_step_back()
    {
        using var player = Start();
        Begin("2_0");
        player.World.Spawn("EarlyClear/Widget", player.World.Named("BottomObj"));
        player.Play("""
            expect text TimeLimit "期限：03/05 10:00"
            tap Widget
            expect text Status_StageData1 "挑戦中の章：第二章"
            tap Btn_ClearList
            expect shown ClearList_Bonus_08
            tap Btn_Close
            tap Btn_Help
            tap Btn_Close
            expect shown StatusBase
            tap Btn_Close
            expect not shown PopUp_EarlyClear
            """);

        // The clock starts at 03/01 10:00, so five days pass the limit of 03/05 10:00. The sync
        // lets the game learn of it.
        player.Clock.Advance(TimeSpan.FromDays(5));
        Sync(player);
        player.Play("tap Widget\nexpect text Label_TimeLimit \"期限切れ\"\nexpect hidden Status_StageData2");
    }

    private static Player Start()
    {
        var player = TestGame.StartIn("Home");
        Sync(player);
        return player;
    }

    private static void Sync(Player player)
    {
        CorvaleTimeManager.instance.SyncDate();
        // SyncDate only sends the request; this second lets the reply arrive.
        player.Wait(1);
    }

    private static void Begin(string stages) =>
        Array.ForEach(stages.Split(' '), stage => StageDataManager.instance.MainStory_StartSetting(stage, false));
}
