/*
 * Checks that the drawing commands recorded for a picture outlive the file they were parsed from,
 * and that the store holding them keeps to its budget. The first test goes through ContentLibrary:
 * it draws a room, lets its file go and compares both the commands and the pixels of a second
 * reading. The others work on KeptCommands alone, with small recordings whose size they can reckon
 * with.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Corvale.Engine.Tests;

public class KeptCommandsTests
{
    private const string Room = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40">
        <defs><linearGradient id="sky"><stop offset="0" stop-color="#124"/><stop offset="1" stop-color="#fc8"/></linearGradient></defs>
        <g id="window"><rect width="40" height="30" fill="url(#sky)"/><text x="4" y="20" font-size="12">月</text></g>
        <g id="sill"><path d="M0 30h40v6H0z" fill="#853" class="wood"/></g>
        <style>.wood { stroke: #421; stroke-width: 2 }</style>
        </svg>
        """;

    // Other scenes come and go and the room's file is let go, and it is read again with its commands kept; but a library
    // that forgets all, as a new process would start, parses it afresh.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_read_again_draws_from_the_commands_it_recorded_before_unless_all_was_forgotten(bool forgetsAll)
    {
        SkiaSetup.Ensure();
        var library = new ContentLibrary([ContentFile.FromText("Bg/room.svg", Room)]);
        // The commands in first are held strongly, so the comparison by reference below cannot be
        // fooled by a new object. The sheet is held only weakly, to see whether it goes.
        var (sheet, first) = DrawnOnce(library);

        if (forgetsAll)
        {
            library.ForgetAll();
        }
        else
        {
            // Nothing asks for the room during these rounds, so its file falls out of use while
            // its commands stay.
            for (var round = 0; round < 3; round++)
            {
                library.ForgetUnused(1);
            }
        }

        // A weak reference gives up its target only after a collection, so one is forced before
        // looking.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(sheet.TryGetTarget(out _), "the room's file is still held");

        foreach (var (name, (commands, pixels)) in first)
        {
            var again = library.Picture(name);
            // After ForgetAll the commands must be new objects, yet draw the same pixels.
            Assert.Equal(!forgetsAll, ReferenceEquals(commands, again.Artwork.Commands));
            Assert.Equal(pixels, Pixels(again));
        }
    }

    [Fact]
    public void What_was_least_lately_used_goes_once_the_budget_is_spent()
    {
        using var small = Recorded(1);
        // An entry is charged 128 bytes on top of its commands. All four places share one
        // recording and weigh the same, so the budget fits exactly three.
        var size = 128 + small.ApproximateBytesUsed;
        var kept = new KeptCommands(budget: 3 * size);
        var (a, b, c, d) = (Place(0), Place(1), Place(2), Place(3));
        kept.Keep(a, SKRect.Empty, small);
        kept.Keep(b, SKRect.Empty, small);
        kept.Keep(c, SKRect.Empty, small);
        // Finding a counts as a use. That leaves b as the least lately used, so b goes when d
        // comes.
        Assert.NotNull(kept.Find(a, default));
        kept.Keep(d, SKRect.Empty, small);

        Assert.Equal([true, false, true, true], new[] { a, b, c, d }.Select(place => kept.Find(place, default) is not null));
        Assert.Equal(3 * size, kept.Bytes);

        // One picture larger than the whole budget is still kept, by itself.
        using var large = Recorded(400);
        // The new commands take the place of those kept for a, and c and d go as well, since the
        // large picture alone overruns the budget.
        kept.Keep(a, SKRect.Empty, large);
        Assert.Equal([true, false, false, false], new[] { a, b, c, d }.Select(place => kept.Find(place, default) is not null));

        static KeptCommands.Place Place(int index) => new("Bg/room", index);
    }

    [Fact]
    public void What_is_kept_once_goes_with_the_picture_that_finds_it()
    {
        using var commands = Recorded(1);
        var kept = new KeptCommands();
        var place = new KeptCommands.Place("App/Logo", 0);
        kept.Keep(place, SKRect.Create(4, 4), commands, once: true);

        // The first find hands the commands over and drops the entry, so the second finds nothing
        // and no bytes stay charged.
        Assert.Same(commands, kept.Find(place, default)?.Commands);
        Assert.Null(kept.Find(place, default));
        Assert.Equal(0, kept.Bytes);
    }

    // Not inlined, so that nothing of the first reading stays on the test's stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<PictureSheet>, Dictionary<string, (SKPicture?, byte[])>) DrawnOnce(ContentLibrary library)
    {
        var sheet = library.Sheet("Bg/room");
        var drawn = new[] { "Bg/room", "Bg/room#window", "Bg/room#sill" }.ToDictionary(
            name => name, name => (library.Picture(name).Artwork.Commands, Pixels(library.Picture(name))));
        // Pictures that drew nothing would match each other on any reading, so each must have left
        // some mark.
        Assert.All(drawn.Values, picture => Assert.Contains(picture.Item2, value => value != 0));
        return (new WeakReference<PictureSheet>(sheet), drawn);
    }

    private static byte[] Pixels(Picture picture)
    {
        // The surface has the size of the room's view box, so the picture is drawn unscaled.
        using var surface = SKSurface.Create(new SKImageInfo(40, 40));
        surface.Canvas.Clear(SKColors.Transparent);
        picture.Artwork.Draw(surface.Canvas);
        using var pixels = surface.PeekPixels();
        // The pixels lie in the surface's own memory and are copied out before it is disposed.
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>
    /// The more circles, the more bytes the recording takes. The caller owns the picture and
    /// disposes it.
    /// </summary>
    private static SKPicture Recorded(int shapes)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(100, 100));
        using var paint = new SKPaint { Color = SKColors.Teal };
        for (var shape = 0; shape < shapes; shape++)
        {
            canvas.DrawCircle(shape % 100, shape / 100f, 3, paint);
        }

        return recorder.EndRecording();
    }
}
