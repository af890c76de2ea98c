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

    /// <summary>
    /// What the backing holds may go on changing a little, as long as most of what changes lies in front of it: each change
    /// at the back is then painted twice, on the backing and on the window, but each in front is painted without the back.
    /// </summary>
    private const float CalmShare = 1 / 4f;

    /// <summary>How much of what was mended and changed in one frame still counts in the next.</summary>
    private const float Forgetting = 7 / 8f;

    /// <summary>And as long as that is a small part of the screen.</summary>
    private const float CalmArea = Screen.Width * Screen.Height / 16f;

    /// <summary>
    /// One picture at the back is copied from a backing at about the cost of painting it again, so keeping it alone saves
    /// nothing, and making the backing costs a screen of fresh memory as a scene opens: a loading screen or the title.
    /// </summary>
    private const int FewestBacked = 2;

    private Offscreen? backing;
    private Viewport backingViewport;
    private int backingHolds;
    private readonly int[] calmLately = new int[FramesBeforeFlattening];
    private int calmSlot;
    private long paintedFrame = -1;
    private int framesStill;

    /// <summary>The areas mended on the backing and changed on the screen, of late, the older the less.</summary>
    private (float Mended, float Changed) lately;

    /// <summary>How many marks the last painting took from the backing.</summary>
    internal int FromBacking { get; private set; }

    /// <summary>
    /// Brings the backing up to this frame: paints again on it where something that it holds has changed, drops it when that
    /// is most of the screen or of what keeps changing, and flattens onto it what has changed little for some frames. What
    /// lies in front of a veil is left out, since a popup changes what it shows.
    /// </summary>
    /// <param name="changedArea">How much of the screen is to be painted in this frame.</param>
    /// <param name="isBroad">That is most of it.</param>
    /// <returns>How many marks, from the back, it holds.</returns>
    private int UpdateBacking(World world, Viewport viewport, bool isPlain, float changedArea, bool isBroad)
    {
        FromBacking = 0;

        // A frame painted again, for pictures that have come since, changes nothing of what has settled. One painted after
        // slow motion has waited a step counts for both, so that the back settles as soon at thirty frames a second.
        var calm = display.Calm(CalmShare, CalmArea, FirstGrowing());
        if (world.Time.Frame != paintedFrame)
        {
            var steps = (int)Math.Clamp(world.Time.Frame - paintedFrame, 1, calmLately.Length);
            framesStill = calm > 0 && calm >= calmLately.Max() ? framesStill + steps : 0;
            for (var step = 0; step < steps; step++)
            {
                calmSlot = (calmSlot + 1) % calmLately.Length;
                calmLately[calmSlot] = calm;
            }

            paintedFrame = world.Time.Frame;
            lately = (lately.Mended * Forgetting, lately.Changed * Forgetting);
        }

        calmLately[calmSlot] = Math.Min(calmLately[calmSlot], calm);
        var settled = Math.Min(calmLately.Min(), BehindVeil());
        if (!isPlain || pictures.Target is not { } target || !Resampler.IsSupported)
        {
            return backingHolds = 0;
        }

        if (backingHolds > display.Marks.Length || backingViewport != viewport || backing?.Pixmap is not { } held
            || held.Width != target.Width || held.Height != target.Height || held.ColorType != target.ColorType)
        {
            backingHolds = 0;
        }

        if (backingHolds > 0 && display.ChangedBehind(backingHolds) is { IsEmpty: false } mended)
        {
            var area = AreaOf(mended);
            lately = (lately.Mended + area, lately.Changed + changedArea);
            backingHolds = area < Screen.Width * Screen.Height / 2 ? Mend(world, viewport, mended) : 0;
        }
        else if (!isBroad)
        {
            lately.Changed += changedArea;
        }

        // A backing that holds much of what keeps changing costs more than it saves, and is made again with less.
        if (backingHolds > 0 && lately.Mended > CalmShare * lately.Changed)
        {
            (backingHolds, lately) = (0, default);
            Array.Clear(calmLately);
        }

        if (settled > backingHolds && Seen(settled) >= FewestBacked
            && (backingHolds > 0 || isBroad || framesStill >= FramesBeforeFlattening))
        {
            Flatten(world, viewport, target, settled);
        }

        TouchBacked(FromBacking = backingHolds, viewport);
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

        var from = backingHolds;
        (backingHolds, backingViewport) = (settled, viewport);
        backingHolds = PaintOnBacking(world, viewport, Everything, from, clears: from == 0);
    }

    /// <summary>Paints the backing again where what it holds has changed.</summary>
    /// <returns>How many marks it then holds.</returns>
    private int Mend(World world, Viewport viewport, ReadOnlySpan<Rect> areas)
    {
        foreach (var area in areas)
        {
            if (PaintOnBacking(world, viewport, area, from: 0, clears: true) == 0)
            {
                return 0;
            }
        }

        return backingHolds;
    }

    /// <summary>Paints the marks that the backing is to hold, from one of them on, within a part of the screen.</summary>
    /// <param name="clears">The part is painted from black, as the window's would be.</param>
    /// <returns>
    /// How many marks it then holds: none if a picture's own pixels had not come, since the makeshift ones would stay.
    /// </returns>
    private int PaintOnBacking(World world, Viewport viewport, Rect area, int from, bool clears)
    {
        var (canvas, window, makeshifts) = (backing!.Canvas, pictures.Target, Makeshifts);
        using (new Restorer(canvas))
        {
            canvas.ResetMatrix();
            if (area != Everything)
            {
                canvas.ClipRect(PixelsOf(area, viewport).ToSkia());
            }

            if (clears)
            {
                canvas.Clear(SKColors.Black);
            }

            canvas.ClipRect(SKRect.Create(viewport.Left, viewport.Top, viewport.Width, viewport.Height));
            pictures.Target = backing.Pixmap;
            var marks = display.Marks;
            var touched = Touched(area, viewport);
            for (var index = from; index < backingHolds; index++)
            {
                try
                {
                    if (!marks[index].Reach.Intersect(touched).IsEmpty)
                    {
                        var toPixels = Matrix3x2.CreateTranslation(marks[index].Shift) * viewport.ToPixels;
                        PaintWidget(canvas, marks[index].Placement, toPixels);
                    }
                }
                catch (ContentException fault) when (Survives(world, fault))
                {
                }
            }

            pictures.Target = window;
        }

        return Makeshifts == makeshifts ? backingHolds : 0;
    }

    /// <summary>How many of the first marks show anything.</summary>
    private int Seen(int count)
    {
        var marks = display.Marks;
        var seen = 0;
        for (var index = 0; index < count && seen < FewestBacked; index++)
        {
            seen += marks[index].Reach.IsEmpty ? 0 : 1;
        }

        return seen;
    }

    /// <summary>How many marks lie behind the first that grows or shrinks, which changes all over, part by part.</summary>
    private int FirstGrowing()
    {
        var marks = display.Marks;
        var index = 0;
        while (index < marks.Length && !IsGrowing(marks[index].Placement.Item))
        {
            index++;
        }

        return index;
    }

    /// <summary>How many marks lie behind the frontmost dark veil, and the veil itself; all of them if there is none.</summary>
    private int BehindVeil()
    {
        var marks = display.Marks;
        for (var index = marks.Length - 1; index >= 0; index--)
        {
            if (marks[index] is { Placement.Item: Box box, Reach.IsEmpty: false } && box.Node.TryGet<Veil>() is { IsDark: true })
            {
                return index + 1;
            }
        }

        return marks.Length;
    }

    /// <summary>The pictures that the backing holds are still on screen, and mending it needs their pixels.</summary>
    private void TouchBacked(int holds, Viewport viewport)
    {
        var marks = display.Marks;
        for (var index = 0; index < holds; index++)
        {
            if (!marks[index].Reach.IsEmpty)
            {
                KeepShown(marks[index], viewport);
            }
        }
    }
}
