using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// Text that fades in and out and otherwise stays as it is, as the title's invitation to tap, is laid out letter by letter
/// only once: its outline and its letters are kept as pixels, and each frame only copies them at its own alpha.
/// </summary>
internal sealed class FadingText(TextPainter text) : IDisposable
{
    /// <summary>A label that has not been painted for this many frames gives its pixels back.</summary>
    private const int FramesKept = 120;

    private readonly Dictionary<Label, Held> held = [];
    private readonly SKPaint paint = new();
    private long frame;

    /// <summary>To be called once a frame, before it is painted.</summary>
    public void NextFrame()
    {
        frame++;
        held.DropUnseen(frame, FramesKept);
    }

    /// <summary>
    /// Paints the label from its pixels, if it is upright and was painted so in an earlier frame too; false where it is to be
    /// painted letter by letter. The first time only notes it, so that text that is typed or changes makes no pixels.
    /// </summary>
    /// <param name="textToPixels">From the text's space, with its top left at the origin and y pointing down.</param>
    /// <param name="color">The letters' colour, whose alpha fades the whole label.</param>
    public bool TryDraw(SKCanvas canvas, Label label, Matrix3x2 textToPixels, SKColor color)
    {
        var t = textToPixels;
        if (Math.Abs(t.M12) + Math.Abs(t.M21) > 1e-4f || t.M11 <= 0 || t.M22 <= 0)
        {
            return false;
        }

        var layout = label.Layout;
        var whole = new Vector2(MathF.Floor(t.M31), MathF.Floor(t.M32));
        var key = new Key(label.Text, layout.Size, layout.FontSize, (int)label.Font, label.Revealed, color.WithAlpha(255),
            label.OutlineColor, label.OutlineWidth, new Vector4(t.M11, t.M22, t.M31 - whole.X, t.M32 - whole.Y));
        if (!held.TryGetValue(label, out var pixels) || pixels.Key != key)
        {
            pixels?.Dispose();
            held[label] = pixels = new Held(key);
        }

        pixels.Seen = frame;
        if (pixels.Fill is null && ++pixels.Paintings > 1)
        {
            pixels.Make(text, label, layout);
        }

        if (pixels.Fill is not { } fill)
        {
            return false;
        }

        // As when painted letter by letter, the outline fades faster, so that the letters do not take on its colour.
        var alpha = color.Alpha / 255f;
        var (x, y) = ((int)whole.X + pixels.Corner.X, (int)whole.Y + pixels.Corner.Y);
        canvas.ResetMatrix();
        if (pixels.Outline is { } outline)
        {
            paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(label.OutlineColor.A * alpha * alpha));
            canvas.DrawImage(outline, x, y, SKSamplingOptions.Default, paint);
        }

        paint.Color = SKColors.White.WithAlpha(color.Alpha);
        canvas.DrawImage(fill, x, y, SKSamplingOptions.Default, paint);
        return true;
    }

    public void Dispose()
    {
        foreach (var pixels in held.Values)
        {
            pixels.Dispose();
        }

        held.Clear();
        paint.Dispose();
    }

    /// <summary>All that the pixels depend on.</summary>
    /// <param name="Font">A number, since code compiled ahead boxes an enum to compare it.</param>
    /// <param name="Placing">The scale across and down, and where within its first pixel the text's corner lies.</param>
    private readonly record struct Key(
        string Text, Vector2 Size, float FontSize, int Font, int Revealed, SKColor Color, Color OutlineColor,
        float OutlineWidth, Vector4 Placing);

    private sealed class Held(Key key) : IHeldPixels
    {
        public Key Key { get; } = key;

        public long Seen { get; set; }

        public int Paintings { get; set; }

        public SKImage? Fill { get; private set; }

        public SKImage? Outline { get; private set; }

        /// <summary>The pixels' top left, from the whole pixel in which the text's corner lies.</summary>
        public SKPointI Corner { get; private set; }

        public void Make(TextPainter text, Label label, TextLayout layout)
        {
            var (scale, within) = (new Vector2(Key.Placing.X, Key.Placing.Y), new Vector2(Key.Placing.Z, Key.Placing.W));
            var cover = HeldPixels.Cover(label, layout, scale, within);
            var (corner, width, height) = (cover.Location, cover.Width, cover.Height);
            if (width <= 0 || height <= 0)
            {
                return;
            }

            Corner = corner;
            var matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(within - new Vector2(corner.X, corner.Y));
            if (label is { OutlineColor.A: > 0, OutlineWidth: > 0 })
            {
                Outline = Lay(width, height, matrix, canvas => text.DrawOutline(
                    canvas, layout, label.Revealed, label.OutlineColor.ToSkia(1).WithAlpha(255), label.OutlineWidth));
            }

            Fill = Lay(width, height, matrix, canvas => text.Draw(canvas, layout, label.Revealed, Key.Color));
        }

        public void Dispose()
        {
            Fill?.Dispose();
            Outline?.Dispose();
            (Fill, Outline) = (null, null);
        }

        private static SKImage Lay(int width, int height, Matrix3x2 matrix, Action<SKCanvas> draw)
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
            surface.Canvas.Clear();
            surface.Canvas.SetMatrix(matrix.ToSkia());
            draw(surface.Canvas);
            return surface.Snapshot();
        }
    }
}
