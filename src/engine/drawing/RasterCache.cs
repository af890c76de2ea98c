using System.Runtime.InteropServices;

namespace Corvale.Engine;

/// <summary>
/// Keeps pictures as pixels, within a budget. A picture at rest gets pixels of exactly its size on screen. While its size
/// changes (a tween, a window being dragged) it makes do with pixels it has, since making new ones would cost frames.
/// </summary>
internal sealed class RasterCache(long budgetBytes) : IDisposable
{
    private const int FramesToSettle = 6;
    private const float MaxStretch = 1.34f;
    private const float MaxSide = 4096;
    private const float SameScale = 1 / 8192f;

    private readonly Dictionary<Picture, List<Raster>> rasters = [];
    private Dictionary<(Picture, Vector2), int> waiting = [];
    private Dictionary<(Picture, Vector2), int> waitedLastFrame = [];
    private long frame;
    private float screenScale = 1;
    private bool exactOnly;
    private bool grown;

    /// <summary>Whether this frame showed a picture stretched that a later frame would show sharp.</summary>
    public bool IsSettling => waiting.Count > 0;

    public long Bytes => rasters.Values.Sum(sizes => sizes.Sum(raster => raster.Bytes));

    /// <param name="screenScale">Pixels to a unit of the screen.</param>
    /// <param name="exactOnly">For a frame that is kept, such as a screenshot: there will be no sharper one after it.</param>
    public void BeginFrame(float screenScale, bool exactOnly)
    {
        (this.screenScale, this.exactOnly) = (screenScale, exactOnly);
        (waiting, waitedLastFrame) = (waitedLastFrame, waiting);
        waiting.Clear();
        frame++;
    }

    public void EndFrame()
    {
        if (grown)
        {
            grown = false;
            Trim();
        }
    }

    public Raster Get(Picture picture, Vector2 scale)
    {
        scale = Limit(picture, scale);
        var raster = Exact(picture, scale) ?? Substitute(picture, scale) ?? AddWithVariants(picture, scale);
        raster.LastUsed = frame;
        return raster;
    }

    /// <summary>Starts making a picture's pixels on another thread, unless it has some.</summary>
    public void Prepare(Picture picture, Vector2 scale)
    {
        if (!rasters.ContainsKey(picture))
        {
            ThreadPool.QueueUserWorkItem(MakePixels, Add(picture, scale), preferLocal: false);
        }
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values.SelectMany(sizes => sizes))
        {
            raster.Dispose();
        }

        rasters.Clear();
    }

    private static void MakePixels(Raster raster)
    {
        try
        {
            _ = raster.Image;
        }
        catch (Exception error) when (error is ContentException or MissingFontException or IOException)
        {
            // The raster remembers the failure, and reports it to the frame that wants to show it.
        }
    }

    private static Vector2 Limit(Picture picture, Vector2 scale)
    {
        var extent = picture.Artwork.Extent;
        return Vector2.Min(scale, new Vector2(MaxSide / extent.Width, MaxSide / extent.Height));
    }

    private Raster? Exact(Picture picture, Vector2 scale)
    {
        foreach (var raster in CollectionsMarshal.AsSpan(rasters.GetValueOrDefault(picture)))
        {
            if (Vector2.Distance(raster.Scale, scale) < SameScale)
            {
                return raster;
            }
        }

        return null;
    }

    /// <summary>Pixels to make do with, or null if the picture is new or has been at this scale long enough.</summary>
    private Raster? Substitute(Picture picture, Vector2 scale)
    {
        var waited = waitedLastFrame.GetValueOrDefault((picture, scale));
        if (exactOnly || waited >= FramesToSettle || !rasters.TryGetValue(picture, out var sizes))
        {
            return null;
        }

        waiting[(picture, scale)] = waited + 1;
        Raster? best = null;
        foreach (var raster in sizes)
        {
            var fineEnough = Vector2.GreaterThanOrEqualAll(raster.Scale * MaxStretch, scale);
            best = fineEnough && (best is null || raster.Scale.X < best.Scale.X) ? raster : best;
        }

        // Something that grows mostly ends at its natural size, or failing that goes on growing.
        var ahead = Limit(picture, new Vector2(RoundUp(scale.X), RoundUp(scale.Y)));
        return best ?? Add(picture, ahead);
    }

    private float RoundUp(float scale) => screenScale * MathF.Pow(2, Math.Max(0, MathF.Ceiling(MathF.Log2(scale / screenScale))));

    /// <summary>When a file's first part is shown, its hidden parts (other faces, an opened door) are likely to follow.</summary>
    private Raster AddWithVariants(Picture picture, Vector2 scale)
    {
        var raster = Add(picture, scale);
        if (!exactOnly && picture.Sheet.Parts is [var first, ..] parts && first.Picture == picture)
        {
            foreach (var part in parts.Where(static part => part.Hidden))
            {
                Prepare(part.Picture, scale);
            }
        }

        return raster;
    }

    private Raster Add(Picture picture, Vector2 scale)
    {
        if (!rasters.TryGetValue(picture, out var sizes))
        {
            rasters[picture] = sizes = [];
        }

        grown = true;
        sizes.Add(new Raster(picture, scale) { LastUsed = frame - 1 });
        return sizes[^1];
    }

    /// <summary>Drops what has gone unseen the longest. What is on screen stays, whatever the budget.</summary>
    private void Trim()
    {
        var excess = Bytes - budgetBytes;
        var unseen = rasters.Values.SelectMany(sizes => sizes).Where(raster => raster.LastUsed < frame);
        foreach (var raster in unseen.OrderBy(raster => raster.LastUsed).TakeWhile(_ => excess > 0))
        {
            excess -= raster.Bytes;
            rasters[raster.Picture].Remove(raster);
            if (rasters[raster.Picture].Count == 0)
            {
                rasters.Remove(raster.Picture);
            }

            raster.Dispose();
        }
    }
}
