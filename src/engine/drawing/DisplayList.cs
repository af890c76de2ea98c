using System.Runtime.InteropServices;

namespace Corvale.Engine;

/// <summary>A widget as one frame shows it. Two that are equal give the same pixels.</summary>
/// <param name="Shift">What its layer's camera moves it by.</param>
/// <param name="Reach">All of the screen that it can touch.</param>
internal readonly record struct Mark(Placement<Widget> Placement, int Revision, Vector2 Shift, Rect Reach);

/// <summary>What a frame shows, from back to front, and where that differs from the frame before.</summary>
internal sealed class DisplayList
{
    private static readonly Rect WholeScreen = Rect.Around(Vector2.Zero, Screen.Size);

    /// <summary>What a region costs beyond its pixels, as an area of the screen.</summary>
    private const float Overhead = 64 * 64;

    private const int MostRegions = 6;

    private readonly List<Rect> changed = new(MostRegions + 1);
    private List<Mark> marks = [];
    private List<Mark> before = [];

    public ReadOnlySpan<Mark> Marks => CollectionsMarshal.AsSpan(marks);

    public void BeginFrame()
    {
        (marks, before) = (before, marks);
        marks.Clear();
    }

    /// <summary>Adds a widget, unless nothing of it can be seen.</summary>
    public void Add(in Placement<Widget> placement, Vector2 shift)
    {
        if (placement.Alpha * placement.Item.Color.A < 0.5f)
        {
            return;
        }

        var camera = Matrix3x2.CreateTranslation(shift);
        var open = WholeScreen.Intersect(placement.Clip?.Transformed(camera) ?? WholeScreen);
        var reach = open.Intersect(placement.Item.Reach.Transformed(placement.Transform * camera));
        if (!reach.IsEmpty)
        {
            marks.Add(new Mark(placement with { Rank = default }, placement.Item.Revision, shift, reach));
        }
    }

    /// <summary>Makes the next frame find this mark changed.</summary>
    public void Redo(int index) => marks[index] = marks[index] with { Revision = -1 };

    /// <summary>The parts of the screen that have changed, from which nothing is missing; none if nothing has.</summary>
    public ReadOnlySpan<Rect> Changed()
    {
        changed.Clear();
        for (var index = 0; index < Math.Max(marks.Count, before.Count); index++)
        {
            if (index >= marks.Count || index >= before.Count || marks[index] != before[index])
            {
                Include(marks, index);
                Include(before, index);
            }
        }

        return CollectionsMarshal.AsSpan(changed);
    }

    private static float AreaOf(Rect area) => area.Size.X * area.Size.Y;

    private static float Growth(Rect a, Rect b) => AreaOf(a.Union(b)) - AreaOf(a) - AreaOf(b);

    private void Include(List<Mark> list, int index)
    {
        if (index < list.Count)
        {
            changed.Add(list[index].Reach);
            Merge();
        }
    }

    /// <summary>
    /// Joins the newest region with those that lie so close that painting them as one costs about the same. Far apart ones,
    /// as a tag that swings at the top and a label that bobs at the bottom, stay apart, up to a few.
    /// </summary>
    private void Merge()
    {
        var other = changed.Count - 2;
        while (other >= 0)
        {
            if (Growth(changed[^1], changed[other]) <= Overhead)
            {
                JoinNewestWith(other);
                other = changed.Count - 2;
            }
            else
            {
                other--;
            }
        }

        if (changed.Count > MostRegions)
        {
            var cheapest = 0;
            for (var index = 1; index < changed.Count - 1; index++)
            {
                cheapest = Growth(changed[^1], changed[index]) < Growth(changed[^1], changed[cheapest]) ? index : cheapest;
            }

            JoinNewestWith(cheapest);
            Merge();
        }
    }

    /// <summary>Replaces the newest region and another by one that holds both, which is then the newest.</summary>
    private void JoinNewestWith(int other)
    {
        var union = changed[^1].Union(changed[other]);
        changed[other] = changed[^2];
        changed[^2] = union;
        changed.RemoveAt(changed.Count - 1);
    }
}
