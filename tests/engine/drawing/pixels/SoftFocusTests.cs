/*
 * Checks the blur in two ways: against Skia's blur filter on a random patchwork, and on a flat
 * colour, which must not change. Both go through Blurred, which works on a copy so that the source
 * remains for comparison. Pixels are compared as stored, with colour already multiplied by alpha,
 * so clear pixels carry no stray colour into the result.
 */
using SkiaSharp;

namespace Corvale.Engine.Tests;

public sealed class SoftFocusTests
{
    // Skia's own blur, on a picture that it has never seen, is the measure. At the edges of a hard shape the two part by a
    // few shades.
    [Theory]
    [InlineData(0.125f, 160, 284, 0, 0)]
    [InlineData(1.2f, 160, 284, 1, 10)]
    [InlineData(2.4f, 157, 283, 1, 10)]
    [InlineData(4.6f, 304, 540, 1, 10)]
    [InlineData(2, 5, 7, 3, 10)]
    public void It_blurs_as_Skia_does(float sigma, int width, int height, float meanApart, float mostApart)
    {
        using var source = Patchwork(width, height);
        using var theirs = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(theirs))
        using (var image = SKImage.FromBitmap(source))
        using (var paint = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null) })
        {
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        }

        using var ours = Blurred(source, sigma);

        // The distance spans all four channels together: differences of 3 and 4 in two of them
        // count as 5.
        var apart = Premultiplied(ours).Zip(Premultiplied(theirs), Distance).ToList();
        Assert.InRange(apart.Average(), 0, meanApart);
        Assert.InRange(apart.Max(), 0, mostApart);
    }

    [Theory]
    [InlineData(0.7f, 3, 1)]
    [InlineData(3, 40, 30)]
    [InlineData(16, 9, 200)]
    public void A_flat_colour_stays_exactly_as_it_is(float sigma, int width, int height)
    {
        using var source = new SKBitmap(width, height);
        // Stored premultiplied, the colour becomes about 64, 32 and 16 with alpha 128. Weights
        // that do not add up to one, or clear pixels drawn in from beyond the border, would shift
        // these values.
        source.Erase(new SKColor(0x80, 0x40, 0x20, 0x80));

        using var blurred = Blurred(source, sigma);

        Assert.Equal(Premultiplied(source), Premultiplied(blurred));
    }

    private static SKBitmap Blurred(SKBitmap source, float sigma)
    {
        var blurred = source.Copy();
        // The scratch pixels have the same size and format as the picture, and the result is read
        // from the copy, not from them.
        using var scratch = new SKBitmap(source.Info);
        using var pixels = blurred.PeekPixels();
        using var scratchPixels = scratch.PeekPixels();
        new SoftFocus().Blur(pixels, scratchPixels, sigma);
        return blurred;
    }

    /// <summary>Rectangles of many colours, some clear, over one another and over the edges.</summary>
    private static SKBitmap Patchwork(int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        // A fixed seed gives the same patches on each run with the same size.
        var random = new Random(1);
        canvas.Clear(SKColors.Transparent);
        for (var patch = 0; patch < 40; patch++)
        {
            // The random number is never negative, so its top bit is clear and alpha stays at 127
            // or below: patches always let those beneath show through.
            paint.Color = new SKColor((uint)random.Next());
            var (x, y) = (random.Next(-4, width), random.Next(-4, height));
            canvas.DrawRect(x, y, random.Next(1, (width / 3) + 2), random.Next(1, (height / 3) + 2), paint);
        }

        return bitmap;
    }

    /// <summary>
    /// Takes four bytes a pixel in memory order, which suffices because the bitmaps compared share
    /// one format.
    /// </summary>
    private static Vector4[] Premultiplied(SKBitmap bitmap) =>
        [.. bitmap.GetPixelSpan().ToArray().Chunk(4).Select(pixel => new Vector4(pixel[0], pixel[1], pixel[2], pixel[3]))];

    private static float Distance(Vector4 a, Vector4 b) => Vector4.Distance(a, b);
}
