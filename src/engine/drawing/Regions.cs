using System.Runtime.InteropServices;

namespace Corvale.Engine;

/// <summary>
/// Parts of the screen to paint, as a few rectangles that hold all that is added. What lies so close that painting it as
/// one costs about the same is joined; far apart things, as a tag that swings at the top and a mote that drifts at the
/// bottom, stay apart.
/// </summary>
internal sealed class Regions
{
    /// <summary>What a region costs beyond its pixels, as an area of the screen.</summary>
    private const float Overhead = 64 * 64;

    private const int Most = 32;

    private readonly List<Rect> rects = new(Most + 1);

    public ReadOnlySpan<Rect> All => CollectionsMarshal.AsSpan(rects);

    public void Clear() => rects.Clear();

    public void Add(Rect area)
    {
        if (!area.IsEmpty)
        {
            rects.Add(area);
            JoinNewest();
        }
    }

    private static float AreaOf(Rect area) => area.Size.X * area.Size.Y;

    private static float Growth(Rect a, Rect b) => AreaOf(a.Union(b)) - AreaOf(a) - AreaOf(b);

    private void JoinNewest()
    {
        var other = rects.Count - 2;
        while (other >= 0)
        {
            if (Growth(rects[^1], rects[other]) <= Overhead)
            {
                JoinNewestWith(other);
                other = rects.Count - 2;
            }
            else
            {
                other--;
            }
        }

        if (rects.Count > Most)
        {
            var cheapest = 0;
            for (var index = 1; index < rects.Count - 1; index++)
            {
                cheapest = Growth(rects[^1], rects[index]) < Growth(rects[^1], rects[cheapest]) ? index : cheapest;
            }

            JoinNewestWith(cheapest);
            JoinNewest();
        }
    }

    /// <summary>Replaces the newest region and another by one that holds both, which is then the newest.</summary>
    private void JoinNewestWith(int other)
    {
        var union = rects[^1].Union(rects[other]);
        rects[other] = rects[^2];
        rects[^2] = union;
        rects.RemoveAt(rects.Count - 1);
    }
}
