/*
 * Runs the settings store against real files in a temporary folder: what lasts from one session to
 * the next, and what happens when the save is damaged, missing, unwritable or in use. Save and
 * Load each open and dispose a store of their own, so each call stands for one run of the game.
 * Load returns the number along with the notice, which tells how the store came by it.
 */
namespace Corvale.Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_and_their_kinds_outlive_the_game_in_a_private_file()
    {
        using (var store = SettingsStore.Open(folder.Path))
        {
            store.SetInt("gone", 1);
            // ReplaceAll must also drop the key set just before, which the list of keys below
            // would otherwise show.
            store.ReplaceAll([new("a", new(int.MinValue)), new("b", new(0.1f)), new("鍵", new("猫\n\t"))]);
        }

        using var again = SettingsStore.Open(folder.Path);
        Assert.Equal(["a", "b", "鍵"], again.Entries.Select(entry => entry.Key));
        Assert.Equal((int.MinValue, 0.1f, "猫\n\t"), (again.GetInt("a"), again.GetFloat("b"), again.GetString("鍵")));
        // The key b holds a float, so asking for a whole number gives the fallback, 7.
        Assert.Equal(7, again.GetInt("b", 7));
        Assert.Null(again.TakeNotice());
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder["save.dat"]));
        }
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut off")]
    [InlineData("scrambled")]
    [InlineData("forged")]
    public void A_damaged_save_is_set_aside_and_the_previous_copy_used(string damage)
    {
        Save(1);
        // The second save leaves 1 in the previous copy, which is what the load falls back to once
        // 2 is damaged.
        Save(2);
        var bytes = File.ReadAllBytes(folder["save.dat"]);
        // Cutting 9 bytes shortens the 32-byte checksum. Index 14 lies past the 11-byte signature,
        // in the entry, so the checksum no longer matches. The forged save has a matching
        // checksum, but its text claims 9 bytes and has none.
        byte[] damaged = damage switch
        {
            "empty" => [],
            "cut off" => bytes[..^9],
            "scrambled" => [.. bytes[..14], 99, .. bytes[15..]],
            _ => SaveFormatTests.Sealed([1, (byte)'n', 2, 9]),
        };
        File.WriteAllBytes(folder["save.dat"], damaged);

        Assert.Equal((1, SaveNotice.PreviousCopyUsed), Load());
        Assert.Equal((1, null), Load());

        File.WriteAllText(folder["save.dat"], "x");
        File.WriteAllText(folder["save.previous.dat"], "y");
        Assert.Equal((0, SaveNotice.NoCopyLeft), Load());
        Assert.Equal(damaged, File.ReadAllBytes(folder["save.damaged-1.dat"]));
        // One file from the first damage and two from the second, when both copies were
        // unreadable.
        Assert.Equal(3, Directory.GetFiles(folder.Path, "*damaged*").Length);
    }

    [Fact]
    public void A_missing_save_is_told_apart_from_a_damaged_one()
    {
        Save(1);
        Save(2);
        File.Delete(folder["save.dat"]);

        Assert.Equal((1, SaveNotice.SaveMissing), Load());
        Assert.Equal((1, null), Load());
        Assert.Empty(Directory.GetFiles(folder.Path, "*damaged*"));
    }

    [Fact]
    public void A_failed_write_is_told_and_tried_again_unasked()
    {
        using var store = SettingsStore.Open(folder.Path);
        // A folder under the name of the temporary file makes the write fail.
        Directory.CreateDirectory(folder["save.tmp"]);
        store.SetInt("n", 5);
        store.Flush();
        store.EndFrame();
        Assert.True(SpinWait.SpinUntil(() => store.TakeNotice() == SaveNotice.WriteFailed, 30_000));

        Directory.Delete(folder["save.tmp"]);
        // Nothing is set or flushed once the obstacle is gone, so the file can appear only by the
        // store's own retry.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(folder["save.dat"]), 30_000));
    }

    [Fact]
    public void A_folder_that_is_in_use_or_is_no_folder_is_refused()
    {
        using var first = SettingsStore.Open(folder.Path);
        Assert.Contains("Another game", Refusal(folder.Path));
        Assert.Contains("cannot be used", Refusal(folder["save.lock"]));

        static string Refusal(string path) => Assert.Throws<DataFolderException>(() => SettingsStore.Open(path)).Message;
    }

    private void Save(int number)
    {
        using var store = SettingsStore.Open(folder.Path);
        store.SetInt("n", number);
    }

    private (int, SaveNotice?) Load()
    {
        using var store = SettingsStore.Open(folder.Path);
        return (store.GetInt("n"), store.TakeNotice());
    }
}
