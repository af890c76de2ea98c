using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// Text that grows or shrinks, as on a popup that springs open, would be laid at a new size in every frame, and Skia makes
/// the pixels of every letter anew for each size, which costs a line of talk several milliseconds; the sizes that it keeps
/// push out those of the text that stays. So while a label's size changes it is laid only at a few steady sizes, a power of
/// two apart, and drawn from those pixels, turned and shrunk into place. Once it holds still it is laid letter by letter.
/// </summary>
internal sealed class MovingText(TextPainter text) : IDisposable
{
    /// <summary>A label that has not been painted for this many frames is forgotten.</summary>
    private const int FramesKept = 60;

    /// <summary>Smaller than this, text is not worth pixels of its own.</summary>
    private const float SmallestSteady = 1 / 64f;

    /// <summary>Text larger than this, in pixels at its steady size, is laid letter by letter even as it moves.</summary>
    private const float LargestArea = Screen.Width * Screen.Height / 2f;

    /// <summary>How far the scale may change to count as the same, against rounding in the transforms.</summary>
    private const float SameScale = 1e-4f;

    private readonly Dictionary<Label, Held> held = [];
    private long frame;

    /// <summary>How many times text has been laid as pixels, for the tests.</summary>
    internal int Layings { get; private set; }

    /// <summary>How often this frame has drawn a label from pixels, which a later frame is to lay letter by letter.</summary>
    public int Makeshifts { get; private set; }

    /// <summary>To be called once a frame, before it is painted.</summary>
    public void NextFrame()
    {
        frame++;
        Makeshifts = 0;
        held.DropUnseen(frame, FramesKept);
    }

    /// <summary>
    /// Paints the label from pixels at a steady size if its size has changed since an earlier frame; false where it is to be
    /// painted letter by letter. One frame decides for all the parts of the screen that it paints.
    /// </summary>
    /// <param name="target">The canvas's own pixels, into which the pixels are resampled.</param>
    /// <param name="textToPixels">From the text's space, with its top left at the origin and y pointing down.</param>
    /// <param name="color">The letters' colour, whose alpha fades the whole label.</param>
    public bool TryDraw(SKCanvas canvas, SKPixmap target, Label label, Matrix3x2 textToPixels, SKColor color)
    {
        var scale = textToPixels.Stretch();
        if (!held.TryGetValue(label, out var pixels))
        {
            held[label] = new Held { Scale = scale, Seen = frame };
            return false;
        }

        if (pixels.Seen != frame)
        {
            pixels.IsMoving = Vector2.Distance(scale, pixels.Scale) > SameScale * Math.Max(scale.X, scale.Y);
            (pixels.Scale, pixels.Seen) = (scale, frame);
        }

        // Once still, the label is laid letter by letter, and its pixels are no more use.
        var steady = Steady(Math.Max(scale.X, scale.Y));
        if (!pixels.IsMoving || steady < SmallestSteady || !Resampler.IsSupported || !canvas.IsClipRect
            || !Resampler.Reads(target) || label.Layout.Size.X * label.Layout.Size.Y * steady * steady > LargestArea)
        {
            pixels.Dispose();
            return false;
        }

        var layout = label.Layout;
        var key = new Key(label.Text, layout.Size, layout.FontSize, (int)label.Font, label.Revealed, color.WithAlpha(255),
            label.OutlineColor, label.OutlineWidth, steady, target.ColorType);
        if (pixels.Key != key)
        {
            pixels.Make(text, label, key);
            Layings++;
        }

        Makeshifts++;
        if (pixels.Fill is not { } fill)
        {
            return true;
        }

        var toPixels = Matrix3x2.CreateTranslation(pixels.Corner.X, pixels.Corner.Y) * Matrix3x2.CreateScale(1 / steady)
            * textToPixels;
        var clip = canvas.DeviceClipBounds;

        // As when painted letter by letter, the outline fades faster, so that the letters do not take on its colour.
        var alpha = color.Alpha / 255f;
        if (pixels.Outline is { } outline)
        {
            var faded = SKColors.White.WithAlpha((byte)MathF.Round(label.OutlineColor.A * alpha * alpha));
            Resampler.Draw(target, clip, outline.Pixels, toPixels, ChannelFactors.Of(faded, target.ColorType), adds: false);
        }

        var factors = ChannelFactors.Of(SKColors.White.WithAlpha(color.Alpha), target.ColorType);
        Resampler.Draw(target, clip, fill.Pixels, toPixels, factors, adds: false);
        return true;
    }

    public void Dispose()
    {
        foreach (var pixels in held.Values)
        {
            pixels.Dispose();
        }

        held.Clear();
    }

    /// <summary>The power of two at or above a scale, a little rounding aside.</summary>
    private static float Steady(float scale) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) - 1e-3f));

    /// <summary>All that the pixels depend on.</summary>
    /// <param name="Font">A number, since code compiled ahead boxes an enum to compare it.</param>
    private readonly record struct Key(
        string Text, Vector2 Size, float FontSize, int Font, int Revealed, SKColor Color, Color OutlineColor,
        float OutlineWidth, float Scale, SKColorType Order);

    private sealed class Held : IHeldPixels
    {
        public Key? Key { get; private set; }

        public Vector2 Scale { get; set; }

        public long Seen { get; set; }

        public bool IsMoving { get; set; }

        public Laid? Fill { get; private set; }

        public Laid? Outline { get; private set; }

        /// <summary>The pixels' top left in the text's space, at the steady scale.</summary>
        public SKPointI Corner { get; private set; }

        public void Make(TextPainter text, Label label, Key key)
        {
            Dispose();
            Key = key;
            var layout = label.Layout;
            var cover = HeldPixels.Cover(label, layout, new Vector2(key.Scale), Vector2.Zero);
            Corner = cover.Location;
            var (width, height) = (cover.Width, cover.Height);
            if (width <= 0 || height <= 0)
            {
                return;
            }

            var info = new SKImageInfo(width, height, key.Order, SKAlphaType.Premul);
            var matrix = Matrix3x2.CreateScale(key.Scale) * Matrix3x2.CreateTranslation(-Corner.X, -Corner.Y);
            if (label is { OutlineColor.A: > 0, OutlineWidth: > 0 })
            {
                var color = label.OutlineColor.ToSkia(1).WithAlpha(255);
                Outline = new Laid(info, matrix, canvas => text.DrawOutline(canvas, layout, key.Revealed, color, label.OutlineWidth));
            }

            Fill = new Laid(info, matrix, canvas => text.Draw(canvas, layout, key.Revealed, key.Color));
        }

        public void Dispose()
        {
            Fill?.Dispose();
            Outline?.Dispose();
            (Fill, Outline, Key) = (null, null, null);
        }
    }

    /// <summary>Text laid on pixels of its own, which the resampler reads.</summary>
    private sealed class Laid : IDisposable
    {
        private readonly SKBitmap bitmap;

        public Laid(SKImageInfo info, Matrix3x2 matrix, Action<SKCanvas> draw)
        {
            bitmap = new SKBitmap(info);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear();
                canvas.SetMatrix(matrix.ToSkia());
                draw(canvas);
            }

            Pixels = bitmap.PeekPixels();
        }

        public SKPixmap Pixels { get; }

        public void Dispose()
        {
            Pixels.Dispose();
            bitmap.Dispose();
        }
    }
}
