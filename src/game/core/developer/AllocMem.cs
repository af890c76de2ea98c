/*
 * Smooths the time between late updates whether or not the overlay is shown, but reads memory and
 * redraws only while it is. OnLateUpdate drives both steps in order: profileStats stores its
 * readings in fields, then drawStats has Lines format them and fits the box to their number. The
 * peak and the collection figures therefore cover only what was noticed while the overlay was up.
 */
using System.Globalization;

namespace Corvale.Game.Core;

/// <summary>A developer's overlay of step rate and memory. Switch it on in "App/Managers".</summary>
public sealed class AllocMem : Behaviour
{
    private const double SIZE_MB = 1 << 20;
    private const double SampleSeconds = 0.3;

    private DateTimeOffset lastFrame;
    /// <summary>
    /// Starts at a step's length rather than zero, because Lines divides by it for the rate.
    /// </summary>
    private double frameSeconds = GameTime.StepSeconds;
    private long m_UsedMemSize;
    private long m_MaxUsedMemSize;
    private int m_LastCollectNum;
    private double m_LastCollectTime;
    private double m_CollectDeltaTime;
    private double m_LastCollectDeltaTime = GameTime.StepSeconds;
    /// <summary>
    /// Bytes gained between two samples, not scaled to a second: going from 10 MB to 12 MB is shown
    /// as 2 MB.
    /// </summary>
    private long m_AllocRate;
    private long m_LastAllocMemSize;
    /// <summary>
    /// Infinitely long ago, so the first call of profileStats takes a sample without waiting.
    /// </summary>
    private double m_LastAllocSet = double.NegativeInfinity;

    public static AllocMem instance => PerGame<AllocMem>.Required;

    public required Box Background { get; init; }

    public required Label Label { get; init; }

    public bool m_IsShow { get; set; } = true;

    /// <summary>Adds the lines on reserved memory.</summary>
    public bool m_IsShowSubMemory { get; set; }

    /// <summary>Adds the lines on garbage collection.</summary>
    public bool m_IsShowGC { get; set; }

    /// <summary>The height of a line.</summary>
    public float m_FontSizeBase { get; set; } = 15.175f;

    protected override void OnCreate() => this.ClaimInstance();

    /// <summary>
    /// Without this the first late update would measure from the default date and swamp the
    /// average.
    /// </summary>
    protected override void OnStart() => lastFrame = World.Device.Clock.GetUtcNow();

    protected override void OnLateUpdate()
    {
        // Smoothed, because steps that catch up after a slow frame come in a burst.
        var moment = World.Device.Clock.GetUtcNow();
        // A new moment counts for a tenth: from an average of 0.020 s, a frame of 0.040 s gives
        // 0.022 s. An unchanged clock has weight 0, or it would pull the average towards zero.
        frameSeconds = double.Lerp(frameSeconds, (moment - lastFrame).TotalSeconds, moment == lastFrame ? 0 : 0.1);
        lastFrame = moment;

        Background.Node.Shown = m_IsShow;
        if (m_IsShow)
        {
            profileStats();
            drawStats();
        }
    }

    private static string Megabytes(string label, long bytes) => Invariant($"{label} {bytes / SIZE_MB:0.00} MB");

    /// <summary>
    /// Taking a FormattableString puts off the formatting until here; a string parameter would
    /// arrive already formatted in the current culture, perhaps with a decimal comma.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private void profileStats()
    {
        var now = World.Time.Real;
        if (GC.CollectionCount(0) is var collections && collections != m_LastCollectNum)
        {
            m_CollectDeltaTime = now - m_LastCollectTime;
            (m_LastCollectNum, m_LastCollectTime, m_LastCollectDeltaTime) = (collections, now, frameSeconds);
        }

        m_UsedMemSize = GC.GetTotalMemory(forceFullCollection: false);
        m_MaxUsedMemSize = Math.Max(m_MaxUsedMemSize, m_UsedMemSize);
        if (now - m_LastAllocSet > SampleSeconds)
        {
            // A drop is a collection, which says nothing about the rate.
            m_AllocRate = m_UsedMemSize >= m_LastAllocMemSize ? m_UsedMemSize - m_LastAllocMemSize : m_AllocRate;
            (m_LastAllocMemSize, m_LastAllocSet) = (m_UsedMemSize, now);
        }
    }

    private void drawStats()
    {
        // Listed once, as the text and the box height need the same lines. GetGCMemoryInfo
        // describes the latest collection, so the heap lines stand still between collections while
        // Used Mem moves.
        var lines = Lines(GC.GetGCMemoryInfo()).ToList();
        Label.Text = string.Join('\n', lines);
        Label.LineHeight = m_FontSizeBase / Label.FontSize;
        // The eight basic lines at 15.175 make 121.4, cut to 121, and with the 5 added the box is
        // 126 high.
        Background.Size = new Vector2(310, (int)(m_FontSizeBase * lines.Count) + 5);
    }

    private IEnumerable<string> Lines(GCMemoryInfo heap)
    {
        yield return Invariant($"{1 / frameSeconds:0.000} FPS");
        yield return Megabytes("Used Mem", m_UsedMemSize);
        yield return Megabytes("Max Used Mem", m_MaxUsedMemSize);
        yield return Megabytes("Used Prog Heap", Environment.WorkingSet);
        yield return Megabytes("Managed Used", heap.HeapSizeBytes - heap.FragmentedBytes);
        yield return Megabytes("Managed Heap", heap.HeapSizeBytes);
        yield return Megabytes("Total Alloc Mem", GC.GetTotalAllocatedBytes());
        yield return Invariant($"System Memory {heap.TotalAvailableMemoryBytes / SIZE_MB:0} MB");
        if (m_IsShowSubMemory)
        {
            yield return Megabytes("Total Reserved Mem", heap.TotalCommittedBytes);
            yield return Megabytes("Total Unused Res-Mem", heap.TotalCommittedBytes - heap.HeapSizeBytes);
        }

        if (m_IsShowGC)
        {
            yield return Megabytes("Allocation rate", m_AllocRate);
            yield return Invariant($"Collection frequency {m_CollectDeltaTime:0.00} s");
            yield return Invariant($"Last collect delta {m_LastCollectDeltaTime:0.000} s ({1 / m_LastCollectDeltaTime:0.0} fps)");
        }
    }
}
