/*
 * Checks that pictures drawn from a recording made ahead look like those parsed from their SVG
 * files, and that a recording which no longer fits its content is left alone. Recording writes one
 * from a fresh library; it is then added to the content as a file, and RecordedPictures.TakeUp
 * tells which pictures a library took from it. TakeUp is called before any picture is asked for. A
 * second library without the recording parses the same files, and Pixels draws from both for
 * comparison.
 */
using SkiaSharp;

namespace Corvale.Engine.Tests;

public class RecordedPicturesTests
{
    /// <summary>
    /// The backdrop uses fan and the logo uses brass, both of which stand only in the shared file,
    /// so a recording of these pictures depends on that file too.
    /// </summary>
    private const string Splash = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-30 -20 60 40">
        <defs><radialGradient id="night"><stop offset="0" stop-color="#234"/><stop offset="1" stop-color="#012"/></radialGradient></defs>
        <g id="backdrop" data-box="-30 -20 60 40"><path d="M-30-20h60v40h-60z" fill="url(#night)"/><use href="#fan" opacity=".5"/></g>
        <g id="logo"><circle r="8" class="brass"/><text y="6" font-size="14" text-anchor="middle" fill="#f3e7cc">館</text>
        <text y="-9" font-size="13" letter-spacing="3" text-anchor="middle" fill="#d9a648">CV</text></g>
        </svg>
        """;

    private const string Props = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1">
        <defs><path id="fan" d="M0 0l20-14a24 24 0 0 1 6 10z" fill="#d9a648"/></defs>
        <style>.brass { fill: #b08a3c; stroke: #5a3416; stroke-width: 2 }</style>
        </svg>
        """;

    /// <summary>How far the edges of text and of its outlines differ in a channel of a pixel.</summary>
    private const int EdgeTolerance = 10;

    /// <summary>
    /// Two groups and the whole file, in the order in which they are recorded and in which TakeUp
    /// must name them.
    /// </summary>
    private static readonly string[] Recorded = ["App/Splash#backdrop", "App/Splash#logo", "App/Splash"];

    /// <summary>Ways in which a recording no longer fits the content that it is found in.</summary>
    public static TheoryData<string, Func<ContentFile[], byte[], ContentFile[]>> Unfit => new()
    {
        { "its picture's file has changed", (files, recording) => [With(Splash.Replace("#234", "#432")), files[1], Of(recording)] },
        { "a shared file has changed", (files, recording) => [files[0], Shared(Props.Replace("#b08a3c", "#3cb08a")), Of(recording)] },
        {
            "a shared file has come",
            (files, recording) => [.. files, Of(recording), ContentFile.FromText("Shared/more.svg", Props.Replace("brass", "tin"))]
        },
        { "it is cut short", (files, recording) => [.. files, Of(recording[..(recording.Length / 2)])] },
        { "it ends in its sources", (files, recording) => [.. files, Of(recording[..200])] },
        { "it is empty", (files, _) => [.. files, Of([])] },
        { "it is of another kind", (files, recording) => [.. files, Of([recording[0], (byte)'X', .. recording[2..]])] },
    };

    [Fact]
    public void Pictures_drawn_from_the_recording_match_those_parsed_from_their_files_which_are_never_read()
    {
        SkiaSetup.Ensure();
        var files = Files();
        var recording = Recording(files);
        var library = new ContentLibrary([.. files, Of(recording)]);

        // Text is recorded as the outlines of its letters: set in the font, it would carry all of it.
        Assert.True(recording.Length < 64 << 10, $"the recording holds {recording.Length} bytes");
        Assert.Equal(Recorded, RecordedPictures.TakeUp(library));
        var parsed = new ContentLibrary(files);
        foreach (var name in Recorded)
        {
            var (expected, actual) = (Pixels(parsed.Picture(name)), Pixels(library.Picture(name)));
            // The largest difference in any one byte is taken, not an average, so a single wrong
            // spot cannot hide among many equal pixels.
            var worst = Enumerable.Range(0, expected.Length).Max(index => Math.Abs(expected[index] - actual[index]));
            Assert.True(worst <= EdgeTolerance, $"{name} differs by {worst} in a channel of a pixel");
        }

        // The pictures have been drawn by now and both lean on shared definitions, so had anything
        // been parsed, the library would remember these.
        Assert.False(library.Remembers<SvgDefinitions>(SvgDefinitions.SharedFolder), "the shared definitions were read");
        Assert.Equal(library.Picture("App/Splash#backdrop").Bounds, parsed.Picture("App/Splash#backdrop").Bounds);
    }

    /// <summary>
    /// The recording is made from the files as they were, and only then is the content changed or
    /// the recording damaged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unfit))]
    public void A_recording_that_does_not_fit_is_left_and_the_pictures_are_parsed(
        string why, Func<ContentFile[], byte[], ContentFile[]> change)
    {
        SkiaSetup.Ensure();
        var files = Files();
        var changed = change(files, Recording(files));
        var library = new ContentLibrary(changed);

        // One thing that does not fit rejects the whole recording: not even the pictures that a
        // change leaves untouched are taken.
        Assert.True(RecordedPictures.TakeUp(library) is [], why);
        // The comparison uses the changed files, so a picture drawn from the old recording would
        // show. Both sides are parsed here and must match exactly, without the tolerance for
        // edges.
        var parsed = new ContentLibrary(changed.Where(file => file.Name != RecordedPictures.FileName));
        foreach (var name in Recorded)
        {
            Assert.Equal(Pixels(parsed.Picture(name)), Pixels(library.Picture(name)));
        }
    }

    /// <summary>
    /// The order counts: the changes in Unfit take the picture's file as the first and the shared
    /// one as the second.
    /// </summary>
    private static ContentFile[] Files() => [With(Splash), Shared(Props)];

    private static ContentFile With(string splash) => ContentFile.FromText("App/Splash.svg", splash);

    private static ContentFile Shared(string props) => ContentFile.FromText("Shared/props.svg", props);

    /// <summary>
    /// The name is what marks the file as the recording; its bytes are handed out by a function.
    /// </summary>
    private static ContentFile Of(byte[] recording) => new(RecordedPictures.FileName, () => recording);

    private static byte[] Recording(ContentFile[] files)
    {
        var library = new ContentLibrary(files);
        using var stream = new MemoryStream();
        // The pictures are fetched from the library as Write goes through the sequence.
        RecordedPictures.Write(library, Recorded.Select(library.Picture), stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Drawn this large, Skia fills the letters of text from their outlines too, and the edges of the two differ by 8 at
    /// most; smaller, it hints the letters and darkens their edges, by as much as a whole channel of a pixel.
    /// </summary>
    private static byte[] Pixels(Picture picture)
    {
        const float Scale = 20;
        using var surface = SKSurface.Create(new SKImageInfo((int)(60 * Scale), (int)(40 * Scale)));
        surface.Canvas.Clear(SKColors.Transparent);
        // The scale is set before the move, so the move counts in units of the picture and brings
        // the view box's corner at (-30, -20) to the corner of the surface of 1200 by 800.
        surface.Canvas.Scale(Scale);
        surface.Canvas.Translate(30, 20);
        picture.Artwork.Draw(surface.Canvas);
        using var pixels = surface.PeekPixels();
        var bytes = pixels.GetPixelSpan().ToArray();
        // Two blank drawings would match, so a picture that left no mark fails here.
        Assert.Contains(bytes, value => value != 0);
        return bytes;
    }
}
