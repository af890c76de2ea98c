using SkiaSharp;

namespace Corvale.Engine;

public sealed partial class Renderer
{
    private readonly SKPaint flat = new() { IsAntialias = true };
    private readonly Unpainted unpainted = new();

    /// <summary>The text of each label whose letters have been made ahead as it began to be typed.</summary>
    private readonly Dictionary<Label, string> laidAhead = [];

    /// <summary>The making of the letters of the text that began to be typed last.</summary>
    internal Task LaidAhead { get; private set; } = Task.CompletedTask;

    private void ListWidgets(World world, Viewport viewport)
    {
        var (gameShift, interfaceShift) = (ShiftOf(Layer.Game), ShiftOf(Layer.Interface));
        display.BeginFrame();
        foreach (ref readonly var placement in world.DrawOrder)
        {
            if (paintedOnly is not null && !placement.Item.Node.IsWithin(paintedOnly))
            {
                continue;
            }

            try
            {
                var shift = placement.Layer == Layer.Game ? gameShift : interfaceShift;
                var landed = IsGrowing(placement.Item) ? placement : Landed(placement, shift, viewport);
                display.Add(landed, shift, placement.Transform);
            }
            catch (ContentException fault) when (Survives(world, fault))
            {
            }
        }

        Vector2 ShiftOf(Layer layer) => Camera.Of(world, layer)?.Shift ?? Vector2.Zero;
    }

    /// <summary>
    /// An upright picture is drawn on the whole pixel where it lands, so a move within that pixel changes nothing on screen.
    /// Such a sprite is listed as lying exactly there: a layer that drifts a pixel a second is painted once a second, and
    /// not in every frame. A part of an object that grows is left where it is, since at the object's own size, where it is
    /// drawn once and kept, the pixel on which it lands at the present size would move it a little in every frame.
    /// </summary>
    private static Placement<Widget> Landed(in Placement<Widget> placement, Vector2 shift, Viewport viewport)
    {
        if (placement.Item is not Sprite { Picture: { } picture, Fill: >= 1 } sprite
            || sprite.Bounds is var bounds && PicturePainter.IsSliced(picture, bounds.Size))
        {
            return placement;
        }

        var local = PicturePainter.FileToSprite(picture, bounds.Size) * SpriteToWidget(sprite, bounds);
        var screenToPixels = Matrix3x2.CreateTranslation(shift) * viewport.ToPixels;
        var fileToPixels = local * placement.Transform * screenToPixels;
        if (!PicturePainter.IsUpright(fileToPixels) || !Matrix3x2.Invert(screenToPixels, out var pixelsToScreen))
        {
            return placement;
        }

        var landing = PicturePainter.Landing(fileToPixels.Translation);
        var transform = placement.Transform with
        {
            Translation = Vector2.Transform(landing, pixelsToScreen) - Vector2.TransformNormal(local.Translation, placement.Transform),
        };
        return placement with { Transform = transform };
    }

    private static Matrix3x2 SpriteToWidget(Sprite sprite, Rect bounds) =>
        Matrix3x2.CreateScale(sprite.FlipX ? -1 : 1, sprite.FlipY ? -1 : 1) * Matrix3x2.CreateTranslation(bounds.Centre);

    /// <summary>
    /// Keeps the pixels of a sprite that is on screen but not painted now, as it was left on the canvas or on a backing. Only
    /// those of its size: the same picture elsewhere at another size has pixels of its own, which may go.
    /// </summary>
    /// <param name="toPixels">From the widget to the pixels, as it would be painted.</param>
    private void KeepShown(Widget widget, Matrix3x2 toPixels)
    {
        if (widget is Sprite { Picture: { } picture } sprite)
        {
            var bounds = sprite.Bounds;
            pictures.Touch(picture, bounds.Size, SpriteToWidget(sprite, bounds) * toPixels);
        }
    }

    private void KeepShown(in Mark mark, Viewport viewport) =>
        KeepShown(mark.Placement.Item, mark.Placement.Transform * Matrix3x2.CreateTranslation(mark.Shift) * viewport.ToPixels);

    /// <param name="area">The part of the screen that is wanted.</param>
    /// <param name="from">The first mark to paint; those before it are there already.</param>
    private void PaintLayer(World world, Layer layer, SKCanvas canvas, Viewport viewport, Rect area, int from = 0)
    {
        var nextGrowth = 0;
        for (var index = from; index < display.Marks.Length; index++)
        {
            if (GrowthAt(index, ref nextGrowth) is { } growth && growth.Layer == layer
                && TryPaintGrown(world, canvas, viewport, growth, area))
            {
                index = growth.Last;
                continue;
            }

            var (mark, makeshifts) = (display.Marks[index], Makeshifts);
            try
            {
                if (mark.Placement.Layer == layer && !mark.Reach.Intersect(area).IsEmpty)
                {
                    unpainted.Paint(index);
                    pictures.InMotion = IsGrowing(mark.Placement.Item);
                    PaintWidget(canvas, mark.Placement, Matrix3x2.CreateTranslation(mark.Shift) * viewport.ToPixels);
                    pictures.InMotion = false;
                }
                else if (!mark.Reach.IsEmpty)
                {
                    unpainted.Leave(index);
                }
            }
            catch (ContentException fault) when (Survives(world, fault))
            {
            }

            if (Makeshifts > makeshifts)
            {
                display.Redo(index);
            }
        }
    }

    /// <summary>Keeps the pixels of the marks that the frame's areas left as they were, once each.</summary>
    private void KeepUnpainted(Viewport viewport)
    {
        var marks = display.Marks;
        for (var index = 0; index < marks.Length; index++)
        {
            if (unpainted.WasLeft(index))
            {
                KeepShown(marks[index], viewport);
            }
        }
    }

    /// <summary>
    /// Starts making the pixels of the sprites that a new scene keeps out of sight or clear, since most of them come in as it
    /// opens: buttons slide in, a title fades up.
    /// </summary>
    private void ReadAheadUnseen(World world, Viewport viewport)
    {
        foreach (ref readonly var placement in world.DrawOrder)
        {
            if (placement.Item is Sprite { Picture: { } picture, Fill: > 0 } sprite)
            {
                pictures.Prepare(picture, sprite.Bounds.Size, placement.Transform * viewport.ToPixels);
            }
        }
    }

    // A broken picture throws the same exception in every frame; once in the log is enough.
    private bool Survives(World world, ContentException fault) =>
        reported.Contains(fault) || (world.Survives(fault) && reported.Add(fault));

    private void PaintWidget(SKCanvas canvas, in Placement<Widget> placement, Matrix3x2 screenToPixels)
    {
        using var restorer = new Restorer(canvas);
        canvas.ResetMatrix();
        if (placement.Clip is { } clip)
        {
            canvas.ClipRect(clip.Transformed(screenToPixels).ToSkia());
        }

        var toPixels = placement.Transform * screenToPixels;
        var color = placement.Item.Color.ToSkia(placement.Alpha);
        switch (placement.Item)
        {
            case Sprite { Picture: { } picture, Fill: > 0 } sprite:
                PaintSprite(canvas, sprite, picture, toPixels, color);
                break;
            case Label label:
                PaintLabel(canvas, label, toPixels, color);
                break;
            case ParticleEmitter emitter:
                PaintParticles(canvas, emitter, toPixels, color);
                break;
            case Box box:
                flat.Color = color;
                canvas.SetMatrix(toPixels.ToSkia());
                canvas.DrawRoundRect(box.Bounds.ToSkia(), box.CornerRadius, box.CornerRadius, flat);
                break;
        }
    }

    private void PaintSprite(SKCanvas canvas, Sprite sprite, Picture picture, Matrix3x2 toPixels, SKColor tint)
    {
        if (sprite.Fill < 1)
        {
            canvas.SetMatrix(toPixels.ToSkia());
            canvas.ClipRect(sprite.FilledBounds.ToSkia());
        }

        var bounds = sprite.Bounds;
        pictures.Draw(canvas, picture, bounds.Size, SpriteToWidget(sprite, bounds) * toPixels, tint);
    }

    private void PaintLabel(SKCanvas canvas, Label label, Matrix3x2 toPixels, SKColor color)
    {
        var textToPixels = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(label.TextCorner) * toPixels;
        if (label.Layout.Letters is [.., var last] && last.Index >= label.Revealed
            && (!laidAhead.TryGetValue(label, out var laid) || laid != label.Text))
        {
            laidAhead[label] = label.Text;
            var outline = label is { OutlineColor.A: > 0, OutlineWidth: > 0 } ? (label.OutlineColor.ToSkia(1), label.OutlineWidth) : default;
            LaidAhead = TextPainter.LayAhead(label.Layout, textToPixels, color.WithAlpha(255), outline);
        }

        // Only the window's own pixels, which the CPU paints, take text from pixels; a capture stays exact, and so does an
        // object drawn at its own size, which stays as it is drawn there.
        if (pictures is { Target: { } target, AtRest: false } && movingText.TryDraw(canvas, target, label, textToPixels, color))
        {
            return;
        }

        if (pictures.Target is not null && color.Alpha is > 0 and < 255 && fadingText.TryDraw(canvas, label, textToPixels, color))
        {
            return;
        }

        canvas.SetMatrix(textToPixels.ToSkia());
        if (label is { OutlineColor.A: > 0, OutlineWidth: > 0 })
        {
            // The outline also lies under the letters, so it has to fade faster than they do or they would turn its colour.
            var alpha = color.Alpha / 255f;
            text.DrawOutline(canvas, label.Layout, label.Revealed, label.OutlineColor.ToSkia(alpha * alpha), label.OutlineWidth);
        }

        text.Draw(canvas, label.Layout, label.Revealed, color);
    }

    private void PaintParticles(SKCanvas canvas, ParticleEmitter emitter, Matrix3x2 toPixels, SKColor tint)
    {
        // All particles share one set of pixels, fine enough for the largest.
        var scale = emitter.LargestScale * toPixels.Stretch().X;
        var clip = canvas.DeviceClipBounds;
        var open = new Rect(new Vector2(clip.Left, clip.Top), new Vector2(clip.Right, clip.Bottom));
        foreach (ref readonly var particle in emitter.Particles)
        {
            // Each mote is painted where it changed, and the others of its emitter lie elsewhere, mostly.
            if (open.Intersect(emitter.ReachOf(particle).Transformed(toPixels)).IsEmpty)
            {
                continue;
            }

            var placed = Matrix3x2.CreateScale(emitter.ScaleOf(particle))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle))
                * Matrix3x2.CreateTranslation(particle.Position);
            var faded = tint.WithAlpha((byte)(tint.Alpha * emitter.AlphaOf(particle)));
            pictures.DrawParticle(canvas, emitter.Picture, scale, placed * toPixels, faded, emitter.Glows);
        }
    }
}
