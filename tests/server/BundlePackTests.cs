/*
 * Asks ServiceHub directly, with no socket between, for a folder's audio bundle and its manifest.
 * It bounds the memory that each answer allocates, then works out the archive's size and checksums
 * afresh to compare them with the manifest. The counter covers the current thread only, so the
 * requests have to run on it.
 */
using System.Numerics;
using System.Security.Cryptography;
using Corvale.Engine.Tests;
using Corvale.Services;

namespace Corvale.Server.Tests;

public class BundlePackTests
{
    [Fact]
    public void A_game_without_a_server_packs_its_music_a_piece_at_a_time_and_describes_it_truly()
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder["Audio/_music"]);
        var music = new byte[4 << 20];
        // The fixed seed gives the same bytes in every run. At 4 MiB, one whole read would overrun
        // the 1 MiB allowance below.
        new Random(1).NextBytes(music);
        File.WriteAllBytes(folder["Audio/_music/title.ogg"], music);
        File.WriteAllText(folder["Audio/button.ogg"], "small");
        var hub = new ServiceHub(new BundlePack(folder.Path) { KeepsBundles = false }, TimeProvider.System);
        // This first request takes the one-time costs, so that they stay out of the measurements.
        _ = Get("bundles/Android/audio.manifest");

        // The archive is the one copy: the files are not read whole, for the archive nor for its manifest.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var manifest = System.Text.Encoding.ASCII.GetString(Get("bundles/Android/audio.manifest"));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        before = GC.GetAllocatedBytesForCurrentThread();
        var archive = Get("bundles/Android/audio");
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, archive.Length, archive.Length + (1 << 20));

        Assert.Contains($"Size: {archive.Length}\n", manifest);
        Assert.Contains($"SHA256: {Convert.ToHexStringLower(SHA256.HashData(archive))}\n", manifest);
        Assert.Contains($"CRC: {~archive.Aggregate(uint.MaxValue, BitOperations.Crc32C)}\n", manifest);
        // Finding the music in one run shows that it is stored uncompressed, behind some header.
        Assert.True(archive.AsSpan().IndexOf(music) > 0);

        byte[] Get(string path) => hub.Answer("GET", new Uri($"http://localhost/{path}"), []) is (200, var body)
            ? body
            : throw new InvalidOperationException(path);
    }
}
