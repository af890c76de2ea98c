/*
 * Checks what a start of the game does to the save and the managers: defaults are written, older
 * saves are filled up, managers stay single and a damaged save is announced. Each test prepares
 * the save or the scene first, plays a script up to the title, and then looks at the stored values
 * or the world. A stub stands in for the title scene, while the scenes before it are the game's
 * own.
 */
using Corvale.Engine.Tests;

namespace Corvale.Game.Tests;

public class StartUpTests
{
    [Fact]
    public void A_first_start_writes_the_defaults_to_disk_and_reaches_the_title()
    {
        using var folder = new TemporaryFolder();
        // The player is disposed at the end of this block, before the folder is opened again, so
        // the values below come from disk and not from memory.
        using (var player = TestGame.Prepare(TestGame.Scene("Title")))
        {
            player.Device = player.Device with { Save = SettingsStore.Open(folder.Path) };
            player.Play("start\nexpect scene InitApp\nexpect scene Startup\nexpect scene Load\nexpect scene Title");
            Assert.True(AudioManager.instance.ReturnSoundDataCheck("cancel"));
        }

        using var save = SettingsStore.Open(folder.Path);
        Assert.Equal("10000000", save.GetString("Stage.OpenChapter"));
        Assert.Equal("100000", save.GetString("Stage01_Comp"));
        Assert.Equal(new string('0', 44), save.GetString("Stage04_Comp"));
        Assert.Equal("1_0", save.GetString("Playing.NextCsvName"));
        Assert.Equal((5, -1), (save.GetInt("Ticket.Free"), save.GetInt("Ntp.bIsGetWhiteDayAnd15kDLBonus")));
    }

    [Fact]
    public void An_older_save_keeps_its_values_and_gains_what_it_lacks()
    {
        using var player = TestGame.Prepare(TestGame.Scene("Title"));
        player.Save.SetString("Gallery.Still", new string('2', 40));
        player.Save.SetString("Stage01_Comp", "222100");
        player.Save.SetInt("Ticket.Free", 0);
        player.Save.SetFloat("Setting.SEVolume", 0.5f);
        player.Play("start\nexpect scene Title");

        // The 40 marks are kept and three zeros added at the end, which makes the 43 of a current
        // save.
        Assert.Equal(new string('2', 40) + "000", player.Save.GetString("Gallery.Still"));
        Assert.Equal("222100", player.Save.GetString("Stage01_Comp"));
        // The fallback of -1 tells a stored 0 from a missing key. A start that took 0 for missing
        // would have put the default of 5 here.
        Assert.Equal(0, player.Save.GetInt("Ticket.Free", -1));
        Assert.Equal(0.5f, AudioManager.instance.Max_SE_Volme);

        // Filling up must be done after one start: a second one may change no entry.
        var before = player.Save.Entries;
        player.Play("restart\nexpect scene Title");
        Assert.Equal(before, player.Save.Entries);
    }

    [Fact]
    public void Loading_the_managers_again_leaves_one_of_each_and_starts_nothing_twice()
    {
        using var player = TestGame.StartIn("Title");
        var first = AppManager.instance;
        player.World.Scenes.Load(SceneLoadManager.ManagersPosition);
        // Gives the second set of managers time to go, so that "Managers" is left empty.
        player.Wait(0.5f);

        Assert.Same(first, AppManager.instance);
        Assert.Empty(player.World.Named("Managers").Children);
        Assert.Distinct(player.World.Root.Children.Select(node => node.Name));
        Assert.Single(((MemoryLog)player.Device.EventLog).Lines, "attribution kq7wzm");
    }

    [Fact]
    public void A_damaged_save_is_announced_until_the_player_has_closed_the_notice()
    {
        using var folder = new TemporaryFolder();
        using (var save = SettingsStore.Open(folder.Path))
        {
            save.SetInt("Game.Coin", 7);
        }

        // Every file directly in the folder is torn, so no intact copy is left there to read
        // instead.
        Array.ForEach(Directory.GetFiles(folder.Path), file => File.WriteAllText(file, "torn"));
        using var player = TestGame.Prepare(TestGame.Scene("Title"));
        player.Device = player.Device with { Save = SettingsStore.Open(folder.Path) };
        player.Play("""
            start
            expect scene Title
            expect text confirm_Title "セーブデータの破損"
            tap Btn_Close
            expect not shown PopUp_Text
            """);
    }
}
