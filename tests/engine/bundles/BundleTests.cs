/*
 * Checks that a zip archive is opened against a manifest of its size and SHA-256 hash, and then
 * laid over an installed library. Zip builds archives of one entry in memory, ManifestOf derives
 * the manifest that fits the given bytes, and Open joins the two with the shared installed
 * library. Tests that need a mismatch or a file on disk call Bundle.Open themselves, with a
 * manifest made from other bytes or at another time.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace Corvale.Engine.Tests;

public class BundleTests
{
    private readonly ContentLibrary installed = new([ContentFile.FromText("Bg/_house/bar.svg", "old")]);

    [Fact]
    public void Only_a_bundle_that_differs_makes_a_new_library()
    {
        // The entry leaves out the grouping folder _house but holds the same bytes as the
        // installed file, so Overlay hands back the very library it was given.
        var same = Open(Zip("Bg/bar.svg", "old"u8));
        Assert.Same(installed, same.Overlay(installed));
        Assert.Equal("Bg/bar", same.NameOf("bar"));
        Assert.Equal("new", Open(Zip("Bg/_house/bar.svg", "new"u8)).Overlay(installed).Get("Bg/bar.svg").ReadText());
    }

    [Theory]
    [InlineData(40_000, 40_000, -1, false)]
    [InlineData(40_000, 40_000, 39_999, true)]
    [InlineData(40_000, 39_999, -1, true)]
    [InlineData(40_000, 40_001, -1, true)]
    [InlineData(0, 1, -1, true)]
    public void A_file_differs_by_any_byte_or_its_length(int installedLength, int bundledLength, int changedAt, bool differs)
    {
        var original = Enumerable.Range(0, installedLength).Select(index => (byte)(index * 7)).ToArray();
        var copy = Enumerable.Range(0, bundledLength).Select(index => (byte)(index * 7)).ToArray();
        // A changedAt of -1 leaves the copy alone. At 39,999 the last byte goes from 185 to 186,
        // so a comparison that stopped early would miss it.
        if (changedAt >= 0)
        {
            copy[changedAt]++;
        }

        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder["Bg"]);
        File.WriteAllBytes(folder["Bg/bar.svg"], original);
        var content = ContentLibrary.FromFolder(folder.Path);
        var archive = Zip("Bg/bar.svg", copy);
        var overlaid = Bundle.Open(new MemoryStream(archive), ManifestOf(archive), content).Overlay(content);
        Assert.Equal(differs, overlaid != content);
        Assert.Equal(copy, overlaid.Get("Bg/bar.svg").ReadBytes());
    }

    [Fact]
    public void An_archive_must_match_its_manifest_even_when_it_has_been_opened_before()
    {
        var archive = Zip("Bg/bar.svg", "one"u8);
        Open(archive);
        Assert.Throws<InvalidDataException>(
            () => Bundle.Open(new MemoryStream(archive), ManifestOf(Zip("Bg/bar.svg", "two"u8)), installed));
    }

    [Fact]
    public void A_cached_file_is_opened_once_as_it_stands_and_checked_again_once_it_has_been_written()
    {
        using var folder = new TemporaryFolder();
        var (good, bad) = (Zip("Bg/bar.svg", "one"u8), Zip("Bg/bar.svg", "two"u8));
        var path = folder["bundle"];
        File.WriteAllBytes(path, good);
        var manifest = ManifestOf(good);
        var first = OpenFile();
        Assert.Equal("one", first.Overlay(installed).Get("Bg/bar.svg").ReadText());

        // As it stands it is the same bundle again, whose files are not compared with those installed once more.
        Assert.Same(first, OpenFile());

        File.WriteAllBytes(path, bad);
        // Two writes close together could carry the same time on a coarse clock, so the time is
        // moved on by a second.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(1));
        Assert.Throws<InvalidDataException>(OpenFile);

        // The stream is closed on return, yet the bundle's text is read afterwards, so a bundle
        // must not lean on the stream it was opened from.
        Bundle OpenFile()
        {
            using var stream = File.OpenRead(path);
            return Bundle.Open(stream, manifest, installed);
        }
    }

    /// <summary>
    /// The first three entries hold one byte and fail by their path; the last has an ordinary path
    /// and is one byte over the limit.
    /// </summary>
    [Theory]
    [InlineData("../save.dat", 1)]
    [InlineData("/etc/passwd", 1)]
    [InlineData("C:\\x", 1)]
    [InlineData("Bg/huge.svg", Bundle.MaxBytes + 1)]
    public void An_entry_that_escapes_or_is_too_large_spoils_the_bundle(string path, int size) =>
        Assert.Throws<InvalidDataException>(() => Open(Zip(path, new byte[size])));

    /// <summary>
    /// The CRC is 1 whatever the archive, so the size and the hash are what tie a manifest to its
    /// bytes.
    /// </summary>
    private static BundleManifest ManifestOf(byte[] archive) =>
        BundleManifest.Parse($"CRC: 1\nSize: {archive.Length}\nSHA256: {Convert.ToHexString(SHA256.HashData(archive))}\n")!;

    private static byte[] Zip(string path, ReadOnlySpan<byte> content)
    {
        using var bytes = new MemoryStream();
        // The entry must close before the archive, and the archive before the bytes are taken,
        // because the zip's directory is written on disposal. ToArray still works on the closed
        // stream.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            using var entry = zip.CreateEntry(path, CompressionLevel.Fastest).Open();
            entry.Write(content);
        }

        return bytes.ToArray();
    }

    private Bundle Open(byte[] archive) => Bundle.Open(new MemoryStream(archive), ManifestOf(archive), installed);
}
