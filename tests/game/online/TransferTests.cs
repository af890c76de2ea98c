/*
 * Moves a save between two simulated devices through a real server process and checks who may play
 * afterwards. Both devices are built, started and connected before each test; old normally backs
 * up first, and fresh then downloads by old's ID and confirms. TryToPlay returns null when the
 * title leads into the game, or else the notice shown, which is how the tests see that a device
 * has been taken over. CutCall and ForgeAnswer spoil a single cloud call, counted from the moment
 * they are called, so they must come right before the step they are meant for.
 */
using Corvale.Engine.Tests;
using Corvale.Game.Online;
using Corvale.Server.Tests;

namespace Corvale.Game.Tests;

/// <summary>Two devices, played by their buttons, and the real server.</summary>
public sealed class TransferTests(TransferTests.SharedServer server) : IClassFixture<TransferTests.SharedServer>, IDisposable
{
    /// <summary>
    /// Only the beginning of the notice, which goes on after it; the tests therefore compare
    /// prefixes.
    /// </summary>
    private const string TakenOver = "別の端末で引き継ぎが行われた為";

    /// <summary>
    /// The values are picked to lose their kind easily: the smallest int, a real without a
    /// fraction, a text that looks like a number, and one with a line break, quotes and an emoji.
    /// The last key belongs to the device and must not travel.
    /// </summary>
    private readonly CloudDevice old = new(
        server.Address,
        (PPKey.Game_Coin, new(777)), ("fJINMON_2_11", new(0.1f)), ("Unlisted.Whole", new(int.MinValue)),
        ("Unlisted.Real", new(3f)), ("Unlisted.Text", new("12")), ("Unlisted.Words", new("栞\n\"🐈\"")),
        ("crc_assetbundleversioncache_bg", new("1")));

    /// <summary>
    /// Only.Here exists on this device alone, so it shows whether a transfer replaces the save or
    /// merely merges into it.
    /// </summary>
    private readonly CloudDevice fresh = new(server.Address, (PPKey.Game_Coin, new(5)), ("Only.Here", new(1)));

    /// <summary>
    /// Three steps by four cuts make twelve cases.
    /// </summary>
    public static MatrixTheoryData<int, Cut> TransferCuts => new([0, 1, 2], Enum.GetValues<Cut>());

    public void Dispose()
    {
        old.Dispose();
        fresh.Dispose();
    }

    [Fact]
    public void A_transfer_brings_every_key_with_its_kind_and_stops_the_first_device()
    {
        old.BackUp();
        var sent = old.Progress;
        // The ID is typed in capitals, so its case must not matter.
        fresh.Download(old.Player.Texts("Success/Sprite/Label_ID").Single().ToUpperInvariant());
        // Downloading alone does not bind the device; the identity comes only with the
        // confirmation.
        Assert.Null(fresh.Id);
        fresh.Confirm();
        fresh.Player.Play("expect hidden Notice/Label_Error\ntap Notice/ButtonClose\nwait 0.1");

        Assert.True(fresh.Player.World.WantsToQuit);
        Assert.Equal(sent, fresh.Progress);
        Assert.False(fresh.Player.Save.Has("crc_assetbundleversioncache_bg"));
        Assert.Null(fresh.TryToPlay());

        Assert.StartsWith(TakenOver, old.TryToPlay(), StringComparison.Ordinal);
        old.Player.Play("tap NoticePopup/ButtonClose\ntap Btn_Backup\nexpect shown MainView\nexpect hidden Button_Backup");

        // The way back: old takes the save over again under the ID that fresh now holds, and this
        // time fresh is stopped.
        old.Player.Restart();
        old.Download(fresh.Id!);
        old.Confirm();
        Assert.Null(old.TryToPlay());
        Assert.StartsWith(TakenOver, fresh.TryToPlay(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_device_that_was_taken_over_after_its_check_cannot_back_up()
    {
        old.BackUp();
        // The restart lets old pass its check while it still owns the save. The refusal below must
        // therefore come from the backup itself.
        old.Player.Play("restart\nexpect shown Btn_Backup\nwait 1");
        fresh.Download(old.Id!);
        fresh.Confirm();

        old.BackUp();
        Assert.StartsWith(TakenOver, old.Player.Texts("Error/Label_ErrorMes").Single(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Cut.BeforeTheServer)]
    [InlineData(Cut.AfterTheServer)]
    [InlineData(Cut.Silence)]
    public void A_cut_backup_or_check_changes_neither_the_save_nor_the_identity(Cut how)
    {
        // The first round starts without an identity and the second with the one gained in the
        // first, so both kinds of backup are cut.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var (id, progress) = (old.Id, old.Progress);
            old.CutCall(0, how);
            old.BackUp();
            Assert.True(old.Player.IsShown("PopupBackup/Error"));
            Assert.Equal(id, old.Id);
            Assert.Equal(progress, old.Progress);

            old.Player.Restart();
            old.BackUp();
            // With no earlier identity the device must keep the one just shown; otherwise the
            // repeated backup must not change it.
            Assert.Equal(id ?? old.Player.Texts("Success/Sprite/Label_ID").Single(), old.Id);
            old.Player.Play("restart\nexpect shown Btn_Backup\nwait 1");
        }

        // The same cut now hits the check at the title. It spoils one call only, so the second try
        // gets through.
        old.CutCall(0, how);
        Assert.Contains("エラー", old.TryToPlay(), StringComparison.Ordinal);
        Assert.Null(old.TryToPlay());
    }

    /// <param name="step">The download, the reading of the counter, or its upload.</param>
    [Theory]
    [MemberData(nameof(TransferCuts))]
    public void A_cut_transfer_leaves_one_whole_save_or_the_other(int step, Cut how)
    {
        old.BackUp();
        // Fresh backs up as well, so that it has an identity and a save of its own to keep when
        // the download fails.
        fresh.BackUp();
        fresh.Player.Play("restart\nexpect shown Btn_Backup\nwait 1");
        // A failed download leaves fresh as it was. Once the counter is being read or uploaded,
        // the save and ID of old are already in place, although an error is shown.
        var (id, progress) = step == 0 ? (fresh.Id, fresh.Progress) : (old.Id, old.Progress);

        fresh.CutCall(step, how);
        fresh.Download(old.Id!);
        if (step > 0)
        {
            fresh.Confirm();
        }

        Assert.True(fresh.Player.IsShown("Notice/Label_Error"));
        Assert.Equal(id, fresh.Id);
        Assert.Equal(progress, fresh.Progress);
        // Fresh starts before old is asked, so a transfer cut short has its chance to be completed
        // on the server first.
        Assert.Null(fresh.TryToPlay());
        // The range cuts the notice down to the compared prefix, and a null, meaning that old may
        // play, stays null.
        Assert.Equal(step == 0 ? null : TakenOver, old.TryToPlay()?[..TakenOver.Length]);
    }

    [Fact]
    public void A_cloud_counter_at_the_top_fails_the_transfer_and_leaves_no_counter_behind()
    {
        old.BackUp();
        // The 1 lets the download through and forges the next answer, the reading of the counter.
        // 2147483647 is the largest int, so no higher counter can follow it.
        fresh.ForgeAnswer(1, """{"records":{"iCurrentDeviceID":{"kind":"Whole","value":"2147483647"}}}""");
        fresh.Download(old.Id!);
        fresh.Confirm();

        Assert.True(fresh.Player.IsShown("Notice/Label_Error"));
        Assert.Null(new CloudIdentity(fresh.Player.Device).Counter);
        Assert.Null(fresh.TryToPlay());
        Assert.StartsWith(TakenOver, old.TryToPlay(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_download_that_is_unsound_or_left_unanswered_changes_nothing()
    {
        var progress = fresh.Progress;
        old.BackUp();
        fresh.Download(old.Id!);
        // Restarting with the question still open counts as no answer, and the identity and save
        // checked at the end must be untouched.
        fresh.Player.Play("expect shown NoticeIDPopup\nrestart");

        old.Player.Play("restart\nexpect shown Btn_Backup\nwait 1");
        // The unsound value goes up with old's backup and is caught only when fresh reads the
        // download.
        old.Player.Save.SetString(PPKey.Stage_Comp(2), "22");
        old.BackUp();
        fresh.Download(old.Id!);

        Assert.True(fresh.Player.IsShown("Notice/Label_Error"));
        Assert.Null(fresh.Id);
        Assert.Equal(progress, fresh.Progress);
    }

    [Fact]
    public void An_identity_that_the_server_has_lost_does_not_lock_the_player_out()
    {
        // An ID that this server never gave out stands for one it has lost.
        new CloudIdentity(old.Player.Device).Keep("01234567-89ab-cdef-0123-456789abcdef");
        Assert.Null(old.TryToPlay());
    }

    /// <summary>
    /// xUnit creates one instance for the class and passes it to each test, so the tests share a
    /// server but not their devices.
    /// </summary>
    public sealed class SharedServer : IDisposable
    {
        private readonly TemporaryFolder data = new();
        private readonly ServerProcess process;

        public SharedServer() => process = new ServerProcess(data.Path);

        public string Address => process.Address;

        public void Dispose()
        {
            // The process works in the folder, so it has to end before the folder is removed.
            process.Dispose();
            data.Dispose();
        }
    }
}
