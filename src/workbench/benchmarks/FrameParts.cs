using System.Diagnostics;
using System.Globalization;
using Corvale.Engine;

namespace Corvale.Workbench;

/// <summary>
/// Where one frame's time went, part by part (waking, the game's step, housekeeping, drawing): on a core, waiting for one,
/// and off the cores; and how much of it the thread spent in the waits on other threads that <see cref="Waits"/> counts and
/// in the collector's pauses. Those are timed by the clock, so that they include the wait for a core after them. Only asked
/// about for the frames that are reported.
/// </summary>
internal sealed class FrameParts(CoreQueue queue, Stopwatch clock)
{
    private const double ShownMilliseconds = 0.5;

    private readonly List<(string Part, Moment From, Moment To)> parts = [];
    private readonly List<(string What, double Time)> awaited = [];
    private Moment last;

    /// <summary>Before the frame waits for its time: what the thread has had of the cores is counted from here.</summary>
    public void Begin()
    {
        parts.Clear();
        awaited.Clear();
        last = Now();
    }

    /// <summary>Ends a part, the first of which is taken to have begun when the frame did.</summary>
    public void End(string part, TimeSpan? begun = null)
    {
        var now = Now();
        parts.Add((part, begun is { } at ? last with { At = at } : last, now));
        last = now;
    }

    /// <summary>Told, on the frame's thread, of a thing that it stood waiting for while another thread made it.</summary>
    public void NoteAwaited((Type Kind, string Key) what, TimeSpan time) =>
        awaited.Add(($"{what.Kind.Name} {what.Key}", time.TotalMilliseconds));

    /// <summary>As "step 30.2 ms: 1.0 on a core, 29.2 off the cores (of it 28.9 for content that another thread was making (Template X))".</summary>
    public string Describe() => string.Join("; ", parts
        .Select(part => (part.Part, Time: (part.To.At - part.From.At).TotalMilliseconds, Of: Describe(part.From, part.To)))
        .Where(part => part.Time >= ShownMilliseconds)
        .Select(part => string.Create(CultureInfo.InvariantCulture, $"{part.Part} {part.Time:F1} ms: {part.Of}")));

    private string Describe(Moment from, Moment to)
    {
        var (time, ran, waited) = (to.At - from.At, to.Ran - from.Ran, to.Waited - from.Waited);
        var (waits, paused) = (to.Waits - from.Waits, to.Paused - from.Paused);
        var longest = awaited.Count == 0 ? "unnamed" : awaited.MaxBy(thing => thing.Time).What;
        var cores = Shares([(ran, "on a core"), (waited, "waiting for one"), (time - ran - waited, "off the cores")]);
        var within = Shares(
        [
            (waits.Making, $"for content that another thread was making ({longest})"),
            (waits.Pictures, "for pictures"),
            (waits.Bands, "for its bands"),
            (paused, "in the collector's pauses"),
        ]);
        return within.Length == 0 ? cores : $"{cores} (of it {within})";
    }

    private static string Shares(ReadOnlySpan<(TimeSpan Time, string What)> shares)
    {
        var shown = new List<string>();
        foreach (var (time, what) in shares)
        {
            if (time.TotalMilliseconds >= ShownMilliseconds)
            {
                shown.Add(string.Create(CultureInfo.InvariantCulture, $"{time.TotalMilliseconds:F1} {what}"));
            }
        }

        return string.Join(", ", shown);
    }

    private Moment Now()
    {
        var (ran, waited) = queue.Times;
        return new(clock.Elapsed, ran, waited, Waits.OfThisThread, GC.GetTotalPauseDuration());
    }

    private readonly record struct Moment(TimeSpan At, TimeSpan Ran, TimeSpan Waited, Waits Waits, TimeSpan Paused);
}
