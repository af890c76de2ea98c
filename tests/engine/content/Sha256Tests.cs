/*
 * Checks the engine's own Sha256 against known hashes and against the system's SHA256, which
 * differs from it in name by case alone. Data goes in whole, in pieces through Append and Finish,
 * or as a stream, and must hash alike.
 */
using System.Security.Cryptography;

namespace Corvale.Engine.Tests;

public sealed class Sha256Tests
{
    /// <summary>
    /// The last text has 56 letters; with one byte of padding and eight for the length it needs 65,
    /// one more than a block holds.
    /// </summary>
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq",
        "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void It_gives_the_published_hashes(string text, string hash) =>
        Assert.Equal(hash, Convert.ToHexStringLower(Sha256.HashData(System.Text.Encoding.ASCII.GetBytes(text))));

    // Lengths on either side of where the padding takes a second block, and pieces that straddle blocks.
    [Theory]
    [InlineData(55, 1)]
    [InlineData(56, 7)]
    [InlineData(63, 64)]
    [InlineData(64, 13)]
    [InlineData(65, 65)]
    [InlineData(1000, 1)]
    [InlineData(100_003, 4096)]
    public void Any_length_appended_in_any_pieces_hashes_as_the_system_does(int length, int piece)
    {
        var bytes = new byte[length];
        // Seeding with the length makes a failure repeatable.
        new Random(length).NextBytes(bytes);
        var hash = new Sha256();
        for (var offset = 0; offset < length; offset += piece)
        {
            hash.Append(bytes.AsSpan(offset, Math.Min(piece, length - offset)));
        }

        var expected = SHA256.HashData(bytes);
        Assert.Equal(expected, hash.Finish());
        Assert.Equal(expected, Sha256.HashData(new MemoryStream(bytes)));
    }
}
