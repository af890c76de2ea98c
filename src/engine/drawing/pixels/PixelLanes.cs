using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Corvale.Engine;

/// <summary>
/// Sums on premultiplied pixels of four bytes, one at a time or eight at a time. Eight at a time, the first and third
/// channels are worked on as 16-bit numbers in one vector and the second and fourth in another.
/// </summary>
internal static class PixelLanes
{
    public static Vector256<uint> EvenBytes => Vector256.Create(0x00FF00FFu);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Channel(uint pixel, int shift) => (pixel >> shift) & 0xFF;

    /// <summary>What shows of the target under a source of the given alpha: the target times 255 - alpha, over 255.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Over(uint target, uint clear)
    {
        var product = (target * clear) + 128;
        return (product + (product >> 8)) >> 8;
    }

    /// <summary>The second and fourth channels, where the first and third were.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<uint> Odd(Vector256<uint> pixels) => Avx2.ShiftRightLogical(pixels, 8);

    /// <summary>A number in both halves of its 32 bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<ushort> Both(Vector256<int> values) =>
        (values | Avx2.ShiftLeftLogical(values, 16)).AsUInt16();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<ushort> Scale(Vector256<ushort> channels, Vector256<ushort> factors) =>
        Round(Avx2.MultiplyLow(channels, factors));

    /// <summary>256ths to whole numbers, to the nearest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<ushort> Round(Vector256<ushort> values) =>
        Avx2.ShiftRightLogical(values + Vector256.Create((ushort)128), 8);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<ushort> Over(Vector256<ushort> target, Vector256<ushort> clear)
    {
        var product = Avx2.MultiplyLow(target, clear) + Vector256.Create((ushort)128);
        return Avx2.ShiftRightLogical(product + Avx2.ShiftRightLogical(product, 8), 8);
    }

    /// <summary>Lays eight source pixels, already multiplied, over eight of the target, or adds them.</summary>
    /// <param name="even">The source's first and third channels.</param>
    /// <param name="odd">The source's second and fourth.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<uint> Blend(Vector256<ushort> even, Vector256<ushort> odd, Vector256<uint> under, bool adds)
    {
        var (underEven, underOdd) = ((under & EvenBytes).AsUInt16(), (Odd(under) & EvenBytes).AsUInt16());
        if (!adds)
        {
            var clear = (EvenBytes - Both(Avx2.ShiftRightLogical(odd.AsInt32(), 16)).AsUInt32()).AsUInt16();
            (underEven, underOdd) = (Over(underEven, clear), Over(underOdd, clear));
        }

        // Rounding can take a colour a shade past its alpha, and a sum past the top.
        var most = Vector256.Create((ushort)255);
        (even, odd) = (Avx2.Min(even + underEven, most), Avx2.Min(odd + underOdd, most));
        return even.AsUInt32() | Avx2.ShiftLeftLogical(odd.AsUInt32(), 8);
    }

    // The span searches of the runtime would do as well, but compiled ahead they box their arguments on every call, and these
    // are asked for every 32 pixels of every picture made.

    /// <summary>Whether any pixel is other than clear.</summary>
    public static bool AnyInk(ReadOnlySpan<uint> pixels)
    {
        ref var first = ref MemoryMarshal.GetReference(pixels);
        var index = 0;
        for (; index + Vector128<uint>.Count <= pixels.Length; index += Vector128<uint>.Count)
        {
            if (Vector128.LoadUnsafe(ref first, (nuint)index) != Vector128<uint>.Zero)
            {
                return true;
            }
        }

        for (; index < pixels.Length; index++)
        {
            if (pixels[index] != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether any pixel is less than the given value, as a number.</summary>
    public static bool AnyBelow(ReadOnlySpan<uint> pixels, uint least)
    {
        ref var first = ref MemoryMarshal.GetReference(pixels);
        var bound = Vector128.Create(least);
        var index = 0;
        for (; index + Vector128<uint>.Count <= pixels.Length; index += Vector128<uint>.Count)
        {
            if (Vector128.LessThanAny(Vector128.LoadUnsafe(ref first, (nuint)index), bound))
            {
                return true;
            }
        }

        for (; index < pixels.Length; index++)
        {
            if (pixels[index] < least)
            {
                return true;
            }
        }

        return false;
    }
}
