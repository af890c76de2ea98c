using System.Buffers.Binary;
using System.Text;

namespace Corvale.Engine;

/// <summary>
/// What an Ogg Vorbis file says of itself in its three header packets and its last page. Reading only that costs a sound
/// heard on a tap some microseconds, where setting up a decoder, whose third packet holds its codebooks, costs milliseconds.
/// </summary>
internal readonly record struct VorbisHeaders(int Channels, int SampleRate, long Frames, bool IsLoop, DecoderSetup Setup)
{
    private const int FlagsAt = 5, EndFrameAt = 6, SegmentCountAt = 26, PageHeaderBytes = 27;
    private const int ChannelsAt = 11, SampleRateAt = 12;
    private const byte IdentificationKind = 1, CommentKind = 3, SetupKind = 5;
    private const int EndsStream = 4;

    private static ReadOnlySpan<byte> Capture => "OggS"u8;

    private static ReadOnlySpan<byte> Codec => "vorbis"u8;

    /// <exception cref="InvalidDataException">A page is cut short, or a header is missing or malformed.</exception>
    public static VorbisHeaders Of(byte[] file)
    {
        var (packets, frames, ended) = Pages(file);
        if (packets is not [var identity, var comment, var setup, ..]
            || !IsHeader(identity, IdentificationKind) || !IsHeader(comment, CommentKind) || !IsHeader(setup, SetupKind)
            || identity.Length < SampleRateAt + 4 || !ended)
        {
            throw new InvalidDataException("the headers of the sound are missing or malformed");
        }

        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(identity.AsSpan(SampleRateAt));
        return new(identity[ChannelsAt], sampleRate, frames, Tag(comment, "LOOP") == "1", new DecoderSetup(identity, setup));
    }

    private static bool IsHeader(byte[] packet, byte kind) =>
        packet is [var first, ..] && first == kind && packet.AsSpan(1).StartsWith(Codec);

    /// <summary>The first three packets, whole, the end frame of the last page, and whether that page ends the stream.</summary>
    private static (List<byte[]> Packets, long Frames, bool Ended) Pages(byte[] file)
    {
        var (packets, packet, frames, ended) = (new List<byte[]>(), new List<byte>(), 0L, false);
        for (var page = 0; page < file.Length;)
        {
            var header = file.AsSpan(page);
            if (header.Length < PageHeaderBytes || !header.StartsWith(Capture)
                || header.Length < PageHeaderBytes + header[SegmentCountAt])
            {
                throw new InvalidDataException("a page of the sound is cut short");
            }

            var segments = header.Slice(PageHeaderBytes, header[SegmentCountAt]);
            var body = page + PageHeaderBytes + segments.Length;
            foreach (var segment in segments)
            {
                if (packets.Count < 3 && body + segment <= file.Length)
                {
                    packet.AddRange(file.AsSpan(body, segment));
                    if (segment < byte.MaxValue)
                    {
                        packets.Add([.. packet]);
                        packet.Clear();
                    }
                }

                body += segment;
            }

            if (body > file.Length)
            {
                throw new InvalidDataException("a page of the sound is cut short");
            }

            // A page on which no packet ends has no end frame of its own.
            var endFrame = BinaryPrimitives.ReadInt64LittleEndian(header[EndFrameAt..]);
            (frames, ended, page) = (endFrame >= 0 ? endFrame : frames, (header[FlagsAt] & EndsStream) != 0, body);
        }

        return (packets, frames, ended);
    }

    /// <summary>The first value of a tag in the comment packet, whose name is matched as the format says, without case.</summary>
    private static string? Tag(byte[] comment, string name)
    {
        ReadOnlySpan<byte> reading = comment.AsSpan(1 + Codec.Length);
        var vendor = Length(ref reading);
        reading = reading[vendor..];
        for (var count = Length(ref reading); count > 0; count--)
        {
            var length = Length(ref reading);
            var entry = Encoding.UTF8.GetString(reading[..length]);
            reading = reading[length..];
            if (entry.Split('=', 2) is [var key, var value] && key.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                return value;
            }
        }

        return null;
    }

    private static int Length(ref ReadOnlySpan<byte> reading)
    {
        var length = reading.Length >= 4 ? BinaryPrimitives.ReadInt32LittleEndian(reading) : -1;
        if (length < 0 || length > reading.Length - 4)
        {
            throw new InvalidDataException("the comment header of the sound is malformed");
        }

        reading = reading[4..];
        return length;
    }
}
