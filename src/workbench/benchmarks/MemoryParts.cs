using System.Globalization;
using System.Runtime.InteropServices;

namespace Corvale.Workbench;

/// <summary>What the working set is made of, in megabytes, as far as the system tells; what it does not tell is -1.</summary>
/// <param name="Live">Of the managed heap, what was in use at the last collection.</param>
/// <param name="Native">Native memory other than the pictures' pixels: Skia's and the runtime's own.</param>
/// <param name="Commands">The recorded drawing commands of the pictures then alive, which are native memory too.</param>
/// <param name="InPools">What glibc's allocator has handed out in its pools.</param>
/// <param name="InBlocks">What it has handed out in blocks of their own, the larger pixels among them.</param>
/// <param name="Freed">What it holds freed, some of which it has already given back.</param>
/// <param name="Files">Mapped files: the code of the runtime and the libraries, and the fonts.</param>
/// <param name="Code">The runtime's code heaps.</param>
internal readonly record struct MemoryParts(
    long Managed, long Live, long Pixels, long Native, long Commands, long InPools, long InBlocks, long Freed, long Files,
    long Code)
{
    private const string Status = "/proc/self/status";

    public static MemoryParts Of(Renderer renderer)
    {
        var collector = GC.GetGCMemoryInfo();
        var (managed, pixels) = (collector.TotalCommittedBytes >> 20, renderer.CachedBytes >> 20);
        var live = (collector.HeapSizeBytes - collector.FragmentedBytes) >> 20;
        var ours = new MemoryParts(managed, live, pixels, -1, Renderer.CommandBytes >> 20, -1, -1, -1, -1, -1);
        if (!File.Exists(Status))
        {
            return ours;
        }

        var resident = File.ReadLines(Status)
            .Select(line => line.Split(':', 2))
            .Where(pair => pair[0].StartsWith("Rss", StringComparison.Ordinal))
            .ToDictionary(pair => pair[0], pair => long.Parse(pair[1].Trim().Split(' ')[0], CultureInfo.InvariantCulture) >> 10);
        Usage? usage = HasAllocator ? AllocatorUsage() : null;
        return ours with
        {
            Native = resident["RssAnon"] - managed - pixels,
            InPools = usage is { } pools ? (long)(pools.InUse >> 20) : -1,
            InBlocks = usage is { } blocks ? (long)(blocks.Mapped >> 20) : -1,
            Freed = usage is { } freed ? (long)(freed.Free >> 20) : -1,
            Files = resident["RssFile"],
            Code = resident["RssShmem"],
        };
    }

    /// <summary>Each part at the higher of the two.</summary>
    public static MemoryParts Highest(MemoryParts one, MemoryParts other) => new(
        Math.Max(one.Managed, other.Managed), Math.Max(one.Live, other.Live), Math.Max(one.Pixels, other.Pixels),
        Math.Max(one.Native, other.Native), Math.Max(one.Commands, other.Commands), Math.Max(one.InPools, other.InPools),
        Math.Max(one.InBlocks, other.InBlocks), Math.Max(one.Freed, other.Freed), Math.Max(one.Files, other.Files),
        Math.Max(one.Code, other.Code));

    public override string ToString()
    {
        var ours = FormattableString.Invariant($"managed {Managed} ({Live} in use at the last collection), pixels {Pixels}");
        if (Files < 0)
        {
            return ours;
        }

        var allocator = InPools < 0 ? ""
            : FormattableString.Invariant($"; allocated {InPools} in pools, {InBlocks} in blocks, {Freed} freed and held");
        return FormattableString.Invariant(
            $"{ours}, other native {Native} (drawing commands {Commands}{allocator}), mapped files {Files}, code heaps {Code}");
    }

    private static bool HasAllocator => OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out _);

    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public nuint Arena, OrdinaryBlocks, SmallBlocks, MappedBlocks, Mapped, MostSmall, FreeSmall, InUse, Free, KeepCost;
    }

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static extern Usage AllocatorUsage();
}
