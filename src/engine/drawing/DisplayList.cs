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
    private readonly Regions changedBehind = new();
    private List<Mark> marks = [];
    private List<Mark> before = [];
    private List<Rect> particleReaches = [];
    private List<Rect> particleReachesBefore = [];

    /// <summary>Where each mark's widget is placed, with its camera's shift, before it is put on whole pixels.</summary>
    private List<Matrix3x2> exact = [];
    private List<Matrix3x2> exactBefore = [];

    public ReadOnlySpan<Mark> Marks => CollectionsMarshal.AsSpan(marks);

    public void BeginFrame()
    {
        (marks, before, particleReaches, particleReachesBefore) = (before, marks, particleReachesBefore, particleReaches);
        (exact, exactBefore) = (exactBefore, exact);
        marks.Clear();
        particleReaches.Clear();
        exact.Clear();
    }

    /// <summary>
    /// Adds a widget. One of which nothing can be seen is listed as reaching nowhere, so that a fading label or an emitter
    /// between two bursts does not move the marks in front of it along, which would have them all painted again.
    /// </summary>
    /// <param name="placed">Where the widget lies before it is put on whole pixels.</param>
    public void Add(in Placement<Widget> placement, Vector2 shift, Matrix3x2 placed)
    {
        var (reach, particles) = (default(Rect), default((int, int)));
        if (placement.Alpha * placement.Item.Color.A >= 0.5f)
        {
            var camera = Matrix3x2.CreateTranslation(shift);
            var open = WholeScreen.Intersect(placement.Clip?.Transformed(camera) ?? WholeScreen);
            reach = open.Intersect(placement.Item.Reach.Transformed(placement.Transform * camera));
            if (!reach.IsEmpty && placement.Item is ParticleEmitter emitter)
            {
                var first = particleReaches.Count;
                foreach (ref readonly var particle in emitter.Particles)
                {
                    particleReaches.Add(open.Intersect(emitter.ReachOf(particle).Transformed(placement.Transform * camera)));
                }

                particles = particleReaches.Count > first ? (first, particleReaches.Count - first) : default;
            }
        }

        reach = reach.IsEmpty ? default : reach;
        marks.Add(new Mark(placement with { Rank = default }, placement.Item.Revision, shift, reach, particles));
        exact.Add(placed * Matrix3x2.CreateTranslation(shift));
    }

    /// <summary>Makes the next frame find this mark changed.</summary>
    public void Redo(int index) => marks[index] = marks[index] with { Revision = -1 };

    /// <summary>
    /// How many marks at the back change little: together no more than this share of all that changed since the frame before,
    /// as the stars that twinkle at the back of a sky full of things that drift in front of them. All, if nothing changed.
    /// </summary>
    /// <param name="most">The most area that they may change, and the most marks that may count.</param>
    public int Calm(float share, float most, int limit)
    {
        var (count, total) = (Math.Max(marks.Count, before.Count), 0f);
        for (var index = 0; index < count; index++)
        {
            total += ChangeAt(index);
        }

        var (calm, behind) = (0, 0f);
        while (calm < Math.Min(marks.Count, limit) && (behind += ChangeAt(calm)) <= Math.Min(share * total, most))
        {
            calm++;
        }

        return calm;
    }

    /// <summary>
    /// Whether all that changed since the frame before only drifted or faded, by no more than these in screen units and in
    /// alpha: nothing came, went, turned into something else, or changed what it shows.
    /// </summary>
    /// <param name="steps">The steps since the frame before, over which the particles moved on.</param>
    public bool IsCalm(float mostMove, float mostFade, long steps)
    {
        for (var index = 0; index < Math.Max(marks.Count, before.Count); index++)
        {
            var (now, was) = (index < marks.Count ? marks[index] : default, index < before.Count ? before[index] : default);
            if (!HasChanged(index) || (now.Reach.IsEmpty && was.Reach.IsEmpty))
            {
                continue;
            }

            if (now.Placement.Item != was.Placement.Item)
            {
                return false;
            }

            var fade = Math.Abs(now.Placement.Alpha - was.Placement.Alpha) * now.Placement.Item.Color.A / 255f;
            var moved = 0f;
            if (now.Placement.Item is ParticleEmitter emitter)
            {
                // Motes are too small for the eye to follow how each fades; how fast they drift tells.
                moved = Moved(index, emitter.Bounds) + (emitter.Drift * steps * now.Placement.Transform.Stretch().X);
            }
            else if (now.Revision != was.Revision)
            {
                return false;
            }
            else
            {
                var isPlaced = exact[index] == exactBefore[index];
                moved = isPlaced ? Moved(now.Reach, was.Reach) : Moved(index, now.Placement.Item.Reach);
            }

            if (moved > mostMove || fade > mostFade)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How far the corners of a part of a mark's widget moved on screen, as it moved, turned or grew.</summary>
    private float Moved(int index, Rect part)
    {
        var (from, to, most) = (exactBefore[index], exact[index], 0f);
        ReadOnlySpan<Vector2> corners = [part.Min, part.Max, new(part.Min.X, part.Max.Y), new(part.Max.X, part.Min.Y)];
        foreach (var corner in corners)
        {
            var shift = Vector2.Abs(Vector2.Transform(corner, to) - Vector2.Transform(corner, from));
            most = Math.Max(most, Math.Max(shift.X, shift.Y));
        }

        return most;
    }

    /// <summary>How far the edges of what a widget can touch moved, as a clip slid; nothing if it came or went.</summary>
    private static float Moved(Rect now, Rect was)
    {
        if (now.IsEmpty || was.IsEmpty)
        {
            return 0;
        }

        var shift = Vector2.Max(Vector2.Abs(now.Min - was.Min), Vector2.Abs(now.Max - was.Max));
        return Math.Max(shift.X, shift.Y);
    }

    /// <summary>The parts of the screen that have changed, from which nothing is missing; none if nothing has.</summary>
    public ReadOnlySpan<Rect> Changed() => Collect(changed, int.MaxValue);

    /// <summary>The parts of the screen where the marks before this one have changed; none if none of them has.</summary>
    public ReadOnlySpan<Rect> ChangedBehind(int count) => Collect(changedBehind, count);

    private ReadOnlySpan<Rect> Collect(Regions regions, int count)
    {
        regions.Clear();
        for (var index = 0; index < Math.Min(count, Math.Max(marks.Count, before.Count)); index++)
        {
            if (HasChanged(index))
            {
                Include(regions, marks, particleReaches, index);
                Include(regions, before, particleReachesBefore, index);
            }
        }

        return regions.All;
    }

    private bool HasChanged(int index) => index >= marks.Count || index >= before.Count || marks[index] != before[index];

    /// <summary>The area of the screen that a mark's change touches, as its parts add up before they are joined.</summary>
    private float ChangeAt(int index) =>
        HasChanged(index) ? AreaOf(marks, particleReaches, index) + AreaOf(before, particleReachesBefore, index) : 0;

    private static float AreaOf(List<Mark> list, List<Rect> particles, int index)
    {
        if (index >= list.Count)
        {
            return 0;
        }

        if (list[index].Particles is not (var first, var count and > 0))
        {
            return AreaOf(list[index].Reach);
        }

        var sum = 0f;
        for (var particle = first; particle < first + count; particle++)
        {
            sum += AreaOf(particles[particle]);
        }

        return sum;
    }

    private static float AreaOf(Rect area) => area.IsEmpty ? 0 : area.Size.X * area.Size.Y;

    // Particles are included one by one, since motes that drift about a room would otherwise have all of it painted.
    private static void Include(Regions regions, List<Mark> list, List<Rect> particles, int index)
    {
        if (index >= list.Count)
        {
            return;
        }

        if (list[index].Particles is (var first, var count and > 0))
        {
            for (var particle = first; particle < first + count; particle++)
            {
                regions.Add(particles[particle]);
            }
        }
        else
        {
            regions.Add(list[index].Reach);
        }
    }
}
