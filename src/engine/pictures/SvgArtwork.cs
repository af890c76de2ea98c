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

    private const long BytesPerElement = 12 << 10;

    static SvgArtwork()
    {
        SvgDocument.ResolveExternalElements = ExternalType.None;
        SvgDocument.ResolveExternalImages = ExternalType.None;
    }

    /// <param name="kept">Where the commands recorded are kept, and where they may be found from an earlier reading.</param>
    /// <param name="outlinesText">Draws text as the outlines of its letters, whose commands hold no font.</param>
    public static Artwork Load(
        SvgSource source,
        XElement piece,
        Func<XElement, bool> leaveOut,
        KeptCommands? kept,
        KeptCommands.Place place,
        bool outlinesText = false)
    {
        var view = piece.Parent?.Name.LocalName == "defs" ? Unbounded : source.ViewBox;
        if (kept?.Find(place, view.Location) is { } again)
        {
            return again;
        }

        var excerpt = SvgExcerpt.Of(source, piece, leaveOut, view);
        if (!MeasuredExtents.IsKept || outlinesText)
        {
            var compiled = Compile(excerpt, piece, view, outlinesText);
            return new Artwork(compiled.Extent, Keeping(kept, place, compiled), view.Location);
        }

        // Kept extents are known by the excerpt's text. A picture whose extent is known is parsed only when it is drawn,
        // and till then the text is what is kept, at a fraction of the size of its elements.
        var text = excerpt.ToString(SaveOptions.DisableFormatting);
        if (MeasuredExtents.Find(text, view) is { } known)
        {
            return new Artwork(known, Keeping(kept, place, (known, Later(text, piece, view))), view.Location);
        }

        var measured = Compile(excerpt, piece, view);
        MeasuredExtents.Add(text, view, measured.Extent);
        return new Artwork(measured.Extent, Keeping(kept, place, measured), view.Location);
    }

    /// <summary>
    /// About how much parsing a piece allocates, most of it the parser's own objects: 7 to 13 KB for each of its elements,
    /// some of which may be left out. What it refers to is not counted.
    /// </summary>
    public static long ParsingBytes(XElement piece) => piece.DescendantsAndSelf().LongCount() * BytesPerElement;

    /// <summary>Parses, measures and draws a document, so that the parser's first work is done before a picture needs it.</summary>
    public static void WarmUp(string svg)
    {
        var skia = new SkiaModel(new SKSvgSettings { TypefaceProviders = [new GameTypefaces()] });
        using var reader = XElement.Parse(svg).CreateReader();
        var model = SvgSceneRuntime.CreateModel(SvgService.Open(reader), new SkiaSvgAssetLoader(skia), DrawAttributes.None);
        if (model is not null)
        {
            _ = InkMeter.Measure(model, skia, Unbounded);
            using var commands = skia.ToSKPicture(model);
            using var surface = SKSurface.Create(new SKImageInfo(9, 9));
            surface.Canvas.DrawPicture(commands);
        }
    }

    /// <remarks>
    /// The document is read straight from the excerpt's elements: written out as text and parsed again, each excerpt made
    /// its text, the parser's buffers and a fresh string for every value, most of all the garbage that pictures left.
    /// </remarks>
    private static (SKRect Extent, Func<SKPicture?> Record) Compile(
        XElement excerpt, XElement piece, SKRect view, bool outlinesText = false)
    {
        var skia = new SkiaModel(new SKSvgSettings { TypefaceProviders = [new GameTypefaces()] });
        try
        {
            using var reader = excerpt.CreateReader();
            var document = SvgService.Open(reader);
            var model = SvgSceneRuntime.CreateModel(document, new SkiaSvgAssetLoader(skia), DrawAttributes.None);
            if (outlinesText)
            {
                TextOutlines.Replace(model, skia);
            }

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

    private static Func<SKPicture?> Later(string excerpt, XElement piece, SKRect view) =>
        () => Compile(XElement.Parse(excerpt), piece, view).Record();

    private static Func<SKPicture?> Keeping(
        KeptCommands? kept, KeptCommands.Place place, (SKRect Extent, Func<SKPicture?> Record) compiled) =>
        kept is null ? compiled.Record : () => kept.Keep(place, compiled.Extent, compiled.Record());

    private static Task<SKPicture?> Aside(SkiaModel skia, ShimSkiaSharp.SKPicture? model) =>
        Task.Run(() => skia.ToSKPicture(model));

    private static Func<SKPicture?> Awaited(Task<SKPicture?> commands) => () => Waits.ForPictures(commands);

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
