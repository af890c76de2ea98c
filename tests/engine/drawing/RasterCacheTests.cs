using System.Diagnostics;
using SkiaSharp;

namespace Corvale.Engine.Tests;

public sealed class RasterCacheTests
{
    private const int Attempts = 5;

    private static readonly TimeSpan SlowToMake = TimeSpan.FromMilliseconds(50);

    // The slow picture sleeps well past the threshold before it draws. A small square takes microseconds to draw, but a busy
    // machine can hold one up for a tenth of a second. The budget holds the slow picture and one small one, but not a second
    // small one beside them.
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400">
          <g id="quick1"><path d="M0 0h100v100H0z" fill="#f00"/></g>
          <g id="quick2"><path d="M0 0h100v100H0z" fill="#0f0"/></g>
          <g id="quick3"><path d="M0 0h100v100H0z" fill="#00f"/></g>
        </svg>
        """;

    private readonly PictureSheet sheet = new ContentLibrary([ContentFile.FromText("Art.svg", Art)]).Sheet("Art");

    [Fact]
    public void Pixels_that_were_slow_to_make_outlast_quick_ones_in_their_scene_but_not_after_it()
    {
        for (var attempt = 1; ; attempt++)
        {
            using var cache = new RasterCache(budgetBytes: 680 << 10, preparesVariants: false, SlowToMake);
            var slow = Show(cache, SlowPicture());
            var quick = Show(cache, sheet.Get("quick1"));

            // A quick picture held up past the threshold counts as slow, and then this attempt shows nothing.
            if (quick.MakingTime > SlowToMake && attempt < Attempts)
            {
                continue;
            }

            var quickBytes = quick.Bytes;
            Show(cache, sheet.Get("quick2"));

            // The least recently seen is the slow picture, but the quick one goes.
            Assert.Equal(slow.Bytes + quickBytes, cache.Bytes);

            cache.BeginScene();
            Show(cache, sheet.Get("quick3"));

            Assert.Equal(2 * quickBytes, cache.Bytes);
            return;
        }
    }

    [Fact]
    public void Pixels_drawn_ahead_outlast_older_ones_that_have_been_shown_until_they_are_shown_themselves()
    {
        // The budget holds two of the small pictures, but not a third beside them; none of them counts as slow to make.
        using var cache = new RasterCache(budgetBytes: 100_000, preparesVariants: false, slowToMake: TimeSpan.FromMinutes(1));
        cache.BeginFrame(screenScale: 1, exactOnly: false);
        cache.Expect(sheet.Get("quick1"), Vector2.One);
        cache.EndFrame();
        Assert.True(SpinWait.SpinUntil(() => cache.Bytes == 40_000, TimeSpan.FromSeconds(10)));
        var shown = Show(cache, sheet.Get("quick2"));

        Show(cache, sheet.Get("quick3"));

        // The least recently asked for is the picture drawn ahead, but the one shown goes.
        Assert.Equal(0, shown.Bytes);
        Assert.Equal(80_000, cache.Bytes);

        // Once shown, it is no longer kept before the others.
        var ahead = Show(cache, sheet.Get("quick1"));
        Show(cache, sheet.Get("quick3"));
        Show(cache, sheet.Get("quick2"));
        Assert.Equal(0, ahead.Bytes);
    }

    [Fact]
    public void Pixels_still_being_made_make_room_as_soon_as_their_size_is_known()
    {
        using var cache = new RasterCache(budgetBytes: 680 << 10, preparesVariants: false, SlowToMake);
        var (older, newer, slow) = (Show(cache, sheet.Get("quick1")), Show(cache, sheet.Get("quick2")), SlowPicture());
        cache.BeginFrame(screenScale: 1, exactOnly: false);
        Assert.Null(cache.Get(slow, Vector2.One, waits: false));
        Assert.True(SpinWait.SpinUntil(() => cache.Bytes > older.Bytes + newer.Bytes, TimeSpan.FromSeconds(10)));
        cache.EndFrame();

        // The budget holds the slow picture and one small one, and the slow one is still asleep before it draws.
        Assert.Equal(0, older.Bytes);
        Assert.NotEqual(0, newer.Bytes);
        cache.BeginFrame(screenScale: 1, exactOnly: false);
        Assert.Null(cache.Get(slow, Vector2.One, waits: false));
    }

    [Fact]
    public void A_frame_that_has_spent_its_patience_on_stepping_the_game_waits_for_no_picture()
    {
        // A patience so long that a frame allowed to wait at all would wait until the pixels were made.
        using var patient = new RasterCache(budgetBytes: 680 << 10, preparesVariants: false, patience: TimeSpan.FromSeconds(10));
        patient.BeginFrame(screenScale: 1, exactOnly: false, began: Stopwatch.GetTimestamp() - (20 * Stopwatch.Frequency));

        Assert.Null(patient.Get(SlowPicture(), Vector2.One));
    }

    public enum Parting
    {
        Disposed,
        LetGo,
        LetGoAndFlushed,
    }

    [Theory]
    [InlineData(Parting.Disposed)]
    [InlineData(Parting.LetGo)]
    [InlineData(Parting.LetGoAndFlushed)]
    public void Pixels_that_have_been_let_go_are_neither_counted_nor_handed_out_and_are_freed(Parting parting)
    {
        var raster = new Raster(sheet.Get("quick1"), Vector2.One);
        var image = raster.Image!;
        if (parting == Parting.Disposed)
        {
            raster.Dispose();
        }
        else
        {
            // The thread that frees them is kept busy, so that only a flush can free these at once.
            using var blocker = new Blocker();
            Discard.Later(blocker);
            blocker.Taken.Wait(TestContext.Current.CancellationToken);
            try
            {
                raster.LetGo();
                if (parting == Parting.LetGoAndFlushed)
                {
                    Discard.Flush();
                    Assert.Equal(IntPtr.Zero, image.Handle);
                }
            }
            finally
            {
                blocker.Go.Set();
            }
        }

        Assert.Equal(0, raster.Bytes);
        Assert.Throws<ObjectDisposedException>(() => raster.Image);
        Assert.True(SpinWait.SpinUntil(() => image.Handle == IntPtr.Zero, TimeSpan.FromSeconds(10)));
    }

    /// <summary>Holds up the thread that frees, from when it takes this up until it is let on.</summary>
    private sealed class Blocker : IDisposable
    {
        public ManualResetEventSlim Taken { get; } = new();

        public ManualResetEventSlim Go { get; } = new();

        public void Dispose()
        {
            if (!Taken.IsSet)
            {
                Taken.Set();
                Go.Wait();
            }
        }
    }

    /// <summary>A picture whose commands take long to record, on the first thread that draws it.</summary>
    private static Picture SlowPicture() => new PictureSheet("slow", new Artwork(SKRect.Create(400, 400), () =>
    {
        Thread.Sleep(3 * SlowToMake);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(400, 400)).DrawColor(SKColors.Teal);
        return recorder.EndRecording();
    })).Whole;

    private static Raster Show(RasterCache cache, Picture picture)
    {
        cache.BeginFrame(screenScale: 1, exactOnly: true);
        var raster = cache.Get(picture, Vector2.One)!;
        _ = raster.Image;
        cache.EndFrame();
        return raster;
    }
}
