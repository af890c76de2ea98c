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

    private readonly List<Growth> growths = [];
    private readonly Dictionary<Node, Growth> growthOf = [];
    private Offscreen? ownSize;
    private int paintings;

    /// <summary>How many objects the last painting drew at their own size and scaled into place.</summary>
    internal int GrownTogether => growths.Count(growth => growth.DrawnIn == paintings && !growth.Pixels.IsEmpty);

    /// <summary>Finds the objects of this frame that grow, each of whose parts lie together in the order of drawing.</summary>
    private void FindGrowths(World world)
    {
        growths.Clear();
        growthOf.Clear();
        if (pictures.Target is null || !Resampler.IsSupported || world.State<Growing>().Now() is not { Count: > 0 } growing)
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
    }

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
        if (growth.DrawnIn != paintings)
        {
            growth.Pixels = DrawAtOwnSize(world, growth, toPixels, target, margin);
            growth.DrawnIn = paintings;
        }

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

    /// <param name="margin">In pixels, on each side of those of the target.</param>
    /// <returns>The pixels that the object covers at its own size, from the margin's corner; none if they do not fit.</returns>
    private SKRectI DrawAtOwnSize(World world, Growth growth, Matrix3x2 toPixels, SKPixmap target, int margin)
    {
        var marks = display.Marks;
        var toOwnPixels = growth.ToOwnSize * toPixels;
        var covered = default(Rect?);
        for (var index = growth.First; index <= growth.Last; index++)
        {
            var placement = marks[index].Placement;
            var reach = placement.Item.Reach.Transformed(placement.Transform * toOwnPixels);
            reach = placement.Clip is { } clip ? reach.Intersect(clip.Transformed(toOwnPixels)) : reach;
            covered = reach.IsEmpty ? covered : covered?.Union(reach) ?? reach;
        }

        var size = new SKSizeI(target.Width + (2 * margin), target.Height + (2 * margin));
        var inMargin = Matrix3x2.CreateTranslation(margin, margin);
        var pixels = covered is { } some
            ? SKRectI.Ceiling(SKRect.Inflate(some.Transformed(inMargin).ToSkia(), Fringe, Fringe), outwards: true)
            : default;
        if (pixels.IsEmpty || !SKRectI.Create(size).Contains(pixels))
        {
            return default;
        }

        if (ownSize?.Pixmap is not { } own || own.Width != size.Width || own.Height != size.Height
            || own.ColorType != target.ColorType)
        {
            ownSize?.Dispose();
            ownSize = new Offscreen(gpu: null, size, target.ColorType);
        }

        var (canvas, windowPixels) = (ownSize.Canvas, pictures.Target);
        using (new Restorer(canvas))
        {
            canvas.ResetMatrix();
            canvas.ClipRect(pixels);
            canvas.Clear(SKColors.Transparent);
            (pictures.Target, pictures.AtRest) = (ownSize.Pixmap, true);
            for (var index = growth.First; index <= growth.Last; index++)
            {
                var (placement, makeshifts) = (marks[index].Placement, rasters.Makeshifts);
                try
                {
                    var atOwnSize = placement with
                    {
                        Transform = placement.Transform * growth.ToOwnSize,
                        Clip = placement.Clip?.Transformed(growth.ToOwnSize),
                    };
                    PaintWidget(canvas, atOwnSize, toPixels * inMargin);
                }
                catch (ContentException fault) when (Survives(world, fault))
                {
                }

                if (rasters.Makeshifts > makeshifts)
                {
                    display.Redo(index);
                }
            }

            (pictures.Target, pictures.AtRest) = (windowPixels, false);
        }

        return pixels;
    }

    /// <summary>The parts of one growing object, as this frame shows them.</summary>
    private sealed class Growth(Node root, int first, Mark firstMark)
    {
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

        /// <summary>The number of the painting that last drew it at its own size.</summary>
        public int DrawnIn { get; set; } = -1;

        /// <summary>Where that drawing lies.</summary>
        public SKRectI Pixels { get; set; }

        public void Include(int index, in Mark mark)
        {
            IsWhole &= index == Last + (Count == 0 ? 0 : 1) && mark.Placement.Layer == Layer && mark.Shift == Shift;
            (Last, Reach) = (index, Reach.Union(mark.Reach));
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
            return true;
        }
    }
}
