/*
 * Turns downloaded bytes into a picture, or null when they are too large, blank or unreadable as
 * content. The leading bytes, not the name, choose between PNG and SVG, and both ways end in a
 * picture sheet whose whole is returned.
 */
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>Reads pictures that are not our own, and so may be anything.</summary>
internal static class DownloadedPicture
{
    private const int MaxBytes = 4 << 20;
    private const int MaxSide = 4096;

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G'];

    public static Picture? Read(string name, byte[] bytes)
    {
        if (bytes.Length > MaxBytes)
        {
            return null;
        }

        return bytes.StartsWith(PngSignature) ? ReadPng(name, bytes) : ReadSvg(name, bytes);
    }

    private static Picture? ReadSvg(string name, byte[] bytes)
    {
        try
        {
            var whole = new PictureSheet(name, new SvgSource(new ContentFile(name, () => bytes), shared: null)).Whole;
            return whole.Size is { X: <= MaxSide, Y: <= MaxSide } && !whole.IsBlank ? whole : null;
        }
        catch (ContentException)
        {
            return null;
        }
    }

    private static Picture? ReadPng(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        // The codec knows the size before any pixels are decoded, so an oversized image is refused
        // before its bitmap is allocated; 4096 by 4096 at four bytes a pixel already takes 64 MiB.
        if (codec is not { Info: { Width: <= MaxSide, Height: <= MaxSide } info })
        {
            return null;
        }

        using var bitmap = new SKBitmap(info.Width, info.Height);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var recorder = new SKPictureRecorder();
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        recorder.BeginRecording(info.Rect).DrawImage(image, 0, 0, smooth);
        // Recorded now and not inside the Artwork's delegate, because the bitmap and image are
        // disposed on return. The recording keeps its own reference to the image.
        var commands = recorder.EndRecording();
        return new PictureSheet(name, new Artwork(info.Rect, () => commands)).Whole;
    }
}
