using System.Xml.Linq;
using SkiaSharp;
using Svg;
using Svg.Model;
using Svg.Model.Services;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Corvale.Engine;

/// <summary>Turns a piece of an SVG file into drawing commands.</summary>
internal static class SvgArtwork
{
    /// <summary>Groups in the defs have no place in the viewBox, so nothing may cut them off.</summary>
    private static readonly SKRect Unbounded = new(-4096, -4096, 4096, 4096);

    static SvgArtwork()
    {
        SvgDocument.ResolveExternalElements = ExternalType.None;
        SvgDocument.ResolveExternalImages = ExternalType.None;
    }

    public static Artwork Load(SvgSource source, XElement piece, Func<XElement, bool> leaveOut)
    {
        var view = piece.Parent?.Name.LocalName == "defs" ? Unbounded : source.ViewBox;
        var excerpt = SvgExcerpt.Of(source, piece, leaveOut, view).ToString(SaveOptions.DisableFormatting);
        if (MeasuredExtents.Find(excerpt, view) is { } known)
        {
            return new Artwork(known, () => Compile(excerpt, piece, view).Record(), view.Location);
        }

        var compiled = Compile(excerpt, piece, view);
        MeasuredExtents.Add(excerpt, view, compiled.Extent);
        return new Artwork(compiled.Extent, compiled.Record, view.Location);
    }

    /// <summary>Parses, measures and draws a document, so that the parser's first work is done before a picture needs it.</summary>
    public static void WarmUp(string svg)
    {
        var skia = new SkiaModel(new SKSvgSettings { TypefaceProviders = [new GameTypefaces()] });
        var model = SvgSceneRuntime.CreateModel(SvgService.FromSvg(svg), new SkiaSvgAssetLoader(skia), DrawAttributes.None);
        if (model is not null)
        {
            _ = InkMeter.Measure(model, skia, Unbounded);
            using var commands = skia.ToSKPicture(model);
            using var surface = SKSurface.Create(new SKImageInfo(9, 9));
            surface.Canvas.DrawPicture(commands);
        }
    }

    private static (SKRect Extent, Func<SKPicture?> Record) Compile(string excerpt, XElement piece, SKRect view)
    {
        var skia = new SkiaModel(new SKSvgSettings { TypefaceProviders = [new GameTypefaces()] });
        try
        {
            var document = SvgService.FromSvg(excerpt);
            var model = SvgSceneRuntime.CreateModel(document, new SkiaSvgAssetLoader(skia), DrawAttributes.None);
            var extent = model is null ? SKRect.Empty : InkMeter.Measure(model, skia, view);

            if (!SkiaSetup.HasBegun)
            {
                return (extent, Later(skia, model));
            }

            // Where pictures are drawn, the commands are recorded at once, so that the model parsed from the SVG is let go:
            // kept for pictures that were read ahead and not yet drawn, such models held some 10 MB in a stage. A frame
            // that waits for the bounds leaves the recording to another thread.
            var commands = Thread.CurrentThread.IsThreadPoolThread
                ? Task.FromResult(skia.ToSKPicture(model))
                : Aside(skia, model);
            return (extent, Awaited(commands));
        }
        catch (Exception error) when (error is not MissingFontException)
        {
            throw SvgSource.Fault(piece, $"this cannot be drawn: {error.Message}", error);
        }
    }

    // Each lambda has a helper of its own: lambdas of one method share the variables that any of them captures, so the
    // commands once recorded would still hold the model, and it would stay as long as its picture goes undrawn.
    private static Func<SKPicture?> Later(SkiaModel skia, ShimSkiaSharp.SKPicture? model) => () => skia.ToSKPicture(model);

    private static Task<SKPicture?> Aside(SkiaModel skia, ShimSkiaSharp.SKPicture? model) =>
        Task.Run(() => skia.ToSKPicture(model));

    private static Func<SKPicture?> Awaited(Task<SKPicture?> commands) => () => commands.GetAwaiter().GetResult();

    private sealed class GameTypefaces : ITypefaceProvider
    {
        public SKTypeface? FromFamilyName(string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant)
        {
            var gothic = family.Contains("Gothic", StringComparison.Ordinal) || family.Contains("sans", StringComparison.Ordinal);
            var face = !gothic ? FontFace.Mincho : weight >= SKFontStyleWeight.SemiBold ? FontFace.GothicBold : FontFace.Gothic;
            return Fonts.Of(face).Typeface;
        }
    }
}
