using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;
using static Corvale.Engine.PixelLanes;

namespace Corvale.Engine;

/// <summary>
/// Lays upright pixels over pixels in memory, a whole number of pixels along, tinted as the canvas would tint them. Where
/// the source is opaque, as a frame worked off screen is, that comes to a copy, in half the time the canvas takes.
/// </summary>
/// <remarks>Its pixels are laid out as the resampler's are.</remarks>
internal static unsafe class Blender
{
    private const uint Opaque = 0xFF000000;

    /// <param name="clip">The pixels of the target that may change.</param>
    /// <param name="corner">Where the source's first pixel goes in the target.</param>
    // Compiled when first called, for this processor, as the resampler is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Draw(SKPixmap target, SKRectI clip, SKPixmap source, SKPointI corner, ChannelFactors factors)
    {
        if (Overlap(target, clip, source, corner) is { IsEmpty: false } area)
        {
            var from = new Pixels((uint*)source.GetPixels(), source.RowBytes / 4);
            new Job(from, new Pixels((uint*)target.GetPixels(), target.RowBytes / 4), area, corner, factors)
                .DrawRows(area.Top, area.Bottom);
        }
    }

    /// <summary>
    /// Lays opaque pixels over others, which comes to copying them row by row: what the back of a frame is copied with, in
    /// every part that is painted, and the parts of a frame full of motes are many and small.
    /// </summary>
    /// <param name="clip">As above.</param>
    /// <param name="corner">As above.</param>
    public static void Copy(SKPixmap target, SKRectI clip, SKPixmap source, SKPointI corner)
    {
        if (Overlap(target, clip, source, corner) is not { IsEmpty: false } area)
        {
            return;
        }

        var from = new Pixels((uint*)source.GetPixels(), source.RowBytes / 4);
        var to = new Pixels((uint*)target.GetPixels(), target.RowBytes / 4);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            new ReadOnlySpan<uint>(from.Row(y - corner.Y) + (area.Left - corner.X), area.Width)
                .CopyTo(new Span<uint>(to.Row(y) + area.Left, area.Width));
        }
    }

    private static SKRectI Overlap(SKPixmap target, SKRectI clip, SKPixmap source, SKPointI corner)
    {
        var area = SKRectI.Create(corner.X, corner.Y, source.Width, source.Height);
        area.Intersect(clip);
        area.Intersect(SKRectI.Create(target.Width, target.Height));
        return area;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint BlendOne(uint source, uint under, ChannelFactors factors)
    {
        if (source == 0)
        {
            return under;
        }

        var (result, clear) = (0u, 255 - (((Channel(source, 24) * factors.Byte3) + 128) >> 8));
        for (var shift = 0; shift <= 24; shift += 8)
        {
            var value = ((Channel(source, shift) * factors.Of(shift)) + 128) >> 8;
            result |= Math.Min(value + Over(Channel(under, shift), clear), 255) << shift;
        }

        return result;
    }

    private readonly struct Pixels(uint* first, int stride)
    {
        public readonly uint* First = first;
        public readonly int Stride = stride;

        public uint* Row(int y) => First + (y * Stride);
    }

    private readonly struct Job(Pixels source, Pixels target, SKRectI area, SKPointI corner, ChannelFactors factors)
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void DrawRows(int first, int end)
        {
            var asItIs = factors == ChannelFactors.AsItIs;
            var (even, odd) = (Vector256.Create(factors.Even).AsUInt16(), Vector256.Create(factors.Odd).AsUInt16());
            var opaque = Vector256.Create(Opaque);
            for (var y = first; y < end; y++)
            {
                var from = source.Row(y - corner.Y) + (area.Left - corner.X);
                var to = target.Row(y) + area.Left;
                var x = 0;
                for (; x + Vector256<uint>.Count <= area.Width; x += Vector256<uint>.Count)
                {
                    var pixels = Avx.LoadVector256(from + x);
                    if (Avx.TestZ(pixels, pixels))
                    {
                        continue;
                    }

                    if (asItIs && Avx2.CompareEqual(pixels & opaque, opaque).ExtractMostSignificantBits() == 0xFF)
                    {
                        Avx.Store(to + x, pixels);
                        continue;
                    }

                    var (pixelsEven, pixelsOdd) = ((pixels & EvenBytes).AsUInt16(), (Odd(pixels) & EvenBytes).AsUInt16());
                    if (!asItIs)
                    {
                        (pixelsEven, pixelsOdd) = (Scale(pixelsEven, even), Scale(pixelsOdd, odd));
                    }

                    Avx.Store(to + x, Blend(pixelsEven, pixelsOdd, Avx.LoadVector256(to + x), adds: false));
                }

                for (; x < area.Width; x++)
                {
                    to[x] = BlendOne(from[x], to[x], factors);
                }
            }
        }
    }
}
