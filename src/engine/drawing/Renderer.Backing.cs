using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// What lies at the back and stays as it is, as a hall under the veil of a popup, is kept flattened on a surface of its own.
/// A part of the screen that changes is then copied from there, and only what lies in front of it is painted again rather
/// than every layer beneath.
/// </summary>
public sealed partial class Renderer
{
    /// <summary>
    /// Flattening the back from nothing costs about as much as painting it whole. Where something at the back keeps changing,
    /// that waits until it has been still this long, or for a frame that is painted mostly anew anyway.
    /// </summary>
    private const int FramesBeforeFlattening = 8;

    private Offscreen? backing;
    private Viewport backingViewport;
    private int backingHolds;
    private long paintedFrame = -1;
    private int unchangedThisFrame;
    private int unchangedLastFrame;
    private int framesStill;

    /// <summary>How many marks the last painting took from the backing.</summary>
    internal int FromBacking { get; private set; }

    /// <summary>
    /// Brings the backing up to this frame: drops it when something it holds has changed, and flattens onto it what has
    /// stayed the same for two frames. What lies in front of a veil is left out, since a popup changes what it shows.
    /// </summary>
    /// <param name="isBroad">Most of the screen is to be painted in this frame.</param>
    /// <returns>How many marks, from the back, it holds.</returns>
    private int UpdateBacking(World world, Viewport viewport, bool isPlain, bool isBroad)
    {
        FromBacking = 0;

        // A frame painted again, for pictures that have come since, changes nothing of what has settled.
        var unchanged = display.Unchanged();
        if (world.Time.Frame != paintedFrame)
        {
            (unchangedLastFrame, unchangedThisFrame, paintedFrame) = (unchangedThisFrame, unchanged, world.Time.Frame);
            framesStill = unchanged > 0 && unchanged >= unchangedLastFrame ? framesStill + 1 : 0;
        }

        unchangedThisFrame = Math.Min(unchangedThisFrame, unchanged);
        var settled = Math.Min(Math.Min(unchangedThisFrame, unchangedLastFrame), BehindVeil());
        if (!isPlain || pictures.Target is not { } target || !Resampler.IsSupported)
        {
            return backingHolds = 0;
        }

        if (backingHolds > unchanged || backingViewport != viewport || backing?.Pixmap is not { } held
            || held.Width != target.Width || held.Height != target.Height || held.ColorType != target.ColorType)
        {
            backingHolds = 0;
        }

        if (settled > backingHolds && (backingHolds > 0 || isBroad || framesStill >= FramesBeforeFlattening))
        {
            Flatten(world, viewport, target, settled);
        }

        TouchBacked(FromBacking = backingHolds);
        return backingHolds;
    }

    /// <summary>Paints the marks that have settled onto those that the backing holds already.</summary>
    private void Flatten(World world, Viewport viewport, SKPixmap target, int settled)
    {
        var size = new SKSizeI(target.Width, target.Height);
        if (backing?.Pixmap is not { } held || held.Width != size.Width || held.Height != size.Height
            || held.ColorType != target.ColorType)
        {
            backing?.Dispose();
            backing = new Offscreen(gpu: null, size, target.ColorType);
        }

        var (canvas, window, makeshifts) = (backing.Canvas, pictures.Target, rasters.Makeshifts);
        using (new Restorer(canvas))
        {
            canvas.ResetMatrix();
            if (backingHolds == 0)
            {
                canvas.Clear(SKColors.Black);
            }

            canvas.ClipRect(SKRect.Create(viewport.Left, viewport.Top, viewport.Width, viewport.Height));
            pictures.Target = backing.Pixmap;
            var marks = display.Marks;
            for (var index = backingHolds; index < settled; index++)
            {
                try
                {
                    PaintWidget(canvas, marks[index].Placement, Matrix3x2.CreateTranslation(marks[index].Shift) * viewport.ToPixels);
                }
                catch (ContentException fault) when (Survives(world, fault))
                {
                }
            }

            pictures.Target = window;
        }

        // Makeshift pixels would stay there after their own had come.
        (backingHolds, backingViewport) = (rasters.Makeshifts == makeshifts ? settled : 0, viewport);
    }

    /// <summary>How many marks lie behind the frontmost dark veil, and the veil itself; all of them if there is none.</summary>
    private int BehindVeil()
    {
        var marks = display.Marks;
        for (var index = marks.Length - 1; index >= 0; index--)
        {
            if (marks[index].Placement.Item is Box box && box.Node.TryGet<Veil>() is { IsDark: true })
            {
                return index + 1;
            }
        }

        return marks.Length;
    }

    /// <summary>The pictures that the backing holds are still on screen.</summary>
    private void TouchBacked(int holds)
    {
        var marks = display.Marks;
        for (var index = 0; index < holds; index++)
        {
            if (marks[index].Placement.Item is Sprite { Picture: { } picture })
            {
                rasters.Touch(picture);
            }
        }
    }
}
