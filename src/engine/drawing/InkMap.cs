using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// Which squares of a large picture's pixels hold anything, and which are solid. A frame round the screen is mostly clear,
/// and a mote that drifts across its middle need not have the clear pixels laid over it again; where a room's back is solid,
/// its pixels are copied rather than laid over what was there.
/// </summary>
internal sealed class InkMap
{
    /// <summary>The side of a square, in pixels.</summary>
    public const int Side = 32;

    /// <summary>A premultiplied pixel of four bytes has its alpha in the highest.</summary>
    private const uint OpaqueFrom = 0xFF000000;

    /// <summary>Smaller pictures are drawn whole; looking them up would cost more than it saves.</summary>
    private const int SmallestMapped = 256 * 256;

    private readonly bool[] inked;
    private readonly bool[] solid;
    private readonly int columns;
    private readonly int rows;

    private InkMap(int columns, int rows)
    {
        (this.columns, this.rows) = (columns, rows);
        inked = new bool[columns * rows];
        solid = new bool[columns * rows];
        Array.Fill(solid, true);
    }

    /// <summary>The map of premultiplied pixels, where a clear pixel is zero; null for a picture too small to need one.</summary>
    public static InkMap? Of(SKBitmap bitmap)
    {
        if (bitmap.Width * bitmap.Height < SmallestMapped || bitmap.BytesPerPixel != 4)
        {
            return null;
        }

        var map = new InkMap((bitmap.Width + Side - 1) / Side, (bitmap.Height + Side - 1) / Side);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var stride = bitmap.RowBytes / 4;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * stride, bitmap.Width);
            for (var column = 0; column < map.columns; column++)
            {
                var (cell, left) = ((y / Side * map.columns) + column, column * Side);
                var square = row[left..Math.Min(left + Side, row.Length)];
                map.inked[cell] = map.inked[cell] || PixelLanes.AnyInk(square);
                map.solid[cell] = map.solid[cell] && !PixelLanes.AnyBelow(square, OpaqueFrom);
            }
        }

        return map;
    }

    /// <summary>The squares within a part of the pixels that hold ink, together, cut to that part; empty if none does.</summary>
    public SKRectI InkWithin(SKRectI part)
    {
        var first = new SKPointI(Math.Max(part.Left, 0) / Side, Math.Max(part.Top, 0) / Side);
        var last = new SKPointI(
            Math.Min(part.Right - 1, (columns * Side) - 1) / Side, Math.Min(part.Bottom - 1, (rows * Side) - 1) / Side);
        var found = SKRectI.Empty;
        for (var row = first.Y; row <= last.Y; row++)
        {
            for (var column = first.X; column <= last.X; column++)
            {
                if (inked[(row * columns) + column])
                {
                    var square = SKRectI.Create(column * Side, row * Side, Side, Side);
                    found = found.IsEmpty ? square : SKRectI.Union(found, square);
                }
            }
        }

        return found.IsEmpty ? found : SKRectI.Intersect(found, part);
    }

    /// <summary>Whether every pixel within a part of the pixels, which lies within them, is opaque.</summary>
    public bool IsSolid(SKRectI part)
    {
        for (var row = part.Top / Side; row <= (part.Bottom - 1) / Side; row++)
        {
            for (var column = part.Left / Side; column <= (part.Right - 1) / Side; column++)
            {
                if (!solid[(row * columns) + column])
                {
                    return false;
                }
            }
        }

        return !part.IsEmpty;
    }
}
