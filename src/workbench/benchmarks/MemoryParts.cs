using System.Globalization;
using System.Runtime.InteropServices;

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
        var commands = Renderer.CommandBytes >> 20;
        var (files, code) = (resident["RssFile"], resident["RssShmem"]);
        return $"{ours}, other native {native}{Allocator(commands)}, mapped files {files}, code heaps {code}";
    }

    /// <summary>
    /// The recorded drawing commands of the pictures, and what glibc's allocator has handed out in its pools and in blocks
    /// of their own (the larger pixels among them), and what it holds freed, some of which it has already given back.
    /// </summary>
    private static string Allocator(long commands)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out _))
        {
            return $" (drawing commands {commands})";
        }

        var usage = AllocatorUsage();
        return FormattableString.Invariant($" (drawing commands {commands}; allocated {usage.InUse >> 20} in pools, ")
            + FormattableString.Invariant($"{usage.Mapped >> 20} in blocks, {usage.Free >> 20} freed and held)");
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public nuint Arena, OrdinaryBlocks, SmallBlocks, MappedBlocks, Mapped, MostSmall, FreeSmall, InUse, Free, KeepCost;
    }

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static extern Usage AllocatorUsage();
}
