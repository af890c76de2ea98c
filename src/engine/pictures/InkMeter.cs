/*
 * Works out the bounds of a recorded picture by walking its commands and keeping a matrix and a
 * clip as a canvas would. Each drawing command becomes a rectangle in the file's plane, is cut to
 * the clip and is joined to the ink found so far. Paths and text are measured from their outlines;
 * other commands fall back on a trial recording by Skia. An instance serves one measurement, since
 * its state builds up as the commands play.
 */
using SkiaSharp;
using Svg.Skia;
using Model = ShimSkiaSharp;

namespace Corvale.Engine;

/// <summary>Finds the rectangle that drawing commands cover, without drawing them. Transparent shapes count.</summary>
internal sealed class InkMeter(SkiaModel skia)
{
    private readonly Stack<(SKMatrix, SKRect)> saved = new();
    private SKMatrix matrix;
    /// <summary>
    /// Kept in the file's plane, already mapped, so a later matrix change leaves it alone. A turned
    /// clip counts as its upright bounding box.
    /// </summary>
    private SKRect clip;
    private SKRect? ink;

    /// <param name="view">The part of the file's plane that the commands show.</param>
    public static SKRect Measure(Model.SKPicture picture, SkiaModel skia, SKRect view)
    {
        // Commands count from the view's corner: with a view starting at (10, 20), a shape at (0,
        // 0) is measured at (10, 20).
        var meter = new InkMeter(skia) { matrix = SKMatrix.CreateTranslation(view.Left, view.Top), clip = view };
        meter.Play(picture);
        return meter.ink ?? SKRect.Empty;
    }

    private void Play(Model.SKPicture? picture)
    {
        // A nested picture starts from its caller's matrix and clip, and its changes to them must
        // not reach the commands after it.
        var before = (matrix, clip);
        foreach (var command in picture?.Commands ?? [])
        {
            Play(command);
        }

        (matrix, clip) = before;
    }

    private void Play(Model.CanvasCommand command)
    {
        switch (command)
        {
            case Model.SaveCanvasCommand:
                saved.Push((matrix, clip));
                break;
            case Model.SaveLayerCanvasCommand layer:
                saved.Push((matrix, clip));
                if (layer.Paint?.ImageFilter is not null)
                {
                    // A filter can spread its shapes over the whole of its region, which is the clip by now.
                    Add(clip);
                }

                break;
            case Model.RestoreCanvasCommand:
                (matrix, clip) = saved.Pop();
                break;
            case Model.SetMatrixCanvasCommand change:
                matrix = matrix.PreConcat(skia.ToSKMatrix(change.DeltaMatrix));
                break;
            case Model.ClipRectCanvasCommand cut:
                clip.Intersect(matrix.MapRect(skia.ToSKRect(cut.Rect)));
                break;
            case Model.ClipPathCanvasCommand cut:
                clip.Intersect(BoundsOf(skia.ToSKPath(cut.ClipPath)));
                break;
            case Model.DrawPictureCanvasCommand inner:
                Play(inner.Picture);
                break;
            case Model.DrawPathCanvasCommand { Path: { } path, Paint: { } paint }:
                Add(BoundsOf(Outline(skia.ToSKPath(path), paint)));
                break;
            case Model.DrawTextCanvasCommand { Paint: { } paint } text:
                Add(BoundsOf(Outline(TextOutlines.Letters(text, paint, skia), paint)));
                break;
            default:
                Add(matrix.MapRect(RoughBounds(command)));
                break;
        }
    }

    private void Add(SKRect area)
    {
        area.Intersect(clip);
        if (area.Width > 0 && area.Height > 0)
        {
            // The first area is joined with itself, as starting from an empty rectangle would pull
            // in the point (0, 0).
            ink = SKRect.Union(ink ?? area, area);
        }
    }

    /// <summary>Disposes of the path.</summary>
    private SKRect BoundsOf(SKPath? path)
    {
        using (path)
        {
            path?.Transform(matrix);
            return path?.TightBounds ?? SKRect.Empty;
        }
    }

    /// <summary>
    /// Takes over the path: a fill hands it back, a stroke disposes of it and returns a new one.
    /// This runs before the matrix is applied, so a stroke 2 wide under a scale of 3 covers 6.
    /// </summary>
    private SKPath? Outline(SKPath path, Model.SKPaint paint)
    {
        if (paint.Style == Model.SKPaintStyle.Fill)
        {
            return path;
        }

        using var pen = new SKPaint
        {
            Style = skia.ToSKPaintStyle(paint.Style),
            StrokeWidth = paint.StrokeWidth,
            StrokeCap = skia.ToSKStrokeCap(paint.StrokeCap),
            StrokeJoin = skia.ToSKStrokeJoin(paint.StrokeJoin),
            StrokeMiter = paint.StrokeMiter,
        };
        using (path)
        {
            return pen.GetFillPath(path);
        }
    }

    /// <summary>Skia's own estimate, which errs on the large side.</summary>
    private SKRect RoughBounds(Model.CanvasCommand command)
    {
        using var recorder = new SKPictureRecorder();
        skia.Draw(command, recorder.BeginRecording(new SKRect(-1e5f, -1e5f, 1e5f, 1e5f), useRTree: true), false);
        using var recorded = recorder.EndRecording();
        // The R-tree lets Skia trim this to what was drawn. The current matrix is not in it, so
        // the caller maps it.
        return recorded.CullRect;
    }
}
