using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// A popup that grows in has a hundred parts, and each of them scaled costs the canvas as much as a whole room drawn
/// upright. So, on the CPU, an object that grows is drawn at its own size off screen and the result scaled into place.
/// </summary>
public sealed partial class Renderer
{
    /// <summary>Fewer parts than this cost less scaled one by one.</summary>
    private const int FewestGrownTogether = 24;

    /// <summary>How far, in units of the screen, an object at its own size may reach beyond the screen.</summary>
    private const float OwnSizeMargin = 96;

    /// <summary>Smaller than this, an object is hardly seen and not worth drawing at its own size.</summary>
    private const float SmallestGrowth = 1 / 32f;

    /// <summary>
    /// Smaller than this both across and down, an object covers at most a quarter of the pixels that it takes at its own
    /// size, and its parts cost less painted one by one than all of them drawn at that size. A popup that grows from nothing
    /// so passes its first frames while its own pixels are made on other threads, rather than make do with the few that it
    /// has, stretched over its whole size.
    /// </summary>
    private const float SmallestAtOwnSize = 1 / 2f;

    /// <summary>How far a part may move between two frames, in pixels or as a share of its size, to look the same.</summary>
    private const float SamePlace = 1 / 128f;

    private readonly List<Growth> growths = [];
    private HashSet<Node>? growing;
    private readonly Dictionary<Node, Growth> growthOf = [];
    private readonly List<PartAtOwnSize> heldParts = [];
    private Offscreen? ownSize;
    private Node? heldAtOwnSize;
    private SKRectI heldPixels;

    /// <summary>Where the own-size surface holds parts drawn with makeshift pixels, to be drawn again when their own come.</summary>
    private SKRectI staleAtOwnSize;

    private int paintings;

    /// <summary>How many objects the last painting drew at their own size and scaled into place.</summary>
    internal int GrownTogether => growths.Count(growth => growth.DrawnIn == paintings && !growth.Pixels.IsEmpty);

    /// <summary>How many parts of growing objects the last frame drew at their own size.</summary>
    internal int PartsAtOwnSize { get; private set; }

    /// <summary>Finds the objects of this frame that grow, each of whose parts lie together in the order of drawing.</summary>
    private void FindGrowths(Viewport viewport)
    {
        growths.Clear();
        growthOf.Clear();
        if (pictures.Target is null || !Resampler.IsSupported || growing is null)
        {
            return;
        }

        var marks = display.Marks;
        for (var index = 0; index < marks.Length; index++)
        {
            if (Outermost(marks[index].Placement.Item.Node, growing) is { } root)
            {
                if (!growthOf.TryGetValue(root, out var growth))
                {
                    growthOf[root] = growth = new Growth(root, index, marks[index]);
                    growths.Add(growth);
                }

                growth.Include(index, marks[index]);
            }
        }

        growths.RemoveAll(static growth => !growth.IsWhole || growth.Count < FewestGrownTogether || !growth.TryMeasure());
        foreach (var growth in growths)
        {
            if (growth.IsSmall)
            {
                PrepareAtOwnSize(growth, viewport);
            }
        }

        growths.RemoveAll(static growth => growth.IsSmall);
    }

    /// <summary>Starts making the pixels with which the sprites of a growing object would be drawn at its own size.</summary>
    private void PrepareAtOwnSize(Growth growth, Viewport viewport)
    {
        var marks = display.Marks;
        var toPixels = Matrix3x2.CreateTranslation(growth.Shift) * viewport.ToPixels;
        for (var index = growth.First; index <= growth.Last; index++)
        {
            var placement = marks[index].Placement;
            if (placement.Item is Sprite { Picture: { } picture, Fill: > 0 } sprite && !marks[index].Reach.IsEmpty)
            {
                var bounds = sprite.Bounds;
                var atOwnSize = SpriteToWidget(sprite, bounds) * placement.Transform * growth.ToOwnSize * toPixels;
                pictures.PrepareExact(picture, bounds.Size, atOwnSize);
            }
        }
    }

    /// <summary>Whether a widget grows or shrinks with an object around it.</summary>
    private bool IsGrowing(Widget widget) => growing is not null && Outermost(widget.Node, growing) is not null;

    private static Node? Outermost(Node node, HashSet<Node> growing)
    {
        Node? found = null;
        for (Node? above = node; above is not null; above = above.Parent)
        {
            found = growing.Contains(above) ? above : found;
        }

        return found;
    }

    /// <summary>The growth whose parts begin at this mark, if there is one.</summary>
    private Growth? GrowthAt(int index, ref int next)
    {
        while (next < growths.Count && growths[next].First < index)
        {
            next++;
        }

        return next < growths.Count && growths[next].First == index ? growths[next] : null;
    }

    /// <returns>False if its parts are to be painted one by one after all.</returns>
    private bool TryPaintGrown(World world, SKCanvas canvas, Viewport viewport, Growth growth, Rect area)
    {
        if (pictures.Target is not { } target || growth.Reach.Intersect(area).IsEmpty || !canvas.IsClipRect)
        {
            return false;
        }

        var toPixels = Matrix3x2.CreateTranslation(growth.Shift) * viewport.ToPixels;
        var margin = (int)MathF.Ceiling(OwnSizeMargin * viewport.Scale);
        // While only its scale changes, an object looks the same at its own size from frame to frame. What else changes in
        // it, as a mark that pulses on today's slot, is drawn there again by itself, once a painting however many of its
        // areas the object touches.
        if (growth.DrawnIn != paintings)
        {
            var changed = ChangedAtOwnSize(growth, toPixels * InMargin(margin));
            heldPixels = DrawAtOwnSize(world, growth, toPixels, target, margin, changed);
        }

        (growth.Pixels, growth.DrawnIn) = (heldPixels, paintings);

        if (growth.Pixels.IsEmpty || ownSize?.Pixmap is not { } own || !Matrix3x2.Invert(toPixels, out var fromPixels)
            || !Matrix3x2.Invert(growth.ToOwnSize, out var fromOwnSize))
        {
            return false;
        }

        var corner = Matrix3x2.CreateTranslation(growth.Pixels.Left - margin, growth.Pixels.Top - margin);
        var ownToPixels = corner * fromPixels * fromOwnSize * toPixels;
        var asItIs = ChannelFactors.Of(SKColors.White, target.ColorType);
        Resampler.Draw(target, canvas.DeviceClipBounds, own, growth.Pixels, ownToPixels, asItIs, adds: false);
        return true;
    }

    private static Matrix3x2 InMargin(int margin) => Matrix3x2.CreateTranslation(margin, margin);

    private static bool IsNear(Matrix3x2 a, Matrix3x2 b) =>
        Math.Abs(a.M11 - b.M11) + Math.Abs(a.M12 - b.M12) + Math.Abs(a.M21 - b.M21) + Math.Abs(a.M22 - b.M22) <= SamePlace
        && Vector2.Distance(a.Translation, b.Translation) <= SamePlace;

    private static bool IsNear(Rect? a, Rect? b) => (a, b) switch
    {
        (null, null) => true,
        ({ } one, { } other) => Vector2.Distance(one.Min, other.Min) + Vector2.Distance(one.Max, other.Max) <= SamePlace,
        _ => false,
    };

    /// <summary>
    /// The pixels of the own-size surface that differ from the object as it is now; null if it holds another, or if they
    /// cannot be drawn again by themselves. It also keeps the object's pictures wanted.
    /// </summary>
    /// <param name="toOwnPixels">From the screen to the pixels of the surface.</param>
    private SKRectI? ChangedAtOwnSize(Growth growth, Matrix3x2 toOwnPixels)
    {
        var marks = display.Marks;
        if (heldAtOwnSize != growth.Root || heldParts.Count != growth.Count)
        {
            return null;
        }

        var changed = SKRectI.Empty;
        for (var index = growth.First; index <= growth.Last; index++)
        {
            var (held, now) = (heldParts[index - growth.First], PartAtOwnSize.Of(marks[index], growth, toOwnPixels));
            if (held.Item != now.Item)
            {
                return null;
            }

            if (!held.IsNear(now))
            {
                var both = SKRectI.Union(PixelsAround(held.Reach), PixelsAround(now.Reach));
                changed = changed.IsEmpty ? both : SKRectI.Union(changed, both);
            }

            if (!marks[index].Reach.IsEmpty)
            {
                KeepShown(now.Item, now.ToPixels);
            }
        }

        changed = Joined(changed, staleAtOwnSize);
        return changed.IsEmpty || heldPixels.Contains(changed) ? changed : null;
    }

    private static SKRectI Joined(SKRectI one, SKRectI other) =>
        one.IsEmpty ? other : other.IsEmpty ? one : SKRectI.Union(one, other);

    private static SKRectI PixelsAround(Rect reach) =>
        reach.IsEmpty ? SKRectI.Empty : SKRectI.Ceiling(SKRect.Inflate(reach.ToSkia(), Fringe, Fringe), outwards: true);

    /// <param name="margin">In pixels, on each side of those of the target.</param>
    /// <param name="changed">The pixels to draw again, of what the surface holds of the object; null to draw all of it.</param>
    /// <returns>The pixels that the object covers at its own size, from the margin's corner; none if they do not fit.</returns>
    private SKRectI DrawAtOwnSize(World world, Growth growth, Matrix3x2 toPixels, SKPixmap target, int margin, SKRectI? changed)
    {
        var marks = display.Marks;
        var toOwnPixels = toPixels * InMargin(margin);
        if (changed is { IsEmpty: true })
        {
            return heldPixels;
        }

        var pixels = changed is null ? Cover(growth, toOwnPixels, target, margin) : heldPixels;
        var area = changed ?? pixels;
        (heldAtOwnSize, staleAtOwnSize) = (null, SKRectI.Empty);
        heldParts.Clear();
        if (pixels.IsEmpty || ownSize is null)
        {
            return default;
        }

        var (canvas, windowPixels) = (ownSize.Canvas, pictures.Target);
        using (new Restorer(canvas))
        {
            canvas.ResetMatrix();
            canvas.ClipRect(area);
            canvas.Clear(SKColors.Transparent);
            (pictures.Target, pictures.AtRest, pictures.InMotion) = (ownSize.Pixmap, true, true);
            for (var index = growth.First; index <= growth.Last; index++)
            {
                var (placement, makeshifts) = (marks[index].Placement, rasters.Makeshifts);
                var part = PartAtOwnSize.Of(marks[index], growth, toOwnPixels);
                heldParts.Add(part);
                try
                {
                    if (!marks[index].Reach.IsEmpty && SKRectI.Intersect(PixelsAround(part.Reach), area) is { IsEmpty: false })
                    {
                        var atOwnSize = placement with
                        {
                            Transform = placement.Transform * growth.ToOwnSize,
                            Clip = placement.Clip?.Transformed(growth.ToOwnSize),
                        };
                        PaintWidget(canvas, atOwnSize, toOwnPixels);
                        PartsAtOwnSize++;
                    }
                }
                catch (ContentException fault) when (Survives(world, fault))
                {
                }

                // A part drawn with makeshift pixels is drawn again when its own have come, and only where it lies.
                if (rasters.Makeshifts > makeshifts)
                {
                    display.Redo(index);
                    staleAtOwnSize = Joined(staleAtOwnSize, SKRectI.Intersect(PixelsAround(part.Reach), area));
                }
            }

            (pictures.Target, pictures.AtRest, pictures.InMotion) = (windowPixels, false, false);
            heldAtOwnSize = growth.Root;
        }

        return pixels;
    }

    /// <summary>Fits the own-size surface to the target.</summary>
    /// <returns>The pixels that the object covers on it; none if they do not fit.</returns>
    private SKRectI Cover(Growth growth, Matrix3x2 toOwnPixels, SKPixmap target, int margin)
    {
        var marks = display.Marks;
        var covered = SKRectI.Empty;
        for (var index = growth.First; index <= growth.Last; index++)
        {
            var reach = PixelsAround(PartAtOwnSize.Of(marks[index], growth, toOwnPixels).Reach);
            covered = reach.IsEmpty ? covered : covered.IsEmpty ? reach : SKRectI.Union(covered, reach);
        }

        var size = new SKSizeI(target.Width + (2 * margin), target.Height + (2 * margin));
        if (covered.IsEmpty || !SKRectI.Create(size).Contains(covered))
        {
            return default;
        }

        if (ownSize?.Pixmap is not { } own || own.Width != size.Width || own.Height != size.Height
            || own.ColorType != target.ColorType)
        {
            ownSize?.Dispose();
            ownSize = new Offscreen(gpu: null, size, target.ColorType, cleared: false);
        }

        return covered;
    }

    /// <summary>A part of a growing object as it is drawn at the object's own size.</summary>
    /// <param name="ToPixels">From the part's space to the pixels of the own-size surface.</param>
    /// <param name="Reach">All of the surface that it can touch.</param>
    private readonly record struct PartAtOwnSize(
        Widget Item, int Revision, float Alpha, Matrix3x2 ToPixels, Rect? Clip, Rect Reach)
    {
        public static PartAtOwnSize Of(in Mark mark, Growth growth, Matrix3x2 toOwnPixels)
        {
            var (placement, fromScreen) = (mark.Placement, growth.ToOwnSize * toOwnPixels);
            var (toPixels, clip) = (placement.Transform * fromScreen, placement.Clip?.Transformed(fromScreen));
            var reach = placement.Item.Reach.Transformed(toPixels);
            var seen = clip?.Intersect(reach) ?? reach;
            return new PartAtOwnSize(placement.Item, mark.Revision, placement.Alpha, toPixels, clip, seen);
        }

        public bool IsNear(in PartAtOwnSize other) =>
            Item == other.Item && Revision == other.Revision && Alpha == other.Alpha
            && Renderer.IsNear(ToPixels, other.ToPixels) && Renderer.IsNear(Clip, other.Clip);
    }

    /// <summary>The parts of one growing object, as this frame shows them.</summary>
    private sealed class Growth(Node root, int first, Mark firstMark)
    {
        public Node Root => root;

        public int First { get; } = first;

        public int Last { get; private set; } = first;

        public int Count { get; private set; }

        public Layer Layer => firstMark.Placement.Layer;

        /// <summary>What its layer's camera moves it by.</summary>
        public Vector2 Shift => firstMark.Shift;

        /// <summary>All of the screen that its parts can touch.</summary>
        public Rect Reach { get; private set; } = firstMark.Reach;

        /// <summary>Whether its parts come one after another, on one layer, with nothing else between.</summary>
        public bool IsWhole { get; private set; } = true;

        /// <summary>On the screen, from where the object lies now to where it would lie at its own size.</summary>
        public Matrix3x2 ToOwnSize { get; private set; }

        /// <summary>Whether it is still too small to be drawn at its own size, once measured.</summary>
        public bool IsSmall { get; private set; }

        /// <summary>The number of the painting that last drew it at its own size.</summary>
        public int DrawnIn { get; set; } = -1;

        /// <summary>Where that drawing lies.</summary>
        public SKRectI Pixels { get; set; }

        public void Include(int index, in Mark mark)
        {
            IsWhole &= index == Last + (Count == 0 ? 0 : 1) && mark.Placement.Layer == Layer && mark.Shift == Shift;
            (Last, Reach) = (index, mark.Reach.IsEmpty ? Reach : Reach.IsEmpty ? mark.Reach : Reach.Union(mark.Reach));
            Count++;
        }

        /// <summary>Works out <see cref="ToOwnSize"/>; false if the object is too small for it.</summary>
        public bool TryMeasure()
        {
            var (scale, toScreen) = (root.Scale, root.ToScreen);
            if (Math.Abs(scale.X) < SmallestGrowth || Math.Abs(scale.Y) < SmallestGrowth
                || !Matrix3x2.Invert(toScreen, out var fromScreen))
            {
                return false;
            }

            ToOwnSize = fromScreen * Matrix3x2.CreateScale(Vector2.One / scale) * toScreen;
            IsSmall = Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y)) < SmallestAtOwnSize;
            return true;
        }
    }
}
