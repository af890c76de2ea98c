using System.Diagnostics;

namespace Corvale.Engine.Tests;

public sealed class RasterCacheTests : IDisposable
{
    private static readonly TimeSpan SlowToMake = TimeSpan.FromMilliseconds(4);

    // Thousands of translucent rings take tens of milliseconds to draw; a small square takes microseconds. The budget holds
    // the slow picture and one small one, but not a second small one beside them.
    private static readonly string Art = $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400">
          <g id="slow">{string.Concat(Enumerable.Range(0, 4000).Select(Ring))}</g>
          <g id="quick1"><path d="M0 0h100v100H0z" fill="#f00"/></g>
          <g id="quick2"><path d="M0 0h100v100H0z" fill="#0f0"/></g>
          <g id="quick3"><path d="M0 0h100v100H0z" fill="#00f"/></g>
        </svg>
        """;

    private readonly PictureSheet sheet = new ContentLibrary([ContentFile.FromText("Art.svg", Art)]).Sheet("Art");
    private readonly RasterCache cache = new(budgetBytes: 680 << 10, preparesVariants: false, SlowToMake);

    public void Dispose() => cache.Dispose();

    [Fact]
    public void Pixels_that_were_slow_to_make_outlast_quick_ones_in_their_scene_but_not_after_it()
    {
        var slow = Show("slow");
        Assert.True(slow.MakingTime > SlowToMake, $"the slow picture took {slow.MakingTime.TotalMilliseconds} ms");
        var quick = Show("quick1").Bytes;
        Show("quick2");

        // The least recently seen is the slow picture, but the quick one goes.
        Assert.Equal(slow.Bytes + quick, cache.Bytes);

        cache.BeginScene();
        Show("quick3");

        Assert.Equal(2 * quick, cache.Bytes);
    }

    [Fact]
    public void A_frame_that_has_spent_its_patience_on_stepping_the_game_waits_for_no_picture()
    {
        // A patience so long that a frame allowed to wait at all would wait until the pixels were made.
        using var patient = new RasterCache(budgetBytes: 680 << 10, preparesVariants: false, patience: TimeSpan.FromSeconds(10));
        patient.BeginFrame(screenScale: 1, exactOnly: false, began: Stopwatch.GetTimestamp() - (20 * Stopwatch.Frequency));

        Assert.Null(patient.Get(sheet.Get("slow"), Vector2.One));
    }

    private static string Ring(int index) => FormattableString.Invariant(
        $"""<circle cx="{60 + (index * 37 % 280)}" cy="{60 + (index * 53 % 280)}" r="{10 + index % 50}" """)
        + """fill="none" stroke="#345" opacity=".3"/>""";

    private Raster Show(string id)
    {
        cache.BeginFrame(screenScale: 1, exactOnly: true);
        var raster = cache.Get(sheet.Get(id), Vector2.One)!;
        _ = raster.Image;
        cache.EndFrame();
        return raster;
    }
}
