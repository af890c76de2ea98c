using System.Runtime.InteropServices;

namespace Corvale.Engine;

/// <summary>A widget as one frame shows it. Two that are equal give the same pixels.</summary>
/// <param name="Shift">What its layer's camera moves it by.</param>
/// <param name="Reach">All of the screen that it can touch.</param>
/// <param name="Particles">Where the reaches of its particles lie among those of the frame's.</param>
internal readonly record struct Mark(
    Placement<Widget> Placement, int Revision, Vector2 Shift, Rect Reach, (int First, int Count) Particles);

/// <summary>What a frame shows, from back to front, and where that differs from the frame before.</summary>
internal sealed class DisplayList
{
    private static readonly Rect WholeScreen = Rect.Around(Vector2.Zero, Screen.Size);

    private readonly Regions changed = new();
    private List<Mark> marks = [];
    private List<Mark> before = [];
    private List<Rect> particleReaches = [];
    private List<Rect> particleReachesBefore = [];

    public ReadOnlySpan<Mark> Marks => CollectionsMarshal.AsSpan(marks);

    public void BeginFrame()
    {
        (marks, before, particleReaches, particleReachesBefore) = (before, marks, particleReachesBefore, particleReaches);
        marks.Clear();
        particleReaches.Clear();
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
            var first = particleReaches.Count;
            if (placement.Item is ParticleEmitter emitter)
            {
                foreach (ref readonly var particle in emitter.Particles)
                {
                    particleReaches.Add(open.Intersect(emitter.ReachOf(particle).Transformed(placement.Transform * camera)));
                }
            }

            var particles = particleReaches.Count > first ? (first, particleReaches.Count - first) : default;
            marks.Add(new Mark(placement with { Rank = default }, placement.Item.Revision, shift, reach, particles));
        }
    }

    /// <summary>Makes the next frame find this mark changed.</summary>
    public void Redo(int index) => marks[index] = marks[index] with { Revision = -1 };

    /// <summary>How many marks at the back are as the frame before showed them.</summary>
    public int Unchanged()
    {
        var count = Math.Min(marks.Count, before.Count);
        var index = 0;
        while (index < count && marks[index] == before[index])
        {
            index++;
        }

        return index;
    }

    /// <summary>The parts of the screen that have changed, from which nothing is missing; none if nothing has.</summary>
    public ReadOnlySpan<Rect> Changed()
    {
        changed.Clear();
        for (var index = 0; index < Math.Max(marks.Count, before.Count); index++)
        {
            if (index >= marks.Count || index >= before.Count || marks[index] != before[index])
            {
                Include(marks, particleReaches, index);
                Include(before, particleReachesBefore, index);
            }
        }

        return changed.All;
    }

    // Particles are included one by one, since motes that drift about a room would otherwise have all of it painted.
    private void Include(List<Mark> list, List<Rect> particles, int index)
    {
        if (index >= list.Count)
        {
            return;
        }

        if (list[index].Particles is (var first, var count and > 0))
        {
            for (var particle = first; particle < first + count; particle++)
            {
                changed.Add(particles[particle]);
            }
        }
        else
        {
            changed.Add(list[index].Reach);
        }
    }
}
