using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>What a process does once, before it draws.</summary>
internal static class SkiaSetup
{
    private const string Glibc = "libc.so.6";
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    private static readonly Lazy<bool> Done = new(Run);

    public static void Ensure() => _ = Done.Value;

    private static bool Run()
    {
        // Without this Skia keeps to the oldest instruction set, at half the speed.
        SKGraphics.Init();

        // It holds the masks of blurred shapes, which are drawn once and then kept as pixels.
        SKGraphics.SetResourceCacheTotalByteLimit(2 << 20);

        // Left to itself, glibc keeps freed pixels in a pool for each thread, and never returns them to the system.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Glibc, out _))
        {
            _ = SetMallocOption(MmapThreshold, 256 << 10);
            _ = SetMallocOption(ArenaMax, 2);
        }

        return true;
    }

    [DllImport(Glibc, EntryPoint = "mallopt")]
    private static extern int SetMallocOption(int option, int value);
}
