using System.Runtime.InteropServices;

namespace Corvale.Engine;

/// <summary>
/// The heap that Skia's pixels and paths live on. Left to itself, glibc keeps what is freed in a pool for each thread
/// and seldom returns it to the system. On other systems there is nothing to do.
/// </summary>
public static class NativeHeap
{
    private const string Glibc = "libc.so.6";
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    private static readonly bool IsGlibc = OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Glibc, out _);

    /// <summary>
    /// Few pools, and large blocks straight from the system. A thread that has already taken a pool of its own keeps it, so
    /// a program calls this first of all; even so, the runtime's own threads have taken theirs before, and only
    /// MALLOC_ARENA_MAX in the environment, as the Linux game's launcher sets it, keeps those few too.
    /// </summary>
    public static void KeepLean() => _ = IsGlibc ? SetOption(MmapThreshold, 128 << 10) & SetOption(ArenaMax, 2) : 0;

    public static void ReturnFreePages() => _ = IsGlibc ? Trim(0) : 0;

    [DllImport(Glibc, EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport(Glibc, EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint bytesLeft);
}
