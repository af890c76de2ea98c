/*
 * Checks the ticket dialog that stands between choosing a stage and the Game scene: what a start
 * costs, when it is free, how a suspended stage is treated and what closing prevents. Offer builds
 * Home with a TicketOffice, fills the save, asks for a stage and returns with the dialog up. The
 * tests then tap through it and read the scene, the tickets and Playing.CsvName.
 */
namespace Corvale.Game.Tests;

public class TicketDialogTests
{
    [Theory]
    [InlineData("3_5", 3, 2, "", 2, 2)]
    [InlineData("3_5", 0, 2, "", 0, 1)]
    [InlineData("3_5", 3, 2, "still learning", 3, 2)]
    [InlineData("3_5", 3, 2, "reads back", 3, 2)]
    [InlineData("3_6", 3, 2, "reads back", 2, 2)]
    [InlineData("4_30", 0, 0, "", 0, 0)]
    [InlineData("2_7", 3, 2, "suspended", 3, 2)]
    public void A_start_takes_a_ticket_unless_the_stage_is_free(
        string stage, int free, int stock, string who, int freeLeft, int stockLeft)
    {
        using var player = Offer(stage, save =>
        {
            save.SetInt(PPKey.Ticket_Free, free);
            save.SetInt(PPKey.Ticket_Stock, stock);
            // A 1 as the sixth digit marks a player who is still learning, and the start costs
            // nothing.
            save.SetString("Stage02_Comp", (who == "still learning" ? "222221" : "222222").PadRight(23, '0'));
            save.SetString("Stage03_Comp", "2222221".PadRight(21, '0'));
            // A 2 for chapter three makes 3_5 free but not 3_6: Stage03_Comp holds 2 at index 5
            // and 1 at index 6.
            save.SetString(PPKey.Stage_OpenChapter, who == "reads back" ? "11200000" : "11100000");
            save.SetString(PPKey.Playing_CsvName, who == "suspended" ? "2_7" : "");
        });

        player.Play($"tap Button\ntap Btn_Close\nexpect scene Game\nexpect saved Playing.CsvName \"{stage}\"");
        // Free tickets come first in the pair and are spent first: 3 and 2 become 2 and 2, while 0
        // and 2 become 0 and 1.
        Assert.Equal([freeLeft, stockLeft], AppManager.instance.GC_TicketManager.GetTicketQty());
    }

    [Fact]
    public void Another_stage_than_the_suspended_one_is_asked_about_twice()
    {
        using var player = Offer("2_8", save => save.SetString(PPKey.Playing_CsvName, "2_7"));
        // The first tap only confirms leaving 2_7, so the save still names it three seconds later.
        // The second tap starts 2_8 and takes one of the five free tickets.
        player.Play($"""
            expect text Label_Attention "中断中：「{StageDataManager.instance.GetStageName("2_7")}」"
            tap Button
            wait 3
            expect saved Playing.CsvName "2_7"
            expect shown TicketsObj
            tap Button
            expect scene Game
            expect saved Ticket.Free 4
            """);
    }

    [Fact]
    public void Closing_during_the_time_check_starts_neither_that_stage_nor_the_next_one_offered()
    {
        using var player = Offer("2_8");
        var dialog = player.World.Find<PopUp_Ticket>()!.Node;
        // No time passes between the two messages, so the close arrives while the time check begun
        // by the first is still open.
        dialog.Send("Btn_Yes_Click");
        dialog.Send("Btn_Close_Click");
        player.World.Find<TicketOffice>()!.Ask("2_9");

        // Twelve seconds outlast the ten after which an unanswered time request gives up, so a
        // late start would show by now.
        player.Play("wait 12\nexpect scene Home\nexpect saved Ticket.Free 5");
        Assert.Empty(player.Save.GetString(PPKey.Playing_CsvName));
    }

    [Fact]
    public void What_is_no_stage_leads_to_the_title()
    {
        using var player = Offer("");
        player.Play("expect scene Title");
    }

    private static Player Offer(string stage, Action<SettingsStore>? prepare = null)
    {
        var player = TestGame.StartIn("Home", "<Node name='SceneManager'><TicketOffice/></Node>", TestGame.Scene("Game"));
        CorvaleTimeManager.instance.SyncDate();
        player.Wait(1);
        // The first sync begins a game day and raises this flag; zero counts the bonus as taken.
        player.Save.SetInt(PPKey.IsGetLoginBonus, 0);
        player.Save.SetString("Stage02_Comp", "222222".PadRight(23, '0'));
        StageDataManager.instance.ResetChallengeMissionIndexData();
        // Runs after the defaults so that a test can replace them, and before Ask so that the
        // dialog meets the finished save.
        prepare?.Invoke(player.Save);
        player.World.Find<TicketOffice>()!.Ask(stage);
        player.Wait(0.5f);
        return player;
    }

    /// <summary>
    /// Gives the tests a way to call CreateTicketPopUp from a scene manager that adds nothing else.
    /// </summary>
    private sealed class TicketOffice : CommonSceneManager
    {
        public void Ask(string stage) => CreateTicketPopUp(stage);
    }
}
