using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;
using static Corvale.Engine.PixelLanes;

namespace Corvale.Engine;

/// <summary>
/// Draws pixels that are turned or stretched onto pixels in memory, as smoothly as the canvas does: each pixel is blended
/// from the four nearest of the source, whose edges fade out over a pixel. The canvas takes three to six times as long
/// for a picture that turns, and the rays behind a stamp and the swinging tags turn in every frame.
/// </summary>
/// <remarks>Both sets of pixels are premultiplied, four bytes to a pixel with the alpha last, in the same order.</remarks>
internal static unsafe class Resampler
{
    private const int PixelsPerBand = 64 * 1024;

    /// <summary>Larger sources are drawn mostly away from their edges, and are not looked over for a clear one.</summary>
    private const int SmallestWithoutRing = 128 * 128;

    /// <summary>Whether this processor can; where it cannot, the canvas draws.</summary>
    public static bool IsSupported => Avx2.IsSupported;

    /// <summary>Whether pixels are laid out as this class expects.</summary>
    public static bool Reads(SKPixmap pixels) =>
        pixels is { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888, AlphaType: SKAlphaType.Premul };

    /// <param name="clip">The pixels of the target that may change.</param>
    /// <param name="sourceToTarget">From the source's pixels to the target's.</param>
    /// <param name="factors">What each of the source's four channels is multiplied by.</param>
    /// <param name="adds">Adds the source to the target, rather than laying it over.</param>
    // Compiled when first called, for this processor: code compiled ahead cannot count on its vector instructions.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Draw(
        SKPixmap target, SKRectI clip, SKPixmap source, Matrix3x2 sourceToTarget, ChannelFactors factors, bool adds) =>
        Draw(target, clip, source, SKRectI.Create(source.Width, source.Height), sourceToTarget, factors, adds);

    /// <param name="part">The pixels of the source that are drawn; <paramref name="sourceToTarget"/> starts at its corner.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Draw(
        SKPixmap target, SKRectI clip, SKPixmap source, SKRectI part, Matrix3x2 sourceToTarget, ChannelFactors factors,
        bool adds)
    {
        part.Intersect(SKRectI.Create(source.Width, source.Height));
        if (part.IsEmpty || !Matrix3x2.Invert(sourceToTarget, out var targetToSource))
        {
            return;
        }

        clip.Intersect(SKRectI.Create(target.Width, target.Height));
        var stride = source.RowBytes / 4;
        var corner = (uint*)source.GetPixels() + (part.Top * stride) + part.Left;
        var image = new Image(corner, part.Width, part.Height, stride);
        var job = new Job(image, (byte*)target.GetPixels(), target.RowBytes, clip, targetToSource, factors, adds, HasClearRing(image));
        var (first, end) = RowsTouched(sourceToTarget, image, clip);

        // A picture that covers much of the screen is shared out in bands of rows, which the frame waits for.
        var bands = Math.Clamp((end - first) * clip.Width / PixelsPerBand, 1, Bands.Most);
        if (bands == 1)
        {
            job.DrawRows(first, end);
        }
        else
        {
            DrawInBands(job, first, end, bands);
        }
    }

    // Apart, since the lambda's captures would cost every drawing an allocation.
    private static void DrawInBands(Job job, int first, int end, int bands)
    {
        var rows = end - first;
        Bands.Run(bands, band => job.DrawRows(first + (rows * band / bands), first + (rows * (band + 1) / bands)));
    }

    /// <summary>
    /// Whether a small source is clear all round its edge, as a mote or a star is. A sample that reaches past the edge then
    /// reads nothing but clear pixels, and leaves the target as it was, so eight at a time need not stop there.
    /// </summary>
    private static bool HasClearRing(Image image)
    {
        if (image.Width < 2 || image.Height < 2 || image.Width * image.Height > SmallestWithoutRing)
        {
            return false;
        }

        var top = new ReadOnlySpan<uint>(image.Pixels, image.Width);
        var bottom = new ReadOnlySpan<uint>(image.Pixels + ((image.Height - 1) * image.Stride), image.Width);
        if (PixelLanes.AnyInk(top) || PixelLanes.AnyInk(bottom))
        {
            return false;
        }

        for (var y = 1; y < image.Height - 1; y++)
        {
            if ((image.At(0, y) | image.At(image.Width - 1, y)) != 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The rows of the clip that the source can touch.</summary>
    private static (int From, int To) RowsTouched(Matrix3x2 sourceToTarget, Image image, SKRectI clip)
    {
        var (top, bottom) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(image.Width + 1, -1), new(-1, image.Height + 1),
            new(image.Width + 1, image.Height + 1)])
        {
            var y = Vector2.Transform(corner, sourceToTarget).Y;
            (top, bottom) = (MathF.Min(top, y), MathF.Max(bottom, y));
        }

        return (Math.Max(clip.Top, (int)Math.Clamp(MathF.Floor(top), clip.Top, clip.Bottom)),
            Math.Min(clip.Bottom, (int)Math.Clamp(MathF.Ceiling(bottom), clip.Top, clip.Bottom)));
    }

    /// <summary>The pixels of a row of the clip that sample the source at all, and maybe a few more.</summary>
    private static (int From, int To) Touched(Vector2 start, Vector2 step, Image image, SKRectI clip)
    {
        var (from, to) = ((float)clip.Left, (float)clip.Right);
        Narrow(start.X, step.X, image.Width);
        Narrow(start.Y, step.Y, image.Height);
        return from < to ? ((int)MathF.Floor(from), (int)MathF.Ceiling(to)) : default;

        // Samples between -1 and the size, both left out, touch the source.
        void Narrow(float first, float change, int size)
        {
            if (MathF.Abs(change) < 1e-6f)
            {
                to = first > -1 && first < size ? to : from;
                return;
            }

            var (a, b) = (clip.Left + ((-1 - first) / change), clip.Left + ((size - first) / change));
            from = MathF.Max(from, MathF.Min(a, b) - 1);
            to = MathF.Min(to, MathF.Max(a, b) + 1);
        }
    }

    /// <summary>One pixel, with every one of the four source pixels checked against the edges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static uint Sample(in Row row, int x, Image image, ChannelFactors factors, bool adds)
    {
        var at = row.SampleAt(x);
        var (left, top) = (MathF.Floor(at.X), MathF.Floor(at.Y));
        if (!(left >= -1 && left < image.Width && top >= -1 && top < image.Height))
        {
            return row.Pixels[x];
        }

        var weights = Weights.Of((int)((at.X - left) * 256), (int)((at.Y - top) * 256));
        var (ix, iy) = ((int)left, (int)top);
        var (a, b, c, d) = (image.At(ix, iy), image.At(ix + 1, iy), image.At(ix, iy + 1), image.At(ix + 1, iy + 1));
        if ((a | b | c | d) == 0)
        {
            return row.Pixels[x];
        }

        var (result, target, alpha) = (0u, row.Pixels[x], 0u);
        for (var shift = 24; shift >= 0; shift -= 8)
        {
            var sum = (Channel(a, shift) * weights.TopLeft) + (Channel(b, shift) * weights.TopRight)
                + (Channel(c, shift) * weights.BottomLeft) + (Channel(d, shift) * weights.BottomRight);
            var value = ((((sum + 128) >> 8) * factors.Of(shift)) + 128) >> 8;
            alpha = shift == 24 ? value : alpha;
            var under = Channel(target, shift);
            var blended = Math.Min(value + (adds ? under : Over(under, 255 - alpha)), 255);
            result |= blended << shift;
        }

        return result;
    }

    /// <summary>All that one drawing needs, for the rows of any band.</summary>
    private readonly struct Job(
        Image image, byte* target, int targetRow, SKRectI clip, Matrix3x2 targetToSource, ChannelFactors factors, bool adds,
        bool clearRing)
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void DrawRows(int first, int end)
        {
            var step = new Vector2(targetToSource.M11, targetToSource.M12);
            for (var y = first; y < end; y++)
            {
                // Where the middle of the row's first pixel samples the source, on a grid through the middles of its pixels.
                var start = Vector2.Transform(new Vector2(clip.Left + 0.5f, y + 0.5f), targetToSource) - new Vector2(0.5f);
                var (from, to) = Touched(start, step, image, clip);
                var row = new Row((uint*)(target + (y * targetRow)), start, step, clip.Left);
                var x = from;
                for (; x + Lanes.Count <= to; x += Lanes.Count)
                {
                    if (!Lanes.TryDraw(row, x, image, factors, adds, clearRing))
                    {
                        for (var lane = x; lane < x + Lanes.Count; lane++)
                        {
                            row.Pixels[lane] = Sample(row, lane, image, factors, adds);
                        }
                    }
                }

                for (; x < to; x++)
                {
                    row.Pixels[x] = Sample(row, x, image, factors, adds);
                }
            }
        }
    }

    private readonly struct Image(uint* pixels, int width, int height, int stride)
    {
        public readonly uint* Pixels = pixels;
        public readonly int Width = width;
        public readonly int Height = height;
        public readonly int Stride = stride;

        /// <summary>A pixel, or nothing outside.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public uint At(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height ? Pixels[(y * Stride) + x] : 0;
    }

    /// <summary>A row of the target, and where its pixels sample the source.</summary>
    private readonly struct Row(uint* pixels, Vector2 start, Vector2 step, int left)
    {
        public readonly uint* Pixels = pixels;
        public readonly Vector2 Start = start;
        public readonly Vector2 Step = step;
        public readonly int Left = left;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector2 SampleAt(int x) => Start + ((x - Left) * Step);
    }

    /// <summary>How much each of the four source pixels around a sample counts, in 256ths that sum to 256.</summary>
    private readonly record struct Weights(uint TopLeft, uint TopRight, uint BottomLeft, uint BottomRight)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Weights Of(int right, int down)
        {
            var both = (uint)(right * down) >> 8;
            var (r, d) = ((uint)right, (uint)down);
            return new(256 - r - d + both, r - both, d - both, both);
        }
    }

    /// <summary>Eight pixels at a time, when all of their samples lie inside the source.</summary>
    private static class Lanes
    {
        public const int Count = 8;

        private static Vector256<float> Offsets => Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);

        /// <param name="clearRing">The source is clear all round its edge, so samples past it leave the target alone.</param>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static bool TryDraw(in Row row, int x, Image image, ChannelFactors factors, bool adds, bool clearRing)
        {
            var along = Vector256.Create((float)(x - row.Left)) + Offsets;
            var atX = Vector256.Create(row.Start.X) + (along * row.Step.X);
            var atY = Vector256.Create(row.Start.Y) + (along * row.Step.Y);
            var (left, top) = (Avx.Floor(atX), Avx.Floor(atY));
            var (ix, iy) = (Avx.ConvertToVector256Int32WithTruncation(left), Avx.ConvertToVector256Int32WithTruncation(top));
            var inside = Avx2.CompareGreaterThan(ix, Vector256<int>.AllBitsSet)
                & Avx2.CompareGreaterThan(Vector256.Create(image.Width - 1), ix)
                & Avx2.CompareGreaterThan(iy, Vector256<int>.AllBitsSet)
                & Avx2.CompareGreaterThan(Vector256.Create(image.Height - 1), iy);
            var isWhole = Avx.MoveMask(inside.AsSingle()) == 0xFF;
            if (!isWhole && !clearRing)
            {
                return false;
            }

            // Past a clear edge, samples are read from just inside it and then thrown away.
            if (!isWhole)
            {
                ix = Avx2.Min(Avx2.Max(ix, Vector256<int>.Zero), Vector256.Create(image.Width - 2));
                iy = Avx2.Min(Avx2.Max(iy, Vector256<int>.Zero), Vector256.Create(image.Height - 2));
            }

            var right = Avx.ConvertToVector256Int32WithTruncation((atX - left) * 256f);
            var down = Avx.ConvertToVector256Int32WithTruncation((atY - top) * 256f);
            var both = Avx2.ShiftRightLogical(Avx2.MultiplyLow(right, down), 8);
            var (topRight, bottomLeft) = (right - both, down - both);
            var topLeft = Vector256.Create(256) - right - down + both;

            // Each pixel's two upper and two lower neighbours are read as pairs. Within each half of a vector, unpacking
            // puts pixels 0, 1, 4, 5 in one vector and 2, 3, 6, 7 in the other, so the weights are laid out the same way.
            var offsets = Avx2.MultiplyLow(iy, Vector256.Create(image.Stride)) + ix;
            var (o0, o1, o2, o3, o4, o5, o6, o7) =
                (offsets[0], offsets[1], offsets[2], offsets[3], offsets[4], offsets[5], offsets[6], offsets[7]);
            var upper = image.Pixels;
            var lower = upper + image.Stride;
            var (upperA, upperB) = (Pairs(upper, o0, o1, o4, o5), Pairs(upper, o2, o3, o6, o7));
            var (lowerA, lowerB) = (Pairs(lower, o0, o1, o4, o5), Pairs(lower, o2, o3, o6, o7));

            // Rays, tags and stamps leave much of their pixels clear, where the target stays as it is.
            var any = upperA | upperB | lowerA | lowerB;
            if (Avx.TestZ(any, any))
            {
                return true;
            }

            var upperWeightsA = Both(Avx2.UnpackLow(topLeft, topRight));
            var upperWeightsB = Both(Avx2.UnpackHigh(topLeft, topRight));
            var lowerWeightsA = Both(Avx2.UnpackLow(bottomLeft, both));
            var lowerWeightsB = Both(Avx2.UnpackHigh(bottomLeft, both));

            // Channels 0 and 2 in one vector, 1 and 3 in another, as 16-bit numbers: a channel times a weight fits in them.
            var even = Avx2.HorizontalAdd(
                (Weigh(upperA, upperWeightsA) + Weigh(lowerA, lowerWeightsA)).AsInt32(),
                (Weigh(upperB, upperWeightsB) + Weigh(lowerB, lowerWeightsB)).AsInt32()).AsUInt16();
            var odd = Avx2.HorizontalAdd(
                (Weigh(Odd(upperA), upperWeightsA) + Weigh(Odd(lowerA), lowerWeightsA)).AsInt32(),
                (Weigh(Odd(upperB), upperWeightsB) + Weigh(Odd(lowerB), lowerWeightsB)).AsInt32()).AsUInt16();
            even = Scale(Round(even), Vector256.Create(factors.Even).AsUInt16());
            odd = Scale(Round(odd), Vector256.Create(factors.Odd).AsUInt16());

            var targetPixels = row.Pixels + x;
            var under = Avx.LoadVector256(targetPixels);
            var blended = Blend(even, odd, under, adds);
            Avx.Store(targetPixels, isWhole ? blended : Avx2.BlendVariable(under, blended, inside.AsUInt32()));
            return true;
        }

        /// <summary>Four pairs of neighbouring pixels, at the given offsets.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<uint> Pairs(uint* pixels, int a, int b, int c, int d) => Vector256.Create(
            *(ulong*)(pixels + a), *(ulong*)(pixels + b), *(ulong*)(pixels + c), *(ulong*)(pixels + d)).AsUInt32();

        /// <summary>The first and third channels of pixels times their weights.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<ushort> Weigh(Vector256<uint> pixels, Vector256<ushort> weights) =>
            Avx2.MultiplyLow((pixels & EvenBytes).AsUInt16(), weights);
    }
}

/// <summary>What the four channels of a pixel are multiplied by, in 256ths, in the order of its bytes.</summary>
internal readonly record struct ChannelFactors(uint Byte0, uint Byte1, uint Byte2, uint Byte3)
{
    /// <summary>Leaves every channel as it is.</summary>
    public static readonly ChannelFactors AsItIs = new(256, 256, 256, 256);

    /// <summary>The first and third, in the two halves of 32 bits.</summary>
    public uint Even => Byte0 | (Byte2 << 16);

    /// <summary>The second and fourth.</summary>
    public uint Odd => Byte1 | (Byte3 << 16);

    /// <summary>A tint's colour times its alpha, as the canvas multiplies through a colour filter and a paint's alpha.</summary>
    public static ChannelFactors Of(SKColor tint, SKColorType order)
    {
        var (first, third) = order == SKColorType.Bgra8888 ? (tint.Blue, tint.Red) : (tint.Red, tint.Blue);
        var alpha = tint.Alpha;
        return new(Times(first, alpha), Times(tint.Green, alpha), Times(third, alpha), Times(255, alpha));
    }

    public uint Of(int shift) => shift switch { 0 => Byte0, 8 => Byte1, 16 => Byte2, _ => Byte3 };

    private static uint Times(byte a, byte b) => (uint)(((a * b * 256) + 32512) / 65025);
}
