using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// Blur, sepia and vignette are worked into a frame off screen. While they stay as they are and only part of the screen
/// changes, as when a line of talk is typed over a darkened room, only that part is painted and worked again, with what a
/// vignette reads around it.
/// </summary>
public sealed partial class Renderer
{
    private readonly Rect[] changedWithEffects = new Rect[1];
    private (Effects Game, Effects Interface) finishedEffects;

    private readonly record struct Effects(float Blur, bool Sepia, float Vignette);

    private static T? EffectOn<T>(World world, Layer layer) where T : Visual =>
        Camera.Of(world, layer)?.Node.TryGet<T>() is { IsActive: true } effect ? effect : null;

    /// <summary>A vignette that darkens the edges without blacking the frame out, which takes a shade and a spare frame.</summary>
    private static bool Veils(float vignette) => vignette is > 0 and < 1;

    private static Effects EffectsOn(World world, Layer layer) => new(
        EffectOn<Blur>(world, layer)?.Size ?? 0,
        EffectOn<Sepia>(world, layer) is not null,
        EffectOn<Vignette>(world, layer)?.Intensity ?? 0);

    /// <summary>A blur reaches too far for a part to be worked alone, and the CPU is where it pays.</summary>
    private bool CanWorkInPart((Effects Game, Effects Interface) worked, Viewport viewport) =>
        effects is { Pixels: not null } painter && painter.Size == new SKSizeI(viewport.Width, viewport.Height)
        && worked.Game.Blur == 0 && worked.Interface.Blur == 0;

    private int ReachOf((Effects Game, Effects Interface) worked) =>
        effects!.ReachOf(worked.Game.Vignette) + effects.ReachOf(worked.Interface.Vignette);

    /// <summary>One part that holds all that has changed and all that a vignette's fringe carries it to; none if nothing has.</summary>
    private ReadOnlySpan<Rect> ChangedWithEffects((Effects Game, Effects Interface) worked, Viewport viewport)
    {
        var changed = display.Changed();
        if (changed.IsEmpty)
        {
            return changed;
        }

        var all = changed[0];
        foreach (var area in changed[1..])
        {
            all = all.Union(area);
        }

        var reach = ReachOf(worked) / viewport.Scale;
        changedWithEffects[0] = Rect.Around(all.Centre, all.Size + new Vector2(2 * reach));
        return changedWithEffects;
    }

    private static SKRectI WholePixelsOf(Rect area, Viewport viewport) => PixelsOf(area, viewport) is var (min, max)
        ? new SKRectI((int)min.X, (int)min.Y, (int)max.X, (int)max.Y)
        : SKRectI.Empty;

    private void PaintWithEffects(World world, SKCanvas canvas, Viewport viewport, Rect area)
    {
        var size = new SKSizeI(viewport.Width, viewport.Height);
        if (effects is null || effects.Size != size || effects.Gpu != canvas.Context)
        {
            effects?.Dispose();
            effects = new EffectPainter(canvas.Context, size);
        }

        // The part of the frame that comes out, and around it what the vignettes read.
        var inFrame = viewport with { Left = 0, Top = 0 };
        (Effects Game, Effects Interface) worked = (EffectsOn(world, Layer.Game), EffectsOn(world, Layer.Interface));
        var reach = ReachOf(worked);
        var part = area == Everything ? effects.Everything : SKRectI.Intersect(WholePixelsOf(area, inFrame), effects.Everything);

        var read = SKRectI.Intersect(SKRectI.Inflate(part, reach, reach), effects.Everything);
        var touched = area == Everything
            ? area
            : Rect.Around(area.Centre, area.Size + new Vector2(2 * (reach + Fringe) / viewport.Scale));

        // Pictures are resampled into the frame of the effects when they would have been into the window's.
        var window = pictures.Target;
        effects.BeginPart(
            read,
            sepia: worked.Game.Sepia || worked.Interface.Sepia,
            vignette: Veils(worked.Game.Vignette) || Veils(worked.Interface.Vignette));
        for (var layer = Layer.Game; layer <= Layer.Interface; layer++)
        {
            pictures.Target = window is null ? null : effects.Pixels;
            PaintLayer(world, layer, effects.Canvas, inFrame, touched);
            var (blur, sepia, vignette) = layer == Layer.Game ? worked.Game : worked.Interface;
            effects.Apply(blur, sepia, vignette, part, read);
        }

        effects.EndPart();
        effects.CopyTo(canvas, new SKPointI(viewport.Left, viewport.Top), part, window);
        pictures.Target = window;
    }
}
