using System.Diagnostics;
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// A picture as pixels at one scale, made on other threads. The pixels lie on a grid through the origin
/// of the picture's file, so the parts of a file meet exactly.
/// </summary>
internal sealed class Raster : IDisposable
{
    private const int PixelsPerBand = 96 * 1024;
    private const float SameScale = 1 / 8192f;
    private const int TimesToKeepTint = 3;

    private readonly Task<SKImage?> image;
    private Task<SKImage>? tinted;
    private SKColor tint;
    private long timesTinted;
    private SKPixmap? pixels;
    private SKPixmap? tintedPixels;
    private SKPixmap? slicedPixels;
    private Task<SKImage>? sliced;
    private SKSizeI slicedSize;
    private long timesSliced;
    private (SKImage Of, SKBitmap Pixels, SKPixmap View)? ringed;
    private long bytesInMaking;
    private bool disposed;

    /// <summary>A frame waits for its image, which must not wait for room in the young generation then.</summary>
    private volatile bool isWanted;

    public Raster(Picture picture, Vector2 scale)
    {
        (Picture, Scale) = (picture, scale);
        image = Task.Run(Render);
    }

    public Picture Picture { get; }

    /// <summary>Pixels to a unit of the file.</summary>
    public Vector2 Scale { get; }

    public bool IsReady => image.IsCompleted;

    /// <summary>Where its pixels hold anything, once they are made; null where that is not worth knowing.</summary>
    public InkMap? Ink { get; private set; }

    /// <summary>Waits for the pixels, and throws what making them threw. Null if the picture draws nothing.</summary>
    /// <exception cref="ObjectDisposedException">
    /// It has been let go. Its image has been freed then, and Skia, handed that, would take the process down.
    /// </exception>
    public SKImage? Image
    {
        get
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (!image.IsCompleted)
            {
                isWanted = true;
                YoungRoom.Awaiting();
            }

            return Waits.ForPictures(image);
        }
    }

    /// <summary>Where the pixels lie on the grid.</summary>
    public SKRectI Area
    {
        get
        {
            var extent = Picture.Artwork.Extent;
            var scaled = new SKRect(extent.Left * Scale.X, extent.Top * Scale.Y, extent.Right * Scale.X, extent.Bottom * Scale.Y);
            return SKRectI.Ceiling(scaled, outwards: true);
        }
    }

    /// <summary>
    /// The memory that its pixels take, also while they are being made, once their size is known; none once it has been let
    /// go. Counted so, the pixels that a new scene asks for make room at once, rather than only when all of them are made.
    /// </summary>
    public long Bytes => disposed ? 0
        : !image.IsCompleted ? Interlocked.Read(ref bytesInMaking)
        : (image.IsCompletedSuccessfully && Image is { } made ? made.Info.BytesSize64 * (tinted is null ? 1 : 2) : 0)
            + (sliced is { IsCompletedSuccessfully: true } ? sliced.Result.Info.BytesSize64 : 0);

    /// <summary>The number of the last frame that showed it.</summary>
    public long LastUsed { get; set; }

    public bool WasAwaited { get; private set; }

    /// <summary>A frame has shown it; else it was only asked for ahead.</summary>
    public bool WasShown { get; set; }

    /// <summary>How long its pixels took to make, from the moment a thread took them up; zero until they are made.</summary>
    public TimeSpan MakingTime { get; private set; }

    /// <summary>The pixels of its image, its tinted copy or its stretched slices, to be read directly; null for others.</summary>
    public SKPixmap? PixelsOf(SKImage image) =>
        image == Image ? pixels ??= image.PeekPixels()
        : tinted is { IsCompletedSuccessfully: true } && image == tinted.Result ? tintedPixels ??= image.PeekPixels()
        : sliced is { IsCompletedSuccessfully: true } && image == sliced.Result ? slicedPixels ??= image.PeekPixels()
        : null;

    /// <summary>
    /// The pixels of its image or its tinted copy with a clear pixel all round, which draws the same; made again when asked
    /// for another. The resampler reads a small picture so eight pixels at a time right up to its edge.
    /// </summary>
    public SKPixmap? RingedPixelsOf(SKImage image)
    {
        if (ringed is { } made && made.Of == image)
        {
            return made.View;
        }

        if (PixelsOf(image) is not { } from)
        {
            return null;
        }

        DropRinged();
        var bitmap = new SKBitmap(new SKImageInfo(from.Width + 2, from.Height + 2, from.ColorType, from.AlphaType));
        bitmap.Erase(SKColors.Transparent);
        var rows = bitmap.GetPixelSpan();
        var source = from.GetPixelSpan<byte>();
        var width = from.Width * from.BytesPerPixel;
        for (var y = 0; y < from.Height; y++)
        {
            source.Slice(y * from.RowBytes, width).CopyTo(rows[(((y + 1) * bitmap.RowBytes) + bitmap.BytesPerPixel)..]);
        }

        ringed = (image, bitmap, bitmap.PeekPixels());
        return ringed.Value.View;
    }

    public bool Fits(Vector2 scale) => Vector2.Distance(Scale, scale) < SameScale;

    public void WaitFor(TimeSpan patience)
    {
        WasAwaited = true;
        YoungRoom.Awaiting();
        var since = Stopwatch.GetTimestamp();
        Task.WaitAny([image], patience);
        Waits.ForPictures(since);
    }

    /// <summary>
    /// The pixels multiplied by a colour, soon after that colour has been asked for a few times running; else null.
    /// Copying them takes a tenth of the time of drawing through a filter.
    /// </summary>
    public SKImage? TintedWith(SKColor color)
    {
        if (color != tint && tinted is not { IsCompleted: false })
        {
            DropTinted();
            (tint, timesTinted) = (color, 0);
        }

        if (color == tint && ++timesTinted == TimesToKeepTint)
        {
            tinted = Task.Run(Tint);
        }

        return color == tint && tinted is { IsCompletedSuccessfully: true } ? tinted.Result : null;
    }

    /// <summary>
    /// The pixels as nine slices stretched to the given size, soon after that size has been asked for a few times running;
    /// else null. Stretching the middle of a large frame anew costs a frame as much as a whole room.
    /// </summary>
    /// <param name="middle">The slice that stretches both ways, in the pixels.</param>
    public SKImage? SlicedTo(SKSizeI size, SKRectI middle)
    {
        var isSame = size == slicedSize;
        if (!isSame && sliced is not { IsCompleted: false })
        {
            DropSliced();
            (slicedSize, timesSliced, isSame) = (size, 0, true);
        }

        if (isSame && ++timesSliced == TimesToKeepTint)
        {
            sliced = StartSlicing(size, middle);
        }

        return isSame && sliced is { IsCompletedSuccessfully: true } ? sliced.Result : null;
    }

    /// <summary>As <see cref="Dispose"/> at once for whoever asks for it, but its pixels are freed on another thread.</summary>
    public void LetGo()
    {
        disposed = true;
        Discard.Later(this);
    }

    public void Dispose()
    {
        disposed = true;

        // Pixels that another thread is still working on are left to the collector.
        if (tinted is { IsCompleted: false } || sliced is { IsCompleted: false })
        {
            return;
        }

        DropTinted();
        DropSliced();
        DropRinged();
        pixels?.Dispose();
        if (image.IsCompletedSuccessfully)
        {
            image.Result?.Dispose();
        }
    }

    private void DropTinted()
    {
        tintedPixels?.Dispose();
        tintedPixels = null;
        if (tinted is { IsCompletedSuccessfully: true })
        {
            Discard.Later(tinted.Result);
        }

        tinted = null;
    }

    private void DropRinged()
    {
        ringed?.View.Dispose();
        Discard.Later(ringed?.Pixels);
        ringed = null;
    }

    private void DropSliced()
    {
        slicedPixels?.Dispose();
        slicedPixels = null;
        if (sliced is { IsCompletedSuccessfully: true })
        {
            Discard.Later(sliced.Result);
        }

        sliced = null;
    }

    // Apart, since a lambda that captures parameters costs its method an allocation on every call.
    private Task<SKImage> StartSlicing(SKSizeI size, SKRectI middle) => Task.Run(() => Slice(size, middle));

    private SKImage Slice(SKSizeI size, SKRectI middle)
    {
        using var surface = SKSurface.Create(Image!.Info.WithSize(size.Width, size.Height));
        surface.Canvas.Clear();
        surface.Canvas.DrawImageNinePatch(Image, middle, SKRect.Create(size.Width, size.Height), SKFilterMode.Linear);
        return surface.Snapshot();
    }

    private SKImage Tint()
    {
        using var surface = SKSurface.Create(Image!.Info);
        surface.Canvas.DrawImage(Image, 0, 0, SKSamplingOptions.Default);
        surface.Canvas.DrawColor(tint, SKBlendMode.Modulate);
        return surface.Snapshot();
    }

    private SKImage? Render()
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            start = Picture.IsRead ? start : Parse();
            return Draw();
        }
        finally
        {
            MakingTime = Stopwatch.GetElapsedTime(start);
        }
    }

    /// <summary>
    /// Parses a picture that was asked for ahead, once the young generation has room for it, and says when it began.
    /// </summary>
    private long Parse()
    {
        using var room = YoungRoom.Make(Picture.ParsingBytes, () => WasAwaited || isWanted);
        var start = Stopwatch.GetTimestamp();
        _ = Picture.Artwork;
        return start;
    }

    private SKImage? Draw()
    {
        var area = Area;
        Interlocked.Exchange(ref bytesInMaking, (long)area.Width * area.Height * sizeof(uint));
        using var bitmap = new SKBitmap();
        if (area.Width == 0 || area.Height == 0 || !bitmap.TryAllocPixels(new SKImageInfo(area.Width, area.Height)))
        {
            return null;
        }

        // A room's gradients take a tenth of a second on one core, so large pictures are shared out in bands. Their memory is
        // first cleared on one thread: fresh pages cost many times as much when the bands map them together.
        bitmap.Erase(SKColors.Transparent);
        var rows = Math.Max(PixelsPerBand / area.Width, 1);
        Parallel.For(0, (area.Height + rows - 1) / rows, band => RenderBand(bitmap, band * rows, rows));
        Ink = InkMap.Of(bitmap);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private void RenderBand(SKBitmap bitmap, int top, int rows)
    {
        var info = bitmap.Info.WithSize(bitmap.Width, Math.Min(rows, bitmap.Height - top));
        using var surface = SKSurface.Create(info, bitmap.GetAddress(0, top), bitmap.RowBytes);
        surface.Canvas.Translate(-Area.Left, -Area.Top - top);
        surface.Canvas.Scale(Scale.X, Scale.Y);
        Picture.Artwork.Draw(surface.Canvas);
    }
}
