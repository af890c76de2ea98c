using SkiaSharp;

namespace Corvale.Engine;

/// <summary>Undoes the clips and transforms made on a canvas during its scope, without allocating.</summary>
internal readonly ref struct Restorer(SKCanvas canvas)
{
    private readonly int count = canvas.Save();

    public void Dispose() => canvas.RestoreToCount(count);
}
