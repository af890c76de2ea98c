using System.Runtime.InteropServices;

namespace Corvale.Workbench;

/// <summary>
/// What the frames that a player sees allocate, and where the collections that this garbage brings about begin: in such a
/// frame, in one that a fade or a load hides, or between frames, where the housekeeper makes them.
/// </summary>
internal sealed partial class Playthrough
{
    private const int GarbagePlacesShown = 6;

    private readonly Dictionary<string, (long Bytes, long Frames)> allocatedByStep = [];
    private readonly Dictionary<string, long> allocatedByPlace = [];
    private readonly List<(long Bytes, string Where)> mostAllocating = [];

    /// <summary>Of the frames outside fades and loading: on the frame's own thread in the step, housekeeping, drawing and
    /// sound, and on the other threads.</summary>
    private (long Step, long Housekeeping, long Drawing, long Sound, long Others) allocatedInTheOpen;
    private long framesInTheOpen;
    private (int InTheOpen, int Hidden, int Between) collectionsBegun;
    private int collectedAtRest = GC.CollectionCount(0);

    /// <summary>Counts, where the frame was, what it allocated and the collections that began in it.</summary>
    /// <param name="own">What the frame's thread allocated in each part of the frame.</param>
    /// <param name="others">What the other threads allocated from the frame's start to its end.</param>
    private void RecordGarbage(bool isInTheOpen, (long Step, long Housekeeping, long Drawing, long Sound) own, long others)
    {
        if (!isInTheOpen)
        {
            collectionsBegun.Hidden += collector.Collections;
            return;
        }

        collectionsBegun.InTheOpen += collector.Collections;
        framesInTheOpen++;
        // Counted for the other threads by their allocation blocks of some kilobytes, so a frame's share can come out below
        // nothing; the sums come right.
        var bytes = own.Step + own.Housekeeping + own.Drawing + own.Sound + others;
        allocatedInTheOpen = (allocatedInTheOpen.Step + own.Step, allocatedInTheOpen.Housekeeping + own.Housekeeping,
            allocatedInTheOpen.Drawing + own.Drawing, allocatedInTheOpen.Sound + own.Sound, allocatedInTheOpen.Others + others);
        ref var ofStep = ref CollectionsMarshal.GetValueRefOrAddDefault(allocatedByStep, verb, out _);
        ofStep = (ofStep.Bytes + bytes, ofStep.Frames + 1);
        CollectionsMarshal.GetValueRefOrAddDefault(allocatedByPlace, Place, out _) += bytes;
        if (mostAllocating.Count < MadeShown || bytes > mostAllocating[^1].Bytes)
        {
            mostAllocating.Insert(mostAllocating.Count(other => other.Bytes >= bytes), (bytes,
                FormattableString.Invariant($"{Where()} (step {own.Step >> 10}, housekeeping {own.Housekeeping >> 10}, drawing {own.Drawing >> 10}, sound {own.Sound >> 10}, other threads {Math.Max(others, 0) >> 10} KB)")));
            mostAllocating.RemoveRange(Math.Min(mostAllocating.Count, MadeShown), Math.Max(mostAllocating.Count - MadeShown, 0));
        }
    }

    private void ReportGarbage(Figures figures)
    {
        var (step, housekeeping, drawing, sound, others) = allocatedInTheOpen;
        var all = step + housekeeping + drawing + sound + others;
        var frames = Math.Max(framesInTheOpen, 1);
        figures.Print("allocated outside fades and loading",
            $"{all >> 20} MB in {framesInTheOpen} frames, {all / frames >> 10} KB a frame: on its thread, step {step / frames >> 10}, housekeeping {housekeeping / frames >> 10}, drawing {drawing / frames >> 10}, sound {sound / frames >> 10}; other threads {others / frames >> 10}");
        var bySteps = allocatedByStep.OrderByDescending(kind => kind.Value.Bytes)
            .Select(kind => FormattableString.Invariant($"{kind.Key} {kind.Value.Bytes >> 20} MB ({kind.Value.Bytes / kind.Value.Frames >> 10} KB a frame)"));
        figures.Print("  by the step played", $"{string.Join(", ", bySteps)}");
        var places = allocatedByPlace.OrderByDescending(place => place.Value).Take(GarbagePlacesShown);
        figures.Print("  most of it in", $"{string.Join(", ", places.Select(place => $"{place.Key} {place.Value >> 20} MB"))}");
        foreach (var (bytes, where) in mostAllocating)
        {
            figures.Print("  the most in a frame", $"{bytes >> 10} KB: {where}");
        }

        var (open, hidden, between) = collectionsBegun;
        figures.Print("collections begun",
            $"{open} in frames outside fades and loading, {hidden} in fades and loading, {between} between frames");
    }
}
