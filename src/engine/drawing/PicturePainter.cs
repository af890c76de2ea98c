using SkiaSharp;

namespace Corvale.Engine;

/// <summary>Draws pictures from their cached pixels.</summary>
internal sealed class PicturePainter(RasterCache cache) : IDisposable
{
    private const float Invisible = 1e-3f;
    private const int SmallestResampled = 64 * 64;

    // Parts of a file must round alike, and their common origin often lies on exactly half a pixel.
    private const float OffTheHalf = 0.513f;
    private const float Tolerance = 1e-3f;
    private const float LargestResampledStretch = 1.5f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new();
    private readonly SkiaCache<SKColor, SKColorFilter> tints =
        new(512, tint => SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate));

    /// <summary>
    /// The pixels that the canvas draws on, when they lie in memory and the canvas does nothing else with them. Pictures that
    /// turn or stretch are then drawn into them directly.
    /// </summary>
    public SKPixmap? Target { get; set; }

    /// <summary>Pictures are drawn at the size at which they will stay, so they get pixels of that size at once.</summary>
    public bool AtRest { get; set; }

    /// <summary>
    /// Pictures grow or shrink, so the frame does not wait for new pixels: caught small or on their way, they may come a
    /// frame late.
    /// </summary>
    public bool InMotion { get; set; }

    /// <summary>Draws a picture so that its bounds fill a rectangle of the given size around the origin.</summary>
    /// <param name="toPixels">From the rectangle's space, where y points up, to the canvas's pixels.</param>
    /// <param name="tint">Multiplies the picture's colours and alpha.</param>
    public void Draw(SKCanvas canvas, Picture picture, Vector2 size, Matrix3x2 toPixels, SKColor tint)
    {
        if (picture.Bounds.IsEmpty || size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        var fileToPixels = FileToPixels(picture, size, toPixels, out var sliced);
        var solid = false;
        var scale = fileToPixels.Stretch();
        if (!(scale.X > Invisible && scale.Y > Invisible)
            || cache.Get(picture, scale, AtRest, waits: !InMotion) is not { Image: { } image } raster)
        {
            return;
        }

        (image, tint) = Tinted(raster, image, tint);
        var gridToPixels = Snap(Matrix3x2.CreateScale(Vector2.One / raster.Scale) * fileToPixels, out var aligned);
        if (!aligned && !sliced && TryResample(canvas, raster, image, raster.Area.Location, gridToPixels, tint, adds: false))
        {
            return;
        }

        // An upright picture lays down nothing where the part being painted holds none of its ink, and replaces what lies
        // beneath where its pixels there are all opaque.
        var inked = aligned && !sliced ? InkedPart(canvas, raster, gridToPixels, out solid) : null;
        if (inked is { IsEmpty: true })
        {
            return;
        }

        using var restorer = new Restorer(canvas);
        if (inked is { } part)
        {
            canvas.ResetMatrix();
            canvas.ClipRect(part);
        }

        if (aligned && !sliced && tint.WithAlpha(255) != SKColors.White && TryBlend(canvas, raster, image, gridToPixels, tint))
        {
            return;
        }

        var blend = solid && tint == SKColors.White ? SKBlendMode.Src : SKBlendMode.SrcOver;
        SetPaint(tint, blend, smoothEdges: !aligned && !sliced);
        canvas.SetMatrix(gridToPixels.ToSkia());
        if (sliced)
        {
            DrawSliced(canvas, raster, image, size, gridToPixels, tint, aligned);
        }
        else
        {
            canvas.DrawImage(image, raster.Area.Left, raster.Area.Top, aligned ? SKSamplingOptions.Default : Smooth, paint);
        }
    }

    /// <summary>Starts making the pixels with which <see cref="Draw"/> would draw a picture, if it has none yet.</summary>
    public void Prepare(Picture picture, Vector2 size, Matrix3x2 toPixels)
    {
        if (ScaleOf(picture, size, toPixels) is { } scale)
        {
            cache.Prepare(picture, scale);
        }
    }

    /// <summary>
    /// Starts making the pixels with which <see cref="Draw"/> would draw a picture placed so, if it has none of that size; a
    /// picture that other sizes show already is not enough.
    /// </summary>
    public void PrepareExact(Picture picture, Vector2 size, Matrix3x2 toPixels)
    {
        if (ScaleOf(picture, size, toPixels) is { } scale)
        {
            cache.PrepareExact(picture, scale);
        }
    }

    /// <summary>Keeps the pixels with which <see cref="Draw"/> drew a picture that stays on screen, not drawn again.</summary>
    public void Touch(Picture picture, Vector2 size, Matrix3x2 toPixels)
    {
        if (ScaleOf(picture, size, toPixels) is { } scale)
        {
            cache.Touch(picture, scale);
        }
    }

    /// <summary>Draws a picture around the origin from its pixels at the given scale, however large it comes out.</summary>
    public void DrawParticle(SKCanvas canvas, Picture picture, float scale, Matrix3x2 toPixels, SKColor tint, bool glows)
    {
        if (scale > Invisible && !picture.Bounds.IsEmpty && cache.Get(picture, new Vector2(scale)) is { Image: { } image } raster)
        {
            // Motes of one colour, fading each at its own pace, share pixels of that colour.
            (image, tint) = Tinted(raster, image, tint);
            var gridToPixels = Matrix3x2.CreateScale(Vector2.One / raster.Scale) * Centred(picture) * toPixels;
            if (!TryResampleParticle(canvas, raster, image, gridToPixels, tint, glows))
            {
                SetPaint(tint, glows ? SKBlendMode.Plus : SKBlendMode.SrcOver, smoothEdges: false);
                canvas.SetMatrix(gridToPixels.ToSkia());
                canvas.DrawImage(image, raster.Area.Left, raster.Area.Top, Smooth, paint);
            }
        }
    }

    public void Dispose()
    {
        paint.Dispose();
        tints.Dispose();
    }

    /// <summary>The scale of the pixels with which a picture is drawn so; null if nothing of it would be seen.</summary>
    private static Vector2? ScaleOf(Picture picture, Vector2 size, Matrix3x2 toPixels) =>
        !picture.Bounds.IsEmpty && size is { X: > 0, Y: > 0 }
            && FileToPixels(picture, size, toPixels, out _).Stretch() is { X: > Invisible, Y: > Invisible } scale
            ? scale
            : null;

    /// <summary>The raster's pixels already in the tint's colour, when they have been made, and what is left of the tint.</summary>
    private static (SKImage Image, SKColor Tint) Tinted(Raster raster, SKImage image, SKColor tint) =>
        tint.WithAlpha(255) is var color && color != SKColors.White && raster.TintedWith(color) is { } tinted
            ? (tinted, SKColors.White.WithAlpha(tint.Alpha))
            : (image, tint);

    /// <summary>A frame's nine slices keep the scale of their file, and only the middle stretches.</summary>
    private static Matrix3x2 FileToPixels(Picture picture, Vector2 size, Matrix3x2 toPixels, out bool sliced)
    {
        sliced = IsSliced(picture, size);
        return (sliced ? Centred(picture) : FileToSprite(picture, size)) * toPixels;
    }

    /// <summary>From the picture's file to a space that has the picture's middle as its origin and y pointing up.</summary>
    private static Matrix3x2 Centred(Picture picture) => new(1, 0, 0, -1, -picture.Box.MidX, picture.Box.MidY);

    /// <summary>From the picture's file to a space that has the middle of the sprite's bounds as its origin.</summary>
    public static Matrix3x2 FileToSprite(Picture picture, Vector2 size) =>
        Centred(picture) * Matrix3x2.CreateScale(size / picture.Size);

    /// <summary>Whether a picture stretched so is drawn in nine slices, which keep the scale of the file.</summary>
    public static bool IsSliced(Picture picture, Vector2 size) => picture.Borders != default && size / picture.Size != Vector2.One;

    /// <summary>Whether a picture placed so is upright, and so drawn on whole pixels when its own pixels are at hand.</summary>
    public static bool IsUpright(Matrix3x2 fileToPixels) => Math.Abs(fileToPixels.M12) + Math.Abs(fileToPixels.M21) < Tolerance;

    /// <summary>The whole pixel on which an upright picture's file origin lands.</summary>
    public static Vector2 Landing(Vector2 origin) =>
        new(MathF.Floor(origin.X + OffTheHalf), MathF.Floor(origin.Y + OffTheHalf));

    /// <summary>Puts an upright picture at its own scale on whole pixels, where it is sharp and a plain copy.</summary>
    private static Matrix3x2 Snap(Matrix3x2 m, out bool aligned)
    {
        aligned = IsUpright(m) && Math.Abs(Math.Abs(m.M11) - 1) + Math.Abs(Math.Abs(m.M22) - 1) < Tolerance;
        var landing = Landing(m.Translation);
        return aligned ? new Matrix3x2(Math.Sign(m.M11), 0, 0, Math.Sign(m.M22), landing.X, landing.Y) : m;
    }

    /// <param name="corner">Where the image's first pixel lies on the raster's grid.</param>
    private bool TryResample(
        SKCanvas canvas, Raster raster, SKImage image, SKPointI corner, Matrix3x2 gridToPixels, SKColor tint, bool adds)
    {
        // Small pictures cost the canvas little, and the resampler much of its time at their edges.
        return image.Width * image.Height >= SmallestResampled
            && TryResample(canvas, raster.PixelsOf(image), corner, gridToPixels, tint, adds);
    }

    /// <summary>
    /// A particle is drawn by the resampler however small: the canvas spends more on setting up each of dozens of motes than
    /// on their pixels. With a clear pixel added all round, which changes nothing drawn, no sample stops at the edge.
    /// </summary>
    private bool TryResampleParticle(
        SKCanvas canvas, Raster raster, SKImage image, Matrix3x2 gridToPixels, SKColor tint, bool glows)
    {
        var corner = raster.Area.Location;
        corner.Offset(-1, -1);
        return Target is not null && Resampler.IsSupported
            && TryResample(canvas, raster.RingedPixelsOf(image), corner, gridToPixels, tint, glows);
    }

    private bool TryResample(SKCanvas canvas, SKPixmap? source, SKPointI corner, Matrix3x2 gridToPixels, SKColor tint, bool adds)
    {
        if (Target is not { } target || !Resampler.IsSupported || !canvas.IsClipRect
            || source is null || !Resampler.Reads(source) || source.ColorType != target.ColorType)
        {
            return false;
        }

        // The resampler smooths a picture's edges over a pixel of its own, which a picture blown up further shows as blur.
        var imageToPixels = Matrix3x2.CreateTranslation(corner.X, corner.Y) * gridToPixels;
        if (imageToPixels.Stretch() is { X: > LargestResampledStretch } or { Y: > LargestResampledStretch })
        {
            return false;
        }

        Resampler.Draw(target, canvas.DeviceClipBounds, source, imageToPixels, ChannelFactors.Of(tint, target.ColorType), adds);
        return true;
    }

    /// <summary>
    /// Lays an upright picture on whole pixels with a tint that has no pixels of its own yet, as a room that reddens: through
    /// a colour filter, the canvas takes as long for that as for a whole frame.
    /// </summary>
    /// <summary>The pixels of the canvas's clip that an upright picture's ink can touch; null if its raster has no map.</summary>
    private static SKRectI? InkedPart(SKCanvas canvas, Raster raster, Matrix3x2 gridToPixels, out bool solid)
    {
        solid = false;
        if (raster.Ink is not { } ink || gridToPixels is not { M11: 1, M22: 1 })
        {
            return null;
        }

        var corner = new SKPointI((int)gridToPixels.M31 + raster.Area.Left, (int)gridToPixels.M32 + raster.Area.Top);
        var clip = canvas.DeviceClipBounds;
        clip.Offset(-corner.X, -corner.Y);
        var inked = ink.InkWithin(clip);
        solid = ink.IsSolid(inked);
        inked.Offset(corner);
        return inked;
    }

    private bool TryBlend(SKCanvas canvas, Raster raster, SKImage image, Matrix3x2 gridToPixels, SKColor tint)
    {
        if (Target is not { } target || !Resampler.IsSupported || gridToPixels is not { M11: 1, M22: 1 } || !canvas.IsClipRect
            || raster.PixelsOf(image) is not { } source || !Resampler.Reads(source) || source.ColorType != target.ColorType)
        {
            return false;
        }

        var corner = new SKPointI((int)gridToPixels.M31 + raster.Area.Left, (int)gridToPixels.M32 + raster.Area.Top);
        Blender.Draw(target, canvas.DeviceClipBounds, source, corner, ChannelFactors.Of(tint, target.ColorType));
        return true;
    }

    private void SetPaint(SKColor tint, SKBlendMode blend, bool smoothEdges)
    {
        paint.Color = SKColors.White.WithAlpha(tint.Alpha);
        paint.ColorFilter = tint.WithAlpha(255) == SKColors.White ? null : tints.Get(tint.WithAlpha(255));
        paint.BlendMode = blend;
        paint.IsAntialias = smoothEdges;
    }

    private void DrawSliced(
        SKCanvas canvas, Raster raster, SKImage image, Vector2 size, Matrix3x2 gridToPixels, SKColor tint, bool aligned)
    {
        var (box, edge, area, scale) = (raster.Picture.Box, raster.Picture.Borders, raster.Area, raster.Scale);
        var (left, right) = Middle((box.Left + edge.Left) * scale.X, (box.Right - edge.Right) * scale.X, area.Left, area.Width);
        var (top, bottom) = Middle((box.Top + edge.Top) * scale.Y, (box.Bottom - edge.Bottom) * scale.Y, area.Top, area.Height);
        var growth = Vector2.Round((size - raster.Picture.Size) * scale / 2);
        var target = SKRect.Inflate(area, growth.X, growth.Y);
        var middle = new SKRectI(left, top, right, bottom);

        // Slices stretched once look the same as slices stretched each frame, on whole pixels or resampled: a frame that
        // pops up grows as a whole.
        if (image == raster.Image && raster.SlicedTo(SKRectI.Round(target).Size, middle) is { } stretched)
        {
            if (aligned)
            {
                canvas.DrawImage(stretched, target.Left, target.Top, SKSamplingOptions.Default, paint);
                return;
            }

            if (TryResample(canvas, raster, stretched, SKPointI.Round(target.Location), gridToPixels, tint, adds: false))
            {
                return;
            }
        }

        canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, paint);
    }

    /// <summary>The pixels that stretch along one axis: at least one, and inside the image.</summary>
    private static (int From, int To) Middle(float from, float to, int origin, int length)
    {
        var first = Math.Clamp((int)MathF.Ceiling(from) - origin, 0, length - 1);
        return (first, Math.Clamp((int)MathF.Floor(to) - origin, first + 1, length));
    }
}
