using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvale.Engine;

/// <summary>
/// Keeps pictures as pixels, within a budget. A picture at rest gets pixels of exactly its size on screen. While its size
/// changes (a tween, a window being dragged) it makes do with pixels it has, since making new ones would cost frames.
/// Pixels are made on other threads, and a frame waits for them only briefly: a picture that takes longer appears late.
/// </summary>
/// <param name="budgetBytes">At the design size; it grows with the window.</param>
/// <param name="slowToMake">Pixels that take longer to make are kept longer; a frame's patience if not given.</param>
/// <param name="patience">How far into its work one frame may wait for all its new pictures together.</param>
internal sealed class RasterCache(
    long budgetBytes, bool preparesVariants, TimeSpan? slowToMake = null, TimeSpan? patience = null) : IDisposable
{
    private const int FramesToSettle = 6;

    /// <summary>For about a second, pixels that were asked for ahead and not yet shown are kept as if they were slow to make.</summary>
    private const int FramesJustAsked = 60;
    private const float MaxStretch = 1.34f;
    private const float MaxSide = 4096;
    private const float MaxArea = 2 * Screen.Width * Screen.Height;
    private const float SameScaleStep = 1 / 4096f;

    private readonly TimeSpan patience = patience ?? TimeSpan.FromMilliseconds(12);

    private readonly Dictionary<Picture, List<Raster>> rasters = [];
    private Dictionary<(Picture, Vector2), int> waiting = [];
    private Dictionary<(Picture, Vector2), int> waitedLastFrame = [];
    private long frame;
    private long sceneStart;
    private float screenScale = 1;
    private long frameStart;
    private long lastFrameEnded;
    private bool exactOnly;
    private bool grown;

    /// <summary>How often this frame has shown a picture stretched, or not at all, that a later frame would show sharp.</summary>
    public int Makeshifts { get; private set; }

    /// <summary>Whether this frame lacks a picture whose pixels are on their way.</summary>
    public bool IsIncomplete { get; private set; }

    public long Bytes => rasters.Values.Sum(sizes => sizes.Sum(raster => raster.Bytes));

    /// <summary>Whether pixels are still being made.</summary>
    public bool IsMaking => rasters.Values.Any(sizes => sizes.Exists(raster => !raster.IsReady));

    /// <param name="screenScale">Pixels to a unit of the screen.</param>
    /// <param name="exactOnly">The frame waits for every picture at its exact size, however long that takes.</param>
    /// <param name="began">
    /// When the frame's work began, as a stopwatch's timestamp: a frame that has spent its patience on stepping the game waits
    /// for no picture. A time before the last frame ended is taken for now.
    /// </param>
    public void BeginFrame(float screenScale, bool exactOnly, long began = 0)
    {
        (this.screenScale, this.exactOnly) = (screenScale, exactOnly);
        (waiting, waitedLastFrame) = (waitedLastFrame, waiting);
        waiting.Clear();
        (Makeshifts, IsIncomplete) = (0, false);
        frameStart = began > lastFrameEnded ? began : Stopwatch.GetTimestamp();
        frame++;
    }

    /// <summary>From now on, pictures that were slow to make are no longer kept for the scene that showed them.</summary>
    public void BeginScene() => sceneStart = frame;

    public void EndFrame()
    {
        lastFrameEnded = Stopwatch.GetTimestamp();
        if (grown)
        {
            // Pixels that are still being made count once their size is known, which may be in a later frame.
            grown = IsMaking;
            Trim();
        }
    }

    /// <summary>The best pixels that this frame can have; null if there are none yet.</summary>
    /// <param name="atRest">The picture is known to stay at this scale, so its own pixels are made at once.</param>
    /// <param name="waits">The frame may wait a little for pixels that are not there yet.</param>
    public Raster? Get(Picture picture, Vector2 scale, bool atRest = false, bool waits = true)
    {
        scale = Limit(picture, scale);
        var key = (picture, Steady(scale));
        var waited = atRest ? FramesToSettle : waitedLastFrame.GetValueOrDefault(key);
        var wanted = Exact(picture, scale) ?? Substitute(picture, scale, waited) ?? AddWithVariants(picture, scale);
        var shown = exactOnly || wanted.IsReady ? wanted : Finest(picture) ?? (waits ? Await(wanted) : null);
        if (shown is null || !shown.Fits(scale))
        {
            waiting[key] = waited + 1;
            Makeshifts++;
        }

        IsIncomplete |= shown is null;
        wanted.LastUsed = frame;
        if (shown is not null)
        {
            (shown.LastUsed, shown.WasShown) = (frame, true);
        }

        return shown;
    }

    /// <summary>Starts making the pixels of those pictures that have none.</summary>
    public void Prepare(IEnumerable<Picture> pictures, Vector2 scale)
    {
        foreach (var picture in pictures)
        {
            Expect(picture, scale);
        }
    }

    /// <summary>Starts making the pixels of a picture that is about to be shown, if it has none, at the scale given.</summary>
    public void Expect(Picture picture, Vector2 scale)
    {
        // Its size is not asked: a picture's size can take parsing its file, which is the other threads' job.
        if (!rasters.ContainsKey(picture))
        {
            Add(picture, scale);
        }

        Touch(picture);
    }

    /// <summary>Starts making pixels of a picture that has none, at the scale at which it would be drawn.</summary>
    /// <remarks>For a picture that is on screen already, whose file has been parsed.</remarks>
    public void Prepare(Picture picture, Vector2 scale)
    {
        if (!rasters.ContainsKey(picture))
        {
            Add(picture, Limit(picture, scale));
        }
    }

    /// <summary>Starts making pixels of a picture at the scale at which it will be drawn, unless it has them already.</summary>
    /// <remarks>As above.</remarks>
    public void PrepareExact(Picture picture, Vector2 scale)
    {
        scale = Limit(picture, scale);
        if (Exact(picture, scale) is null)
        {
            Add(picture, scale);
        }
    }

    /// <summary>
    /// Notes that a picture is still on screen at this scale, although it need not be drawn now. One picture can be shown at
    /// several sizes at once, and each keeps its own pixels.
    /// </summary>
    public void Touch(Picture picture, Vector2 scale)
    {
        if (Exact(picture, Limit(picture, scale)) is { } shown)
        {
            shown.LastUsed = frame;
        }
        else
        {
            Touch(picture);
        }
    }

    /// <summary>Notes that a picture is still wanted, although it need not be drawn now.</summary>
    public void Touch(Picture picture)
    {
        Raster? latest = null;
        foreach (var raster in SizesOf(picture))
        {
            latest = raster.LastUsed > (latest?.LastUsed ?? long.MinValue) ? raster : latest;
        }

        latest?.LastUsed = frame;
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values.SelectMany(sizes => sizes))
        {
            raster.Dispose();
        }

        rasters.Clear();
    }

    /// <summary>A scale without the last bits that rounding leaves in a transform, which change from frame to frame.</summary>
    private static Vector2 Steady(Vector2 scale) => Vector2.Round(scale / SameScaleStep) * SameScaleStep;

    /// <summary>A picture that is blown up far beyond the screen is stretched from fewer pixels.</summary>
    private Vector2 Limit(Picture picture, Vector2 scale)
    {
        var largest = screenScale * Math.Max(1, MathF.Sqrt(MaxArea / (picture.Size.X * picture.Size.Y)));
        var area = scale.X * scale.Y;
        var limited = area > largest * largest ? scale * largest / MathF.Sqrt(area) : scale;
        return Vector2.Min(limited, new Vector2(MaxSide) / picture.Size);
    }

    private ReadOnlySpan<Raster> SizesOf(Picture picture) => CollectionsMarshal.AsSpan(rasters.GetValueOrDefault(picture));

    private Raster? Exact(Picture picture, Vector2 scale)
    {
        foreach (var raster in SizesOf(picture))
        {
            if (raster.Fits(scale))
            {
                return raster;
            }
        }

        return null;
    }

    private Raster? Finest(Picture picture)
    {
        Raster? best = null;
        foreach (var raster in SizesOf(picture))
        {
            best = raster.IsReady && raster.Scale.X > (best?.Scale.X ?? 0) ? raster : best;
        }

        return best;
    }

    /// <summary>
    /// Only the first frame that wants a picture waits for it; the following ones go on without. That frame has its turn even
    /// when its patience has run out on other pictures: otherwise each of the frames after would wait out one more of them.
    /// </summary>
    private Raster? Await(Raster raster)
    {
        if (!raster.WasAwaited)
        {
            raster.WaitFor(TimeSpan.FromTicks(Math.Max((patience - Stopwatch.GetElapsedTime(frameStart)).Ticks, 0)));
        }

        return raster.IsReady ? raster : null;
    }

    /// <summary>Pixels to make do with, or null if the picture is new or has been at this scale long enough.</summary>
    private Raster? Substitute(Picture picture, Vector2 scale, int framesAtThisScale)
    {
        if (exactOnly || framesAtThisScale >= FramesToSettle || !rasters.TryGetValue(picture, out var sizes))
        {
            return null;
        }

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
        if (preparesVariants && picture.Sheet.Parts is [var first, ..] parts && first.Picture == picture)
        {
            Prepare(parts.Where(static part => part.Hidden).Select(static part => part.Picture), scale);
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

    /// <summary>
    /// Drops what has gone unseen the longest, but pixels that the scene has shown and that took longer than a frame's
    /// patience to make go last: coming back, they would show late however early they were asked for. So do pixels asked
    /// for ahead in the last second and not shown yet, which would otherwise go before they could be. What is on screen stays, whatever the budget.
    /// </summary>
    private void Trim()
    {
        var excess = Bytes - (long)(budgetBytes * Math.Max(screenScale * screenScale, 1));
        var unseen = rasters.Values.SelectMany(sizes => sizes).Where(raster => raster.IsReady && raster.LastUsed < frame);
        var byWorth = unseen.OrderBy(raster => (!raster.WasShown && raster.LastUsed >= frame - FramesJustAsked)
                || (raster.LastUsed >= sceneStart && raster.MakingTime > (slowToMake ?? patience)))
            .ThenBy(raster => raster.LastUsed);
        foreach (var raster in byWorth.TakeWhile(_ => excess > 0))
        {
            excess -= raster.Bytes;
            rasters[raster.Picture].Remove(raster);
            if (rasters[raster.Picture].Count == 0)
            {
                rasters.Remove(raster.Picture);
            }

            raster.LetGo();
        }
    }
}
