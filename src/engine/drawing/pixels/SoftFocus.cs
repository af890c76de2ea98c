using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// Blurs pixels in memory: the rows and then the columns, each pixel weighed with its neighbours along a bell curve. Beyond
/// an edge, the pixel at the edge goes on.
/// </summary>
/// <remarks>
/// Skia keeps what its blur made, under the identity of the picture that it blurred; pixels in memory that are drawn on
/// keep theirs, so it would give back the first frame for every later one. Here nothing is kept.
/// Four bytes to a pixel, premultiplied; the order of the channels does not matter.
/// </remarks>
internal sealed unsafe class SoftFocus
{
    private const int MostReach = 48;

    /// <summary>The weights are 256ths: a channel times its weight, summed, still fits in 16 bits.</summary>
    private const int WholeWeight = 256;

    private const uint EvenChannels = 0x00FF00FF;
    private const uint Half = 0x00800080;

    /// <summary>Weighings of a pixel for each band of rows, when the frame's threads share them out.</summary>
    private const int WeighingsPerBand = 1 << 20;

    private readonly uint[] weights = new uint[(2 * MostReach) + 1];
    private readonly Action<int> band;
    private int reach;

    // The pass under way, for the bands to share.
    private uint* from;
    private uint* to;
    private int width;
    private int height;
    private int fromRow;
    private int toRow;
    private bool across;
    private int bands;

    public SoftFocus() => band = Band;

    /// <summary>Blurs pixels where they are, by way of others of the same size.</summary>
    /// <param name="sigma">In pixels: how far the curve spreads.</param>
    public void Blur(SKPixmap pixels, SKPixmap scratch, float sigma)
    {
        Weigh(sigma);
        Pass(pixels, scratch, isAcross: true);
        Pass(scratch, pixels, isAcross: false);
    }

    /// <summary>The weights of the bell curve, from one end to the other, in 256ths that add up to exactly one.</summary>
    private void Weigh(float sigma)
    {
        reach = Math.Clamp((int)MathF.Ceiling(3 * sigma), 0, MostReach);
        var spread = 2 * sigma * sigma;
        var sum = 0f;
        for (var offset = -reach; offset <= reach; offset++)
        {
            sum += Curve(offset);
        }

        var given = 0u;
        for (var offset = -reach; offset <= reach; offset++)
        {
            weights[offset + reach] = (uint)MathF.Round(WholeWeight * Curve(offset) / sum);
            given += weights[offset + reach];
        }

        // What rounding took or gave goes to the middle, so that a flat colour stays as it is.
        weights[reach] = (uint)(weights[reach] + WholeWeight - given);

        // Weights that came to nothing are left out at both ends.
        var unweighed = 0;
        while (unweighed < reach && weights[unweighed] == 0)
        {
            unweighed++;
        }

        if (unweighed > 0)
        {
            reach -= unweighed;
            Array.Copy(weights, unweighed, weights, 0, (2 * reach) + 1);
        }

        float Curve(int offset) => spread > 0 ? MathF.Exp(-offset * offset / spread) : offset == 0 ? 1 : 0;
    }

    private void Pass(SKPixmap source, SKPixmap target, bool isAcross)
    {
        from = (uint*)source.GetPixels();
        to = (uint*)target.GetPixels();
        (fromRow, toRow) = (source.RowBytes / 4, target.RowBytes / 4);
        (width, height, across) = (Math.Min(source.Width, target.Width), Math.Min(source.Height, target.Height), isAcross);
        bands = Math.Clamp(width * height * ((2 * reach) + 1) / WeighingsPerBand, 1, Bands.Most);
        Bands.Run(bands, band);
    }

    // Compiled when first called, for this processor: code compiled ahead cannot count on its vector instructions.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Band(int index)
    {
        uint** taps = stackalloc uint*[(2 * reach) + 1];
        var (first, end) = (height * index / bands, height * (index + 1) / bands);
        for (var y = first; y < end; y++)
        {
            if (across)
            {
                Across(taps, y);
            }
            else
            {
                Down(taps, y);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Across(uint** taps, int y)
    {
        var row = from + (y * fromRow);
        var target = to + (y * toRow);
        for (var tap = 0; tap <= 2 * reach; tap++)
        {
            taps[tap] = row + tap - reach;
        }

        // Near the edges, each neighbour is found by itself.
        var x = 0;
        for (; x < Math.Min(reach, width); x++)
        {
            target[x] = AtEdge(row, x);
        }

        for (; x + Vector<uint>.Count + reach <= width; x += Vector<uint>.Count)
        {
            Unsafe.WriteUnaligned(target + x, Weighed(taps, x));
        }

        for (; x < width; x++)
        {
            target[x] = AtEdge(row, x);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Down(uint** taps, int y)
    {
        for (var tap = 0; tap <= 2 * reach; tap++)
        {
            taps[tap] = from + (Math.Clamp(y + tap - reach, 0, height - 1) * fromRow);
        }

        var target = to + (y * toRow);
        var x = 0;
        for (; x + Vector<uint>.Count <= width; x += Vector<uint>.Count)
        {
            Unsafe.WriteUnaligned(target + x, Weighed(taps, x));
        }

        for (; x < width; x++)
        {
            var (even, odd) = (Half, Half);
            for (var tap = 0; tap <= 2 * reach; tap++)
            {
                Weigh(taps[tap][x], weights[tap], ref even, ref odd);
            }

            target[x] = Whole(even, odd);
        }
    }

    /// <summary>Eight pixels at a time, or as many as the processor takes, each from the same place after each tap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector<uint> Weighed(uint** taps, int x)
    {
        var (channels, even, odd) = (new Vector<uint>(EvenChannels), new Vector<uint>(Half), new Vector<uint>(Half));
        for (var tap = 0; tap <= 2 * reach; tap++)
        {
            var (pixels, weight) = (Unsafe.ReadUnaligned<Vector<uint>>(taps[tap] + x), new Vector<uint>(weights[tap]));
            even += (pixels & channels) * weight;
            odd += (Vector.ShiftRightLogical(pixels, 8) & channels) * weight;
        }

        return (Vector.ShiftRightLogical(even, 8) & channels) | (odd & ~channels);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private uint AtEdge(uint* row, int x)
    {
        var (even, odd) = (Half, Half);
        for (var tap = 0; tap <= 2 * reach; tap++)
        {
            Weigh(row[Math.Clamp(x + tap - reach, 0, width - 1)], weights[tap], ref even, ref odd);
        }

        return Whole(even, odd);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Weigh(uint pixel, uint weight, ref uint even, ref uint odd)
    {
        even += (pixel & EvenChannels) * weight;
        odd += ((pixel >> 8) & EvenChannels) * weight;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Whole(uint even, uint odd) => ((even >> 8) & EvenChannels) | (odd & ~EvenChannels);
}
