using SkiaSharp;

namespace Corvale.Engine;

/// <summary>What a process does once, before it draws.</summary>
internal static class SkiaSetup
{
    private static readonly Lazy<bool> Done = new(() =>
    {
        // Without this Skia keeps to the oldest instruction set, at half the speed.
        SKGraphics.Init();

        // It holds the masks of blurred shapes, which are drawn once and then kept as pixels.
        SKGraphics.SetResourceCacheTotalByteLimit(2 << 20);

        // Text that grows or shrinks is laid at a new size every frame, and each size keeps a rasterizer of its own with
        // the font's hinting state, some ten kilobytes apiece, until there are two thousand of them.
        SKGraphics.SetFontCacheCountLimit(64);
        return true;
    });

    public static void Ensure() => _ = Done.Value;

    /// <summary>Whether this process has begun to draw: one that never does, as the windowless player, needs no commands.</summary>
    public static bool HasBegun => Done.IsValueCreated;
}
