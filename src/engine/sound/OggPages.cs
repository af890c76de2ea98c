using System.Buffers.Binary;

namespace Corvale.Engine;

/// <summary>Seeks by cutting pages out of an Ogg file, because the decoder's own seek fails near the end of a file.</summary>
internal static class OggPages
{
    private const int FlagsAt = 5, EndFrameAt = 6, SegmentCountAt = 26, HeaderBytes = 27;
    private const int ContinuesPacket = 1;

    /// <summary>The file without the pages of sound that end before a frame, and about where what is left begins.</summary>
    public static (byte[] File, long FirstFrame) From(byte[] file, long frame)
    {
        var (headersEnd, cut, firstFrame) = (0, 0, 0L);
        for (var page = 0; page + HeaderBytes <= file.Length;)
        {
            var endFrame = BinaryPrimitives.ReadInt64LittleEndian(file.AsSpan(page + EndFrameAt));
            page += SizeOf(file, page);
            if (endFrame > frame || page + HeaderBytes > file.Length)
            {
                break;
            }

            if (endFrame == 0)
            {
                headersEnd = page;
            }
            else if (endFrame > 0 && (file[page + FlagsAt] & ContinuesPacket) == 0)
            {
                (cut, firstFrame) = (page, endFrame);
            }
        }

        return (cut == 0 ? file : [.. file.AsSpan(0, headersEnd), .. file.AsSpan(cut)], firstFrame);
    }

    private static int SizeOf(byte[] file, int page) =>
        HeaderBytes + file.Skip(page + HeaderBytes).Take(file[page + SegmentCountAt]).Sum(segment => 1 + segment);
}
