using System.Buffers.Binary;

namespace Corvale.Game.Wallet;

/// <summary>The datagrams of a simple NTP exchange (RFC 4330).</summary>
internal static class TimePacket
{
    public const int Port = 123;

    private const int Length = 48;
    private const int OriginTime = 24, TransmitTime = 40, TimeBytes = 8;
    private const byte VersionOneClient = 0x0B;
    private const int ServerMode = 4, Unsynchronised = 3;

    private static readonly DateTimeOffset Epoch = new(1900, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>A request whose transmit time is random: only someone who has seen it can forge the reply.</summary>
    public static byte[] NewRequest()
    {
        var request = new byte[Length];
        request[0] = VersionOneClient;
        Unguessable.Fill(request.AsSpan(TransmitTime));
        return request;
    }

    public static bool Answers(byte[] request, byte[] reply) =>
        reply.Length >= Length
        && (reply[0] & 0b111) == ServerMode
        && reply[0] >> 6 != Unsynchronised
        && reply[1] is >= 1 and <= 15
        && reply.AsSpan(OriginTime, TimeBytes).SequenceEqual(request.AsSpan(TransmitTime))
        && reply.AsSpan(TransmitTime, TimeBytes).ContainsAnyExcept((byte)0);

    public static DateTimeOffset TimeOf(byte[] reply)
    {
        long seconds = BinaryPrimitives.ReadUInt32BigEndian(reply.AsSpan(TransmitTime));
        var fraction = BinaryPrimitives.ReadUInt32BigEndian(reply.AsSpan(TransmitTime + sizeof(uint)));

        // The seconds wrap in 2036, so what would be a time before 1968 is one after that.
        if (seconds <= int.MaxValue)
        {
            seconds += 1L << 32;
        }

        return Epoch.AddSeconds(seconds + fraction / (double)uint.MaxValue);
    }
}
