using System.Buffers.Binary;

namespace Corvale.Services;

/// <summary>Tells a clock's time to simple NTP clients (RFC 4330).</summary>
internal sealed class TimeService(TimeProvider clock)
{
    private const int PacketBytes = 48;
    private const int ModeBits = 0b111, VersionBits = 0b111_000;
    private const int ClientMode = 3, ServerMode = 4;
    private const int ReferenceName = 12, ReferenceTime = 16, OriginTime = 24, ReceiveTime = 32, TransmitTime = 40;

    /// <summary>The customary stratum of a server that trusts its own clock.</summary>
    private const byte Stratum = 10;

    private static readonly DateTimeOffset Epoch = new(1900, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public byte[]? Answer(byte[] request)
    {
        if (request.Length < PacketBytes || (request[0] & ModeBits) != ClientMode)
        {
            return null;
        }

        var reply = new byte[PacketBytes];
        reply[0] = (byte)(request[0] & VersionBits | ServerMode);
        reply[1] = Stratum;
        "LOCL"u8.CopyTo(reply.AsSpan(ReferenceName));
        request.AsSpan(TransmitTime, sizeof(ulong)).CopyTo(reply.AsSpan(OriginTime));

        // Seconds in 32.32 fixed point; the cast lets them wrap in 2036, as the protocol does.
        var now = (ulong)(((Int128)(clock.GetUtcNow() - Epoch).Ticks << 32) / TimeSpan.TicksPerSecond);
        foreach (var offset in (int[])[ReferenceTime, ReceiveTime, TransmitTime])
        {
            BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(offset), now);
        }

        return reply;
    }
}
