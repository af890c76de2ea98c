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

    /// <summary>The part of the screen that has changed; empty if none has.</summary>
    public Rect Changed()
    {
        Rect? area = null;
        for (var index = 0; index < Math.Max(marks.Count, before.Count); index++)
        {
            if (index >= marks.Count || index >= before.Count || marks[index] != before[index])
            {
                area = Including(Including(area, marks, index), before, index);
            }
        }

        return area ?? default;
    }

    private static Rect? Including(Rect? area, List<Mark> list, int index) =>
        index < list.Count ? list[index].Reach.Union(area ?? list[index].Reach) : area;
}
