/*
 * Checks that a save write flushes the folder after the rename that puts the new file in place, so
 * that the rename itself lasts. WatchedMoves is handed to SaveFile.Open as the way to move files,
 * and notes what the save holds at each flush. The test then compares those notes with the numbers
 * written.
 */
namespace Corvale.Engine.Tests;

public sealed class DurableSaveTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_write_is_done_only_once_the_folder_that_holds_its_rename_is_flushed()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows writes the rename through instead.");
        var moves = new WatchedMoves(folder["save.dat"]);
        using (var file = SaveFile.Open(folder.Path, out _, out _, moves))
        {
            Assert.True(file.TryWrite([new("n", new(1))]));
            Assert.True(file.TryWrite([new("n", new(2))]));
        }

        // The file already holds 2 at the second flush; a flush ahead of the rename would still
        // find 1.
        Assert.Equal([(folder.Path, 1), (folder.Path, 2)], moves.Flushes);
    }

    [Fact]
    public void A_folder_that_cannot_be_flushed_is_a_failure_and_one_that_can_is_none()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows writes the rename through instead.");
        DurableMoves.OfSystem.FlushFolder(folder.Path);
        Assert.Throws<IOException>(() => DurableMoves.OfSystem.FlushFolder(folder["gone"]));
    }

    /// <summary>Notes each flush with the number that the save holds by then.</summary>
    private sealed class WatchedMoves(string save) : DurableMoves
    {
        public List<(string Folder, int Saved)> Flushes { get; } = [];

        public override void FlushFolder(string folder)
        {
            base.FlushFolder(folder);
            Flushes.Add((folder, SaveFormat.Decode(File.ReadAllBytes(save))!["n"].Whole));
        }
    }
}
