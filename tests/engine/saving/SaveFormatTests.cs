/*
 * Tests the save encoding from both sides: random settings must survive encoding and decoding, and
 * bytes that are no save must give null rather than an exception. Sealed puts a matching signature
 * and checksum round a body, so that the decoder gets past them to the entries, and Body takes
 * them off again.
 */
using System.Security.Cryptography;
using CsCheck;

namespace Corvale.Engine.Tests;

public sealed class SaveFormatTests
{
    private static readonly Gen<Setting> Settings = Gen.OneOf(
        Gen.Int.Select(number => new Setting(number)),
        Gen.Float.Where(float.IsFinite).Select(number => new Setting(number)),
        Gen.String.Select(text => new Setting(text)));

    private static readonly Gen<Dictionary<string, Setting>> Saves =
        Gen.Dictionary(Gen.String[Gen.Char.AlphaNumeric, 0, 12], Settings)[0, 12];

    [Fact]
    public void What_is_written_reads_back_as_it_was() => Saves.Sample(save =>
    {
        var read = SaveFormat.Decode(SaveFormat.Encode(save));
        return read is not null && read.Count == save.Count && save.All(entry => read[entry.Key] == entry.Value);
    });

    /// <summary>A checksum proves nothing about entries that a forger or a later version of the game wrote.</summary>
    [Fact]
    public void Bytes_that_are_no_save_are_told_apart_and_never_thrown_over()
    {
        var mutated = Gen.Select(Saves, Gen.Int.Positive, Gen.Byte, (save, where, what) =>
        {
            var body = Body(SaveFormat.Encode(save));
            if (body.Length > 0)
            {
                body[where % body.Length] = what;
            }

            // With a body of 7 bytes and where at 15, byte 1 is overwritten and 15 % 8 = 7 bytes
            // are kept, the whole body; at 16, nothing is kept.
            return body[..(where % (body.Length + 1))];
        });

        Gen.OneOf(Gen.Byte.Array[0, 64], mutated).Sample(body =>
        {
            var read = SaveFormat.Decode(Sealed(body));
            return read is null || SaveFormat.Decode(SaveFormat.Encode(read))!.Count == read.Count;
        });
    }

    /// <summary>
    /// In the first row, 1 is the length of the key, k the key and 0 the kind, and three bytes
    /// stand where a whole number needs four. The last row sets 32 bits, seven to a byte from the
    /// lowest, which read as -1.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, (byte)'k', 0, 1, 2, 3 }, "a whole number cut short")]
    [InlineData(new byte[] { 1, (byte)'k', 2, 9, (byte)'a' }, "a text longer than what is left")]
    [InlineData(new byte[] { 1, (byte)'k', 7, 0, 0, 0, 0 }, "a kind that the game does not know")]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01 }, "a length of more than five bytes")]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x0F }, "a negative length")]
    public void Entries_that_cannot_be_read_make_no_whole_save(byte[] body, string fault) =>
        Assert.True(SaveFormat.Decode(Sealed(body)) is null, fault);

    /// <summary>Signature, body and checksum, as a save is written.</summary>
    internal static byte[] Sealed(byte[] body)
    {
        byte[] unsealed = [.. "settings 1\n"u8, .. body];
        return [.. unsealed, .. SHA256.HashData(unsealed)];
    }

    /// <summary>
    /// The signature is ASCII, so its 11 characters are also 11 bytes.
    /// </summary>
    private static byte[] Body(byte[] save) => save["settings 1\n".Length..^SHA256.HashSizeInBytes];
}
