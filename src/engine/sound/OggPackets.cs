using System.Buffers.Binary;
using NVorbis;
using GetPacketGranuleCount = NVorbis.Contracts.GetPacketGranuleCount;
using IPacket = NVorbis.Contracts.IPacket;
using IPacketProvider = NVorbis.Contracts.IPacketProvider;

namespace Corvale.Engine;

/// <summary>
/// Hands a decoder the packets of an Ogg file in memory, and seeks by counting what each packet decodes to. So one decoder,
/// whose codebooks take milliseconds to set up, plays a sound again from anywhere, to the sample, and goes on to another file
/// whose headers are the same. The packets carry no end frames, so the decoder cuts nothing from the end: whoever reads it
/// stops at the end that the headers give.
/// </summary>
internal sealed class OggPackets : IPacketProvider
{
    private const int FlagsAt = 5, SerialAt = 14, SegmentCountAt = 26, HeaderBytes = 27;
    private const int EndsStream = 4;
    private const int HeaderPackets = 3;

    /// <summary>Walks the packets when seeking, so that a seek makes nothing.</summary>
    private readonly Packet scratch = new();
    private byte[] file = [];
    private long frames;
    private Place firstSound;
    private Place next;

    /// <param name="frames">The length of the sound, which the decoder asks for.</param>
    public OggPackets(byte[] file, long frames) => Switch(file, frames);

    /// <summary>
    /// Goes on to another file, whose identification and setup headers must be those that the decoder was set up from: its
    /// comments may differ, and so where its sound begins. The decoder must then seek before it reads.
    /// </summary>
    public void Switch(byte[] file, long frames)
    {
        (this.file, this.frames) = (file, frames);
        next = new Place(0, 0, HeaderBytes + SegmentsOf(0));
        firstSound = next;
        for (var header = 0; header < HeaderPackets && Read(ref firstSound, scratch); header++)
        {
        }
    }

    public bool CanSeek => true;

    public int StreamSerial => file.Length >= HeaderBytes ? BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(SerialAt)) : 0;

    public long GetGranuleCount() => frames;

    public IPacket? GetNextPacket()
    {
        var packet = new Packet();
        return Read(ref next, packet) ? packet : null;
    }

    public IPacket? PeekNextPacket()
    {
        var (packet, from) = (new Packet(), next);
        return Read(ref from, packet) ? packet : null;
    }

    /// <summary>
    /// Stands <paramref name="preRoll"/> packets before the one whose samples hold the frame, and returns where that one's
    /// samples begin. The first packet of sound only primes the decoder, so a frame in the next one's samples, or at the
    /// very start, stands before the first.
    /// </summary>
    public long SeekTo(long granulePos, int preRoll, GetPacketGranuleCount getPacketGranuleCount)
    {
        Span<Place> passed = stackalloc Place[Math.Max(preRoll, 0) + 1];
        var (at, start, count) = (firstSound, 0L, 0);
        for (; ; count++)
        {
            passed[count % passed.Length] = at;
            var from = at;
            if (!Read(ref at, scratch))
            {
                next = from;
                return start;
            }

            // Asked of the first packet too, as the count of each depends on the one before.
            var decoded = getPacketGranuleCount(scratch);
            scratch.Reset();
            if (count > 0 && granulePos < start + decoded)
            {
                break;
            }

            start += count > 0 ? decoded : 0;
        }

        next = start == 0 || count < preRoll ? firstSound : passed[(count - preRoll) % passed.Length];
        return start;
    }

    /// <summary>Finds the packet that begins at a place, and moves the place past it. False at the end of the file.</summary>
    private bool Read(ref Place place, Packet packet)
    {
        var (begin, length) = (place, 0);
        while (true)
        {
            if (place.Segment >= SegmentsOf(place.Page))
            {
                // The body of a page ends where the next page begins.
                if (place.Body + HeaderBytes > file.Length)
                {
                    return false;
                }

                place = new Place(place.Body, 0, place.Body + HeaderBytes + SegmentsOf(place.Body));
                begin = length == 0 ? place : begin;
                continue;
            }

            var size = file[place.Page + HeaderBytes + place.Segment];
            if (place.Body + size > file.Length)
            {
                return false;
            }

            place = place with { Segment = place.Segment + 1, Body = place.Body + size };
            length += size;
            if (size < byte.MaxValue)
            {
                var endsStream = (file[place.Page + FlagsAt] & EndsStream) != 0 && IsLastOnPage(place);
                packet.Begin(file, begin, length, endsStream);
                return true;
            }
        }
    }

    private int SegmentsOf(int page) => page + HeaderBytes <= file.Length ? file[page + SegmentCountAt] : 0;

    private bool IsLastOnPage(Place after)
    {
        for (var segment = after.Segment; segment < SegmentsOf(after.Page); segment++)
        {
            if (file[after.Page + HeaderBytes + segment] < byte.MaxValue)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A segment of a page: where the page begins, which of its segments, and where that one's bytes begin.</summary>
    private readonly record struct Place(int Page, int Segment, int Body);

    /// <summary>One packet's bytes, read where they lie in the file, across pages if it goes on from one to the next.</summary>
    private sealed class Packet : DataPacket
    {
        private byte[] file = [];
        private Place first;
        private int length;
        private int page;
        private int segment;
        private int at;
        private int left;
        private int inSegment;

        protected override int TotalBits => length * 8;

        public void Begin(byte[] source, Place start, int bytes, bool endsStream)
        {
            (file, first, length, IsEndOfStream) = (source, start, bytes, endsStream);
            Reset();
        }

        public override void Reset()
        {
            (page, segment, at, left, inSegment) = (first.Page, first.Segment, first.Body, length, 0);
            base.Reset();
        }

        protected override int ReadNextByte()
        {
            if (left == 0)
            {
                return -1;
            }

            while (inSegment == 0)
            {
                if (segment >= file[page + SegmentCountAt])
                {
                    (page, segment) = (at, 0);
                    at = page + HeaderBytes + file[page + SegmentCountAt];
                }

                inSegment = file[page + HeaderBytes + segment++];
            }

            (inSegment, left) = (inSegment - 1, left - 1);
            return file[at++];
        }
    }
}
