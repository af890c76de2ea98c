using SkiaSharp;

namespace Corvale.Engine.Tests;

/// <summary>Skia keeps the pixels of letters for the whole process, so these tests run by themselves.</summary>
[CollectionDefinition(nameof(TextAheadTests), DisableParallelization = true)]
[Collection(nameof(TextAheadTests))]
public sealed class TextAheadTests
{
    [Fact]
    public async Task The_letters_of_a_text_that_begins_to_be_typed_are_made_ahead_and_its_last_frame_makes_none()
    {
        // Each at a size of its own, which nothing else paints; one turned as a tag is.
        var world = TestWorld.With(("Thing.xml", """
            <Node>
              <Node name='back'><Box color='#406080'/></Node>
              <Node name='typed' at='-200.3 300.6' angle='-3'>
                <Label text='蜻蛉の[ff0000]翅音[-]が遠く聞こえた' fontSize='31.7' size='400 90' pivot='TopLeft' outlineWidth='1.5'/>
              </Node>
              <Node name='shown' at='-200.3 -300.6' alpha='0'>
                <Label text='蟋蟀の翅音が近く聞こえた' fontSize='29.3' size='400 90' pivot='TopLeft' outlineWidth='1.5'/>
              </Node>
            </Node>
            """));
        world.Spawn("Thing");
        var (typed, shown) = (world.Named("typed").Get<Label>(), world.Named("shown").Get<Label>());
        typed.Revealed = 1;
        using var renderer = new Renderer(cacheBytes: 1 << 20);
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var pixels = window.PeekPixels();
        using var canvas = new SKCanvas(window);
        SKGraphics.PurgeFontCache();
        renderer.Draw(world, canvas, window.Width, window.Height, pixels);
        await renderer.LaidAhead.WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);

        // A text shown whole at once makes its letters in its frame, and the cache tells.
        var before = SKGraphics.GetFontCacheUsed();
        shown.Node.Alpha = 1;
        renderer.Draw(world, canvas, window.Width, window.Height, pixels);
        var madeByShown = SKGraphics.GetFontCacheUsed() - before;

        before = SKGraphics.GetFontCacheUsed();
        typed.Revealed = int.MaxValue;
        renderer.Draw(world, canvas, window.Width, window.Height, pixels);

        Assert.True(madeByShown > 0, "the cache does not tell");
        Assert.Equal(0, SKGraphics.GetFontCacheUsed() - before);
    }
}
