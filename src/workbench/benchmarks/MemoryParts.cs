using System.Globalization;

namespace Corvale.Workbench;

/// <summary>What the working set is made of, in megabytes, as far as the system tells.</summary>
internal static class MemoryParts
{
    private const string Status = "/proc/self/status";

    public static FormattableString Of(Renderer renderer)
    {
        var collector = GC.GetGCMemoryInfo();
        var managed = collector.TotalCommittedBytes >> 20;
        var live = (collector.HeapSizeBytes - collector.FragmentedBytes) >> 20;
        var pixels = renderer.CachedBytes >> 20;
        FormattableString ours = $"managed {managed} ({live} in use at the last collection), pixels {pixels}";
        if (!File.Exists(Status))
        {
            return ours;
        }

        var resident = File.ReadLines(Status)
            .Select(line => line.Split(':', 2))
            .Where(pair => pair[0].StartsWith("Rss", StringComparison.Ordinal))
            .ToDictionary(pair => pair[0], pair => long.Parse(pair[1].Trim().Split(' ')[0], CultureInfo.InvariantCulture) >> 10);
        var native = resident["RssAnon"] - managed - pixels;
        return $"{ours}, other native {native}, mapped files {resident["RssFile"]}, code heaps {resident["RssShmem"]}";
    }
}
