using System.Diagnostics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Corvale.Engine.Tests;

public sealed class RendererTests : IDisposable
{
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -100 200 200">
          <g id="flag"><path d="M-40-40h80v80h-80z" fill="#fff"/><path d="M-40-40h40v40h-40z" fill="#f00"/></g>
          <g id="frame" data-slice="10 10 10 10"><path d="M0 0h40v40H0z" fill="#f00"/><path d="M10 10h20v20H10z" fill="#fff"/></g>
          <g id="halo" data-box="0 0 9 9"><circle r="60" fill="#fff" opacity=".5"/></g>
          <g id="ring"><path d="M-90-90h180v180h-180z" fill="none" stroke="#fff" stroke-width="4"/></g>
          <g id="broken" data-box="0 0 9 9"><circle r="9" fill="url(#gone)"/></g>
          <radialGradient id="haze"><stop stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
          <g id="mote"><circle r="40" fill="url(#haze)"/></g>
        </svg>
        """;

    private const string Flag = "picture='Art#flag'";
    private const string Motes = "picture='Art#mote' size='400 400' rate='8'";

    private static readonly Dictionary<string, SKColor> Colors = new()
    {
        ["red"] = SKColors.Red,
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
        ["grey"] = SKColors.Gray,
        ["blue"] = SKColors.Blue,
    };

    private readonly Renderer renderer = new(cacheBytes: 1 << 20);
    private SKBitmap window = new(Screen.Width, Screen.Height);

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }

    [Theory]
    [InlineData($"<Node name='a' at='100 200'><Sprite {Flag}/></Node>", "80 220 red, 120 220 white, 80 180 white, 141 200 black")]
    [InlineData($"<Sprite {Flag} size='400 80'/>", "-190 20 red, 190 20 white, 0 41 black")]
    [InlineData($"<Sprite {Flag} flipX='true'/>", "20 20 red, -20 20 white")]
    [InlineData($"<Node name='a' angle='90'><Sprite {Flag}/></Node>", "-20 -20 red, -20 20 white")]
    [InlineData($"<Node name='a' angle='30'><Sprite {Flag} size='400 400'/></Node>", "-70 70 red, 70 -70 white, 0 300 black")]
    [InlineData($"<Sprite {Flag} color='#0000ff'/>", "20 20 blue, -20 20 black")]
    [InlineData($"<Sprite {Flag} fill='0.25'/>", "-22 20 red, -18 20 black")]
    [InlineData($"<Sprite {Flag} fill='0.25' fillFrom='Top'/>", "20 22 white, 20 18 black")]
    [InlineData("<Sprite picture='Art#frame' size='400 200'/>", "-191 0 red, -188 0 white, 0 88 white, 0 92 red, 202 0 black")]
    [InlineData("<Sprite picture='Art#frame' inPlace='true'/>", "5 -5 red, 20 -20 white, -5 5 black")]
    [InlineData("<Node name='a' alpha='0.5'><Node name='b'><Box/></Node></Node>", "0 0 grey")]
    [InlineData("<Panel clip='100 100'/><Node name='a'><Box/></Node>", "48 48 white, 52 0 black, 0 -52 black")]
    [InlineData(
        "<Node name='eye' at='100 0'><Camera layer='Game'/></Node><Node name='top'><Box size='20' color='#0000ff'/></Node>"
            + "<Node name='room' layer='Game'><Panel clip='240 50'/><Box/></Node>",
        "0 0 blue, -210 0 white, 30 0 black")]
    [InlineData(
        "<Label text='■[ff0000]■[-]■' fontSize='100' size='500 300' pivot='TopLeft' align='Left' revealed='10'/>",
        "50 -50 white, 150 -50 red, 250 -50 black")]
    [InlineData(
        "<Node name='room' layer='Game'><Camera layer='Game'/><Vignette intensity='1'/><Box/></Node><Box size='20'/>",
        "0 0 white, 30 0 black")]
    [InlineData("<Camera/><Vignette intensity='0.538'/><Box/>", "0 0 white, 318 566 black")]
    [InlineData("<Camera/><Blur size='6'/><Box size='2000 4000' pivot='Left'/>", "0 0 grey, 100 -567 white, -100 0 black")]
    public void Widgets_appear_where_and_how_the_template_says_in_any_window(string body, string expected)
    {
        var world = WorldOf(body);
        foreach (var (width, height, inMemory) in new[] { (640, 1136, false), (1901, 1703, false), (640, 1136, true) })
        {
            window = new SKBitmap(width, height);
            using var pixels = inMemory ? window.PeekPixels() : null;
            using var canvas = new SKCanvas(window);
            DrawUntilSettled(world, renderer, canvas, pixels);
            foreach (var words in expected.Split(", ").Select(probe => probe.Split(' ')))
            {
                var (seen, wanted) = (ColorAt(int.Parse(words[0], null), int.Parse(words[1], null)), Colors[words[2]]);
                var how = inMemory ? "drawn into memory" : "drawn on the canvas";
                Assert.True(Distance(seen, wanted) < 24, $"{string.Join(' ', words)} is {seen} at {width} × {height}, {how}");
            }
        }
    }

    [Fact]
    public void Nothing_is_drawn_over_the_bars()
    {
        window = new SKBitmap(1000, 568);
        DrawUntilSettled(WorldOf("<Box size='9000'/>"));

        Assert.Equal(
            [SKColors.Black, SKColors.White, SKColors.White, SKColors.Black],
            new[] { 339, 340, 659, 660 }.Select(x => window.GetPixel(x, 0)));
        Assert.Equal(new Vector2(-320, 568), Viewport.Within(1000, 568).ToScreen(new Vector2(340, 0)));
    }

    [Fact]
    public void Sepia_turns_any_colour_brown()
    {
        DrawUntilSettled(WorldOf("<Camera/><Sepia/><Box color='#2080ff'/>"));

        var color = ColorAt(0, 0);
        Assert.True(color.Red > color.Green && color.Green > color.Blue && color.Blue > 50, $"{color}");
    }

    [Fact]
    public void A_picture_that_has_grown_becomes_sharp_once_it_rests()
    {
        var world = WorldOf($"<Sprite {Flag}/>");
        DrawUntilSettled(world);

        world.Root.Children[0].Scale = new Vector2(1.25f);
        DrawUntilSettled(world);

        Assert.Equal([SKColors.Red, SKColors.White], new[] { ColorAt(-1, 20), ColorAt(0, 20) });
    }

    [Fact]
    public void The_cache_stays_within_its_budget()
    {
        var world = WorldOf($"<Sprite {Flag}/>");
        for (var side = 200; side < 240; side++)
        {
            world.Root.Children[0].Get<Sprite>().Size = new Vector2(side);
            DrawUntilSettled(world);
        }

        Assert.InRange(renderer.CachedBytes, 1 << 19, 1 << 20);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<Camera/><Vignette intensity='0.6'/><Sepia/>")]
    [InlineData(
        "<Node name='popup'><Panel depth='5'/><Node name='dim'><Box size='700 1200' color='#00000060'/></Node>"
            + "<Node name='card' at='40 -60' angle='10'><Box size='300 200' color='#c08040'/>"
            + "<AlphaTween to='0.4' duration='0.4'/></Node>"
            + "</Node>")]
    public void Painting_only_what_has_changed_gives_the_same_picture_as_painting_all(string effects)
    {
        var world = WorldOf($"""
            {effects}
            <Node name='back'><Box color='#204060'/></Node>
            <Node name='a'><Sprite picture='Art#halo'/><PositionTween to='290 33.3' duration='0.3'/></Node>
            <Node name='b' at='0 -300' angle='20'><Label text='猫の足あと' fontSize='60' outlineColor='#000000' size='90 40'/></Node>
            <Node name='c' at='-200 300'><ParticleEmitter {Flag} burst='3' speed='300' lifetime='0.2' spin='90'/></Node>
            <Node name='ring'><Sprite picture='Art#ring' size='560 1000'/></Node>
            <Node name='d' at='-300 -520'><Sprite {Flag} size='40 40'/><PositionTween to='300 520' duration='0.5'/></Node>
            """);
        using var thrifty = new Renderer { KeepsCanvas = true };
        using var kept = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(kept);
        var label = world.Root.AllBelow<Label>().Single();
        for (var frame = 0; frame < 30; frame++)
        {
            world.Step();
            (label.Revealed, label.Node.Shown) = (frame / 4, frame != 25);
            DrawUntilSettled(world);
            DrawUntilSettled(world, thrifty, canvas);
            Assert.True(
                window.Pixels.Zip(kept.Pixels).All(pair => Distance(pair.First, pair.Second) < 8), $"frame {frame} differs {effects}");
        }
    }

    [Fact]
    public void What_stays_at_the_back_is_copied_from_its_backing_and_looks_as_if_painted_again()
    {
        var world = WorldOf($"""
            <Node name='back'><Box color='#204060'/></Node>
            <Node name='flag' at='-120 200'><Sprite {Flag} size='300 300'/></Node>
            <Node name='tag' at='150 300'><Sprite {Flag}/><AngleTween to='40' duration='0.2'/></Node>
            <Node name='veil'><Box color='#000000c0'/><Veil/></Node>
            <Node name='card' at='40 -60'><Sprite picture='Art#frame' size='300 200'/><ScaleTween from='0.2' to='1'/></Node>
            """);
        var backed = BackedFrames(world, 70, referenceInMemory: true, frame =>
        {
            if (frame == 30)
            {
                world.Root.AllBelow<Sprite>().First().Color = new Color(255, 200, 200);
            }
        });

        // The back and the flag once they have been still a while, the tag and the veil as soon as the tag stops, all four still
        // once the flag is tinted, which is painted again on the backing, and never the card in front of the veil.
        Assert.Equal((0, 2, 4, 4, 4), (backed[5], backed[10], backed[25], backed[32], backed[^1]));
    }

    [Fact]
    public void What_changes_a_little_at_the_back_is_painted_again_on_its_backing_and_looks_as_if_painted_all_anew()
    {
        // A star turns and a tag blinks behind a still flag while a card sweeps in front, as on the title: the back is kept
        // as a backing and mended where they change. The tag's blinks also take it out of the list and back in.
        var world = WorldOf($"""
            <Node name='back'><Box color='#204060'/></Node>
            <Node name='star' at='-200 400' scale='0.3'><Sprite {Flag}/><AngleTween to='360' duration='2' repeat='Loop'/></Node>
            <Node name='tag' at='200 420' scale='0.3'><Sprite {Flag}/><AlphaTween to='0' duration='0.15' repeat='PingPong'/></Node>
            <Node name='flag' at='-120 100'><Sprite {Flag} size='300 300'/></Node>
            <Node name='card' at='0 -300'><Sprite {Flag} size='200 200'/>
              <PositionTween from='-150 -300' to='150 -300' duration='1' repeat='PingPong'/></Node>
            """);
        // The reference is drawn through the canvas alone, which keeps no backing.
        var backed = BackedFrames(world, 60, referenceInMemory: false);

        Assert.Equal(4, backed.TakeLast(40).Min());
    }

    [Fact]
    public void One_still_picture_at_the_back_is_painted_again_rather_than_kept_on_a_backing()
    {
        // As on a loading screen, where a tag slides in over the backdrop.
        var world = WorldOf($"""
            <Node name='back'><Sprite {Flag} size='640 1136'/></Node>
            <Node name='tag'><Sprite {Flag}/><PositionTween from='0 -300' to='0 300' duration='1'/></Node>
            """);

        Assert.All(BackedFrames(world, 30, referenceInMemory: true), holds => Assert.Equal(0, holds));
    }

    [Fact]
    public void A_picture_held_at_the_back_at_two_sizes_keeps_the_pixels_of_both_however_full_the_cache()
    {
        // The flag and the tag show one picture at two sizes. The card in front wants new pixels in every frame as it grows,
        // and with no room in the cache all else that is not on screen goes at once.
        var world = WorldOf($"""
            <Node name='back'><Box color='#204060'/></Node>
            <Node name='flag' at='-120 200'><Sprite {Flag} size='300 300'/></Node>
            <Node name='tag' at='150 300'><Sprite {Flag}/></Node>
            <Node name='card' at='40 -300'><Sprite picture='Art#frame' size='300 200'/>
              <ScaleTween from='0.2' to='1' duration='2'/></Node>
            """);
        var backed = BackedFrames(world, 40, referenceInMemory: true, cacheBytes: 1, beforeDrawing: frame =>
        {
            if (frame == 30)
            {
                foreach (var sprite in world.Root.AllBelow<Sprite>().Take(2))
                {
                    sprite.Color = new Color(255, 200, 200);
                }
            }
        });

        // Both are painted again on the backing where they are tinted, from their own pixels.
        Assert.Equal((3, 3, 3), (backed[29], backed[31], backed[^1]));
    }

    [Fact]
    public void A_still_picture_in_front_keeps_its_pixels_while_other_parts_are_painted_however_full_the_cache()
    {
        // The card wants new pixels in every frame as it grows, and with no room in the cache all else that is not on screen
        // goes at once. The flags lie in front of it, where nothing is kept at the back, and are never painted again.
        var world = WorldOf($"""
            <Node name='back'><Box color='#204060'/></Node>
            <Node name='card' at='40 -300'><Sprite picture='Art#frame' size='300 200'/>
              <ScaleTween from='0.2' to='1' duration='2'/></Node>
            <Node name='flag' at='-120 200'><Sprite {Flag} size='300 300'/></Node>
            <Node name='tag' at='150 300'><Sprite {Flag}/></Node>
            """);
        // Which pictures the two renderers have made by the last frame varies by a tenth with the machine's load; one that
        // dropped the flags' pixels would hold next to nothing.
        BackedFrames(world, 30, referenceInMemory: true, cacheBytes: 1, atEnd: (full, kept) =>
            Assert.True(
                2 * kept.CachedBytes > full.CachedBytes, $"{kept.CachedBytes} bytes kept, {full.CachedBytes} in the reference"));
    }

    [Fact]
    public void A_popup_that_grows_looks_the_same_drawn_at_its_own_size_and_scaled_as_a_whole()
    {
        var world = GrowingPopup(0.4f);
        for (var frame = 0; frame < 30; frame++)
        {
            world.Step();
        }

        DrawUntilSettled(world);
        using var partByPart = window.Copy();
        using var pixels = window.PeekPixels();
        using var canvas = new SKCanvas(window);
        DrawUntilSettled(world, renderer, canvas, pixels);

        Assert.Equal(1, renderer.GrownTogether);
        // Letters and edges are smoothed a little differently; a part out of place would differ over thousands of pixels.
        var differing = window.Pixels.Zip(partByPart.Pixels).Count(pair => Distance(pair.First, pair.Second) > 64);
        Assert.InRange(differing, 0, window.Width * window.Height / 2000);
    }

    [Fact]
    public void A_growing_popup_kept_at_its_own_size_is_drawn_again_where_a_part_changes()
    {
        var world = GrowingPopup();
        using var fresh = new SKBitmap(window.Info);
        using var freshPixels = fresh.PeekPixels();
        using var freshCanvas = new SKCanvas(fresh);
        using var pixels = window.PeekPixels();
        using var canvas = new SKCanvas(window);
        for (var frame = 0; frame < 8; frame++)
        {
            world.Step();
            var part = world.Root.AllBelow<Sprite>().Single(sprite => sprite.Node.Name == "p7");
            part.Color = frame < 4 ? Color.White : Color.Black;
            DrawUntilSettled(world, renderer, canvas, pixels);
            using var unkept = new Renderer(cacheBytes: 1 << 20);
            DrawUntilSettled(world, unkept, freshCanvas, freshPixels);

            Assert.Equal((1, 1), (renderer.GrownTogether, unkept.GrownTogether));
            var differing = window.Pixels.Zip(fresh.Pixels).Count(pair => Distance(pair.First, pair.Second) > 64);
            Assert.True(differing <= window.Width * window.Height / 2000, $"{differing} pixels differ in frame {frame}");
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    public void A_popup_that_grows_is_drawn_at_its_own_size_once_and_then_only_scaled(float angle)
    {
        // Upright, its parts would land on other whole pixels as it grows, which at its own size moves them a little.
        var world = GrowingPopup(angle: angle);
        using var pixels = window.PeekPixels();
        using var canvas = new SKCanvas(window);
        using var fresh = new SKBitmap(window.Info);
        using var freshPixels = fresh.PeekPixels();
        using var freshCanvas = new SKCanvas(fresh);
        world.Step();
        DrawUntilSettled(world, renderer, canvas, pixels);
        for (var frame = 0; frame < 8; frame++)
        {
            world.Step();
            renderer.Draw(world, canvas, window.Width, window.Height, pixels);
            Assert.Equal((1, 0), (renderer.GrownTogether, renderer.PartsAtOwnSize));

            using var unkept = new Renderer(cacheBytes: 1 << 20);
            DrawUntilSettled(world, unkept, freshCanvas, freshPixels);
            var differing = window.Pixels.Zip(fresh.Pixels).Count(pair => Distance(pair.First, pair.Second) > 64);
            Assert.True(differing <= window.Width * window.Height / 2000, $"{differing} pixels differ in frame {frame}");
        }
    }

    [Fact]
    public void A_part_of_a_growing_popup_whose_pixels_come_late_is_drawn_again_by_itself()
    {
        using var pixels = window.PeekPixels();
        using var canvas = new SKCanvas(window);

        // A picture that nothing has shown yet has no pixels at first: the part makes do, and the rest stays as it was. The
        // popup asks for its parts' pixels early in the frame, and one this plain can be made on another thread before the
        // frame comes to it, so the change is tried on a fresh popup until its pixels are late.
        var (world, impatient) = (GrowingPopup(), new Renderer(1 << 20, patience: TimeSpan.Zero));
        for (var tries = 1; ; tries++)
        {
            world.Step();
            DrawUntilSettled(world, impatient, canvas, pixels);
            world.Root.AllBelow<Sprite>().Single(sprite => sprite.Node.Name == "p7").PictureName = "ring";
            world.Step();
            impatient.Draw(world, canvas, window.Width, window.Height, pixels);
            if (impatient.IsIncomplete)
            {
                break;
            }

            Assert.True(tries < 20, "the new picture's pixels were there at once each time");
            impatient.Dispose();
            (world, impatient) = (GrowingPopup(), new Renderer(1 << 20, patience: TimeSpan.Zero));
        }

        using var drawn = impatient;
        for (var watch = Stopwatch.StartNew(); world.NeedsDrawing && watch.Elapsed < TimeSpan.FromSeconds(60); Thread.Yield())
        {
            // It is drawn again with the neighbours that its fringe touches, at most the eight around it.
            impatient.Draw(world, canvas, window.Width, window.Height, pixels);
            Assert.True(impatient.PartsAtOwnSize <= 9, $"{impatient.PartsAtOwnSize} of its 31 parts drawn again");
        }

        using var unkept = new Renderer(cacheBytes: 1 << 20);
        using var fresh = new SKBitmap(window.Info);
        using var freshPixels = fresh.PeekPixels();
        using var freshCanvas = new SKCanvas(fresh);
        DrawUntilSettled(world, unkept, freshCanvas, freshPixels);

        Assert.Equal((1, 1), (impatient.GrownTogether, unkept.GrownTogether));
        var differing = window.Pixels.Zip(fresh.Pixels).Count(pair => Distance(pair.First, pair.Second) > 64);
        Assert.InRange(differing, 0, window.Width * window.Height / 2000);
    }

    [Fact]
    public void A_popup_that_grows_from_small_is_painted_part_by_part_until_its_own_pixels_can_be_ready()
    {
        var world = GrowingPopup(from: 0.1f);
        using var pixels = window.PeekPixels();
        using var canvas = new SKCanvas(window);
        world.Step();
        renderer.Draw(world, canvas, window.Width, window.Height, pixels);
        Assert.Equal((0, 0), (renderer.GrownTogether, renderer.PartsAtOwnSize));

        for (var watch = Stopwatch.StartNew(); renderer.IsMakingPixels; Thread.Sleep(10))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "the pixels are never made");
        }

        // Past half its size, it is drawn at its own size at once from pixels of that size, made while it was small.
        while (world.Named("popup").Scale.X < 0.5f)
        {
            world.Step();
        }

        renderer.Draw(world, canvas, window.Width, window.Height, pixels);
        Assert.Equal((1, 31, false), (renderer.GrownTogether, renderer.PartsAtOwnSize, renderer.IsIncomplete));
    }

    [Fact]
    public void A_popup_held_at_its_own_size_is_let_go_with_its_scene()
    {
        var world = TestWorld.With(
            ("Art.svg", Art), ("Scenes/Popup.xml", $"<Scene>{GrowingPopupBody()}</Scene>"), ("Scenes/Empty.xml", "<Scene/>"));
        using var pixels = window.PeekPixels();
        using var canvas = new SKCanvas(window);
        var popup = GrownTogether(world, canvas, pixels);

        // The frame before is kept to be compared with the next.
        world.Scenes.Load("Empty");
        for (var frame = 0; frame < 2; frame++)
        {
            world.Step();
            DrawUntilSettled(world, renderer, canvas, pixels);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(popup.TryGetTarget(out _), "the last scene's popup is still held");
    }

    [Fact]
    public void A_tint_that_changes_every_frame_looks_as_the_canvas_draws_it()
    {
        var world = WorldOf(
            $"<Node name='back'><Box color='#204060'/></Node><Node name='a' at='10 -20'><Sprite {Flag} size='300 300'/></Node>");
        using var onCanvas = new SKBitmap(window.Info);
        using var canvas = new SKCanvas(onCanvas);
        using var pixels = window.PeekPixels();
        using var inMemory = new SKCanvas(window);
        using var painter = new Renderer(cacheBytes: 1 << 20);
        DrawUntilSettled(world, painter, canvas);
        DrawUntilSettled(world, renderer, inMemory, pixels);
        var sprite = world.Root.AllBelow<Sprite>().Single();
        for (var frame = 0; frame < 6; frame++)
        {
            sprite.Color = new Color((byte)(250 - (frame * 30)), 200, (byte)(frame * 40), (byte)(255 - (frame * 20)));
            painter.Draw(world, canvas, window.Width, window.Height);
            renderer.Draw(world, inMemory, window.Width, window.Height, pixels);

            var isSame = window.Pixels.Zip(onCanvas.Pixels).All(pair => Distance(pair.First, pair.Second) < 4);
            Assert.True(isSame, $"frame {frame} differs");
        }
    }

    [Fact]
    public void A_blur_worked_in_memory_looks_as_the_canvas_works_it()
    {
        var world = WorldOf($"""
            <Camera/><Blur size='3'/>
            <Node name='back'><Box color='#204060'/></Node>
            <Node name='a' at='-100 200' angle='15'><Sprite {Flag} size='300 300'/></Node>
            <Node name='b' at='200 -300'><Sprite {Flag} size='200 400'/></Node>
            """);
        world.Step();
        using var onCanvas = SKBitmap.Decode(Renderer.CapturePng(world));
        using var pixels = window.PeekPixels();
        using var inMemory = new SKCanvas(window);
        DrawUntilSettled(world, renderer, inMemory, pixels);

        // The soft frame is laid a little wider in memory, so edges may move by a pixel or two, and no more.
        var distances = window.Pixels.Zip(onCanvas.Pixels, Distance).ToList();
        Assert.InRange(distances.Average(), 0, 0.5);
        Assert.InRange(distances.Max(), 0, 48);
    }

    [Fact]
    public void Effects_that_join_a_blur_one_after_another_look_as_on_a_frame_painted_afresh()
    {
        var world = WorldOf("""
            <Camera/><Blur size='2'/><Sepia/><Vignette intensity='0.5'/>
            <Node name='back'><Box color='#204060'/></Node>
            <Node name='box' at='-200 -200'><Box size='120' color='#40c060'/></Node>
            """);
        var (sepia, vignette) = (world.Root.AllBelow<Sepia>().Single(), world.Root.AllBelow<Vignette>().Single());
        (sepia.Enabled, vignette.Enabled) = (false, false);
        var box = world.Root.Children[0].Child("box");
        using var pixels = window.PeekPixels();
        using var canvas = new SKCanvas(window);
        for (var frame = 0; frame < 6; frame++)
        {
            world.Step();
            box.Position = new Vector2(-200 + (frame * 80), -200);
            (sepia.Enabled, vignette.Enabled) = (frame >= 2, frame >= 4);
            DrawUntilSettled(world, renderer, canvas, pixels);

            using var whole = SKBitmap.Decode(Renderer.CapturePng(world));
            var distances = window.Pixels.Zip(whole.Pixels, Distance).ToList();
            var (mean, most) = (distances.Average(), distances.Max());
            Assert.True(mean < 0.5 && most < 48, $"frame {frame}: {mean:0.0} off on average, {most:0} at most");
        }
    }

    [Theory]
    [InlineData("<Blur size='3'/>")]
    [InlineData("<Blur size='1'/><Sepia/>")]
    [InlineData("<Blur size='6'/><Vignette intensity='0.4'/>")]
    public void A_blur_shows_what_changes_under_it_in_memory_and_on_the_canvas(string effects)
    {
        var world = WorldOf($"""
            <Camera/>{effects}
            <Node name='back'><Box color='#204060'/></Node>
            <Node name='a' at='-100 200' angle='15'><Sprite {Flag} size='300 300'/></Node>
            <Node name='b' at='200 -300'><Sprite {Flag} size='200 400'/></Node>
            <Node name='box' at='-200 -200'><Box size='120'/></Node>
            <Node name='late' at='100 450'><Sprite picture='Art#frame' size='250 120'/></Node>
            """);
        // The box moves in every frame, and the late frame's picture is first wanted halfway.
        var (box, late) = (world.Root.Children[0].Child("box"), world.Root.Children[0].Child("late"));
        late.Shown = false;
        using var inMemory = new SKBitmap(window.Info);
        using var pixels = inMemory.PeekPixels();
        using var memoryCanvas = new SKCanvas(inMemory);
        using var onCanvas = new SKBitmap(window.Info);
        using var canvas = new SKCanvas(onCanvas);
        using var canvasPath = new Renderer(cacheBytes: 1 << 20);
        for (var frame = 0; frame < 6; frame++)
        {
            world.Step();
            box.Position = new Vector2(-200 + (frame * 80), -200);
            late.Shown = frame >= 3;
            DrawUntilSettled(world, renderer, memoryCanvas, pixels);
            DrawUntilSettled(world, canvasPath, canvas);

            using var whole = SKBitmap.Decode(Renderer.CapturePng(world));
            foreach (var (drawn, how) in new[] { (inMemory, "in memory"), (onCanvas, "on the canvas") })
            {
                var distances = drawn.Pixels.Zip(whole.Pixels, Distance).ToList();
                var (mean, most) = (distances.Average(), distances.Max());
                Assert.True(mean < 0.5 && most < 48, $"frame {frame} {how}: {mean:0.0} off on average, {most:0} at most");
            }
        }
    }

    [Theory]
    [InlineData("#ffffff")]
    [InlineData("#2080ff")]
    public void A_frame_that_stays_one_size_looks_the_same_once_its_stretched_slices_are_kept(string tint)
    {
        var world = WorldOf($"<Sprite picture='Art#frame' size='400 200' color='{tint}'/>");
        DrawUntilSettled(world);
        using var first = window.Copy();
        for (var frame = 0; frame < 20; frame++)
        {
            DrawUntilSettled(world);
            Thread.Sleep(5);
        }

        Assert.Equal(first.Pixels, window.Pixels);
    }

    [Theory]
    [InlineData("false")]
    [InlineData("true")]
    public void Tinted_particles_look_the_same_once_their_coloured_pixels_are_kept(string glows)
    {
        // See-through and at rest, so that only the way in which the tint is laid down could change the picture.
        var world = WorldOf($"""
            <Node name='back'><Box color='#204060'/></Node>
            <Node name='motes'><ParticleEmitter {Flag} color='#ffcf78a0' glows='{glows}' burst='6' size='300 300' lifetime='600'
              fadeIn='0' startScale='0.5 1.2'/></Node>
            """);
        world.Step();
        DrawUntilSettled(world);
        using var first = window.Copy();
        for (var frame = 0; frame < 40; frame++)
        {
            DrawUntilSettled(world);
            Thread.Sleep(5);
        }

        // The canvas smooths the edges of a picture that it tints itself a little differently, by a few shades.
        var distances = window.Pixels.Zip(first.Pixels, Distance).ToList();
        Assert.True(distances.Max() < 12 && distances.Average() < 0.01, $"{distances.Max():0} off at most");
    }

    [Theory]
    [InlineData("false")]
    [InlineData("true")]
    public void Particles_drawn_in_memory_look_as_the_canvas_draws_them(string glows)
    {
        // Small, tinted and fading, they drift between pixels and turn, laid over what lies behind them or added to it.
        var world = WorldOf($"""
            <Node name='back'><Box color='#204060'/></Node>
            <Node name='motes'><ParticleEmitter picture='Art#mote' color='#ffcf78' glows='{glows}' burst='12' size='500 800'
              lifetime='2' speed='10 40' spin='-60 60' startScale='0.1 0.4' fadeIn='0.2'/></Node>
            """);
        BackedFrames(world, 40, referenceInMemory: false);
    }

    [Fact]
    public void Fading_text_drawn_from_its_kept_pixels_looks_as_it_does_letter_by_letter()
    {
        // Between whole pixels, turned, larger, and one whose words change while it fades.
        var world = WorldOf("""
            <Node name='back'><Box color='#406080'/></Node>
            <Node name='a' at='0.3 100.6'><Label text='猫の[ff0000]足あと[-]' fontSize='40' outlineColor='#000000' outlineWidth='3'/>
              <AlphaTween from='1' to='0.2' duration='0.2' repeat='PingPong'/></Node>
            <Node name='b' at='0 -100' angle='10'><Label text='猫の足あと' fontSize='40' outlineColor='#000000'/>
              <AlphaTween from='1' to='0.2' duration='0.2' repeat='PingPong'/></Node>
            <Node name='c' at='0 -300' scale='1.7'><Label text='足あと' outlineColor='#ffffff'/>
              <AlphaTween from='0.9' to='0.3' duration='0.3' repeat='PingPong'/></Node>
            """);
        using var lettered = new SKBitmap(window.Info);
        using var letteredCanvas = new SKCanvas(lettered);
        using var pixels = window.PeekPixels();
        using var canvas = new SKCanvas(window);
        var words = world.Root.AllBelow<Label>().Single(label => label.Node.Name == "c");
        for (var frame = 0; frame < 24; frame++)
        {
            world.Step();
            words.Text = frame < 12 ? "足あと" : "あと足";
            DrawUntilSettled(world, renderer, canvas, pixels);
            using (var byLetters = new Renderer(cacheBytes: 1 << 20))
            {
                DrawUntilSettled(world, byLetters, letteredCanvas);
            }

            // Kept as pixels, the outlines of two neighbouring letters fade as one where they overlap, rather than darkening
            // each other there: a few pixels. Stale or misplaced pixels would differ over hundreds.
            var differing = window.Pixels.Zip(lettered.Pixels).Count(pair => Distance(pair.First, pair.Second) > 6);
            Assert.True(differing <= 30, $"{differing} pixels differ in frame {frame}");
        }
    }

    [Fact]
    public void Growing_text_is_laid_at_few_sizes_looks_as_it_does_letter_by_letter_and_is_sharp_once_it_stops()
    {
        var world = WorldOf("""
            <Node name='back'><Box color='#406080'/></Node>
            <Node name='a' at='0.3 100.6' angle='4'>
              <Label text='猫の[ff0000]足あと[-]' fontSize='40' outlineColor='#000000' outlineWidth='3'/>
              <ScaleTween from='0.15' to='1.2' duration='0.5'/><AlphaTween from='0.5' to='1' duration='0.5'/></Node>
            """);
        using var lettered = new SKBitmap(window.Info);
        using var letteredCanvas = new SKCanvas(lettered);
        using var pixels = window.PeekPixels();
        using var canvas = new SKCanvas(window);
        for (var frame = 0; frame < 34; frame++)
        {
            world.Step();
            renderer.Draw(world, canvas, window.Width, window.Height, pixels);
            using (var byLetters = new Renderer(cacheBytes: 1 << 20))
            {
                DrawUntilSettled(world, byLetters, letteredCanvas);
            }

            // Shrunk from pixels at most twice its size, a letter's edges are a little softer, and a few of the pixels along
            // them differ much; misplaced text would differ over most of its ink. Once still, it is laid letter by letter.
            var ink = lettered.Pixels.Count(pixel => Distance(pixel, new SKColor(0x40, 0x60, 0x80)) > 8);
            var (limit, most) = frame < 30 ? (96, ink / 16) : (8, 0);
            var differing = window.Pixels.Zip(lettered.Pixels).Count(pair => Distance(pair.First, pair.Second) > limit);
            Assert.True(differing <= most, $"{differing} pixels of {ink} differ in frame {frame}");
        }

        // At a quarter, a half, once and twice its size, rather than at thirty.
        Assert.InRange(renderer.TextLayings, 1, 5);
    }

    [Theory]
    [InlineData("<Sprite picture='Art#mote'/><PositionTween to='40 0' duration='1' repeat='PingPong'/>", 30)]
    [InlineData("<Sprite picture='Art#mote'/><PositionTween to='40 30' duration='1' repeat='PingPong'/>", 30)]
    [InlineData("<Sprite picture='Art#mote'/><PositionTween to='90 0' duration='1' repeat='PingPong'/>", 60)]
    [InlineData("<Sprite picture='Art#flag'/><AngleTween to='360' duration='60' repeat='Loop'/>", 30)]
    [InlineData("<Sprite picture='Art#flag'/><AngleTween to='360' duration='2' repeat='Loop'/>", 60)]
    [InlineData("<Sprite picture='Art#mote'/><ScaleTween from='1' to='1.2' duration='1' repeat='PingPong'/>", 30)]
    [InlineData("<Sprite picture='Art#mote'/><ScaleTween from='1' to='4' duration='1' repeat='PingPong'/>", 60)]
    [InlineData("<Label text='猫' fontSize='40'/><AlphaTween from='1' to='0.4' duration='1.1' repeat='PingPong'/>", 30)]
    [InlineData("<Label text='猫' fontSize='40'/><AlphaTween from='1' to='0' duration='0.3' repeat='PingPong'/>", 60)]
    [InlineData($"<ParticleEmitter {Motes} lifetime='3' speed='6 20' startScale='0.2 0.6'/>", 30)]
    [InlineData($"<ParticleEmitter {Motes} lifetime='3' speed='6 20' spin='-50 50'/>", 30)]
    [InlineData($"<ParticleEmitter {Motes} lifetime='3' speed='200 300'/>", 60)]
    [InlineData($"<ParticleEmitter {Motes} lifetime='3' spin='500 600'/>", 60)]
    [InlineData($"<ParticleEmitter {Motes} lifetime='1' growth='6'/>", 60)]
    public void What_only_drifts_or_fades_slowly_is_drawn_thirty_times_a_second_and_the_rest_sixty(string motion, int drawn)
    {
        var world = WorldOf($"<Node name='back'><Box color='#204060'/></Node><Node name='moving'>{motion}</Node>");

        Assert.InRange(DrawnInASecond(world, after: 30), drawn - 2, drawn);
    }

    [Fact]
    public void What_comes_goes_or_changes_is_drawn_at_most_a_step_late_and_brings_back_a_frame_at_every_step()
    {
        using var canvas = new SKCanvas(window);
        var world = WorldOf("""
            <Node name='back'><Box color='#204060'/></Node>
            <Node name='slow'><Sprite picture='Art#mote'/><PositionTween to='20 0' duration='1' repeat='PingPong'/></Node>
            <Node name='words'><Label text='猫' fontSize='40'/></Node>
            <Node name='flag' hidden='true'><Sprite picture='Art#flag'/></Node>
            """);
        var thing = world.Root.Children[0];
        var (words, flag) = (thing.Child<Label>("words"), thing.Child("flag"));
        foreach (var change in (Action[])[() => words.Text = "犬", () => flag.Shown = true, () => flag.Shown = false])
        {
            Assert.InRange(DrawnInASecond(world, after: 2), 28, 30);
            change();
            world.Step();
            if (!renderer.IsDue(world))
            {
                world.Step();
            }

            // At most a step late, and then the frames come at every step again.
            Assert.True(renderer.IsDue(world));
            renderer.Draw(world, canvas, window.Width, window.Height);
            Assert.False(renderer.IsCalm);
        }
    }

    [Fact]
    public void What_stays_at_the_back_is_flattened_as_soon_when_frames_come_every_other_step()
    {
        using var kept = new Renderer(1 << 20, patience: TimeSpan.FromSeconds(30)) { KeepsCanvas = true };
        var world = WorldOf($"""
            <Node name='back'><Box color='#204060'/></Node>
            <Node name='flag'><Sprite {Flag}/></Node>
            <Node name='motes'><ParticleEmitter {Motes} lifetime='3' speed='6 20'/></Node>
            """);

        Assert.InRange(DrawnInASecond(world, after: 0, kept), 26, 31);
        Assert.Equal(2, kept.FromBacking);
    }

    [Fact]
    public void A_broken_picture_fails_a_strict_run_but_costs_a_player_only_that_picture()
    {
        const string Body = "<Sprite picture='Art#broken'/><Node name='next'><Box/></Node>";

        Assert.Throws<ContentException>(() => DrawUntilSettled(WorldOf(Body)));
        DrawUntilSettled(WorldOf(Body, strict: false));
        Assert.Equal(SKColors.White, ColorAt(0, 0));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var world = WorldOf($"""
            <Camera/><Blur size='2'/><Sepia/><Vignette intensity='0.3'/><Panel clip='300'/>
            <Node name='a'><Sprite {Flag} color='#808080' fill='0.5'/><AngleTween to='90' repeat='Loop' duration='0.1'/></Node>
            <Node name='b'><Sprite picture='Art#frame' size='90'/></Node>
            <Node name='c'><Label text='猫の[ff0000]足あと[-]' outlineColor='#000000'/></Node>
            <Node name='d'><ParticleEmitter {Flag} rate='60' loops='true' lifetime='0.1' growth='2' spin='9'/></Node>
            """);
        using var canvas = new SKCanvas(window);
        long AllocatedInFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 12; frame++)
            {
                world.Step();
                renderer.Draw(world, canvas, 160, 284);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        AllocatedInFrames();
        Assert.Equal(0, AllocatedInFrames());
    }

    [Fact]
    public void A_capture_is_a_picture_of_the_screen_and_leaves_the_frame_due()
    {
        var world = WorldOf($"<Sprite {Flag}/>");

        window = SKBitmap.Decode(Renderer.CapturePng(world));

        Assert.Equal((640, 1136, SKColors.Red, true), (window.Width, window.Height, ColorAt(-20, 20), world.NeedsDrawing));
    }

    private static World WorldOf(string body, bool strict = true)
    {
        var world = TestWorld.With(strict, ("Art.svg", Art), ("Thing.xml", $"<Node>{body}</Node>"));
        world.Spawn("Thing");
        return world;
    }

    /// <summary>At its own size, it would reach a little beyond the left of the screen.</summary>
    private static World GrowingPopup(float from = 0.5f, float angle = 4) => WorldOf(GrowingPopupBody(from, angle));

    private static string GrowingPopupBody(float from = 0.5f, float angle = 4)
    {
        var parts = string.Concat(Enumerable.Range(0, 30).Select(part =>
            $"<Node name='p{part}' at='{(part % 6 * 70) - 175} {(part / 6 * 70) - 140}'><Sprite {Flag} size='60 60'/></Node>"));
        return $"""
            <Node name='back'><Box color='#204060'/></Node>
            <Node name='popup' at='-140.3 -20.6' angle='{angle}'>
              <ScaleTween from='{from}' to='1' duration='1'/>
              <Panel clip='380 500'/>
              {parts}
              <Node name='words' at='0 230'><Label text='猫の足あと' fontSize='40' size='300 60'/></Node>
            </Node>
            """;
    }

    /// <summary>Shows the growing popup in its own scene until it is drawn at its own size.</summary>
    /// <returns>The popup, held so weakly that it goes once nothing else holds it.</returns>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Node> GrownTogether(World world, SKCanvas canvas, SKPixmap pixels)
    {
        world.Scenes.Load("Popup");
        world.Step();
        world.Step();
        DrawUntilSettled(world, renderer, canvas, pixels);
        Assert.Equal(1, renderer.GrownTogether);
        return new WeakReference<Node>(world.Named("popup"));
    }

    /// <summary>Draws each frame in parts, as a window does, and whole for reference, and fails on the first that differs.</summary>
    /// <param name="referenceInMemory">The reference, too, draws into memory, rather than through the canvas alone.</param>
    /// <returns>How many marks each frame took from the backing.</returns>
    /// <param name="atEnd">Given the renderer that paints all and the one that paints what changed, after the last frame.</param>
    private List<int> BackedFrames(
        World world, int frames, bool referenceInMemory, Action<int>? beforeDrawing = null, long cacheBytes = 1 << 20,
        Action<Renderer, Renderer>? atEnd = null)
    {
        // Whether the backing is kept must not hang on how soon a tinted picture is made on a busy machine.
        using var full = new Renderer(cacheBytes, patience: TimeSpan.FromSeconds(30));
        using var pixels = window.PeekPixels();
        using var canvas = new SKCanvas(window);
        using var kept = new Renderer(cacheBytes, patience: TimeSpan.FromSeconds(30)) { KeepsCanvas = true };
        using var keptWindow = new SKBitmap(window.Info);
        using var keptPixels = keptWindow.PeekPixels();
        using var keptCanvas = new SKCanvas(keptWindow);
        var backed = new List<int>();
        for (var frame = 0; frame < frames; frame++)
        {
            world.Step();
            beforeDrawing?.Invoke(frame);
            DrawUntilSettled(world, full, canvas, referenceInMemory ? pixels : null);
            DrawUntilSettled(world, kept, keptCanvas, keptPixels);
            backed.Add(kept.FromBacking);
            var isSame = window.Pixels.Zip(keptWindow.Pixels).All(pair => Distance(pair.First, pair.Second) < 8);
            Assert.True(isSame, $"frame {frame} differs");
        }

        atEnd?.Invoke(full, kept);
        return backed;
    }

    /// <summary>Steps for a second, drawing as the window does, and counts the frames that it drew.</summary>
    /// <param name="after">Steps taken first, each drawn, so that what moves is under way.</param>
    private int DrawnInASecond(World world, int after, Renderer? painter = null)
    {
        painter ??= renderer;
        using var pixels = window.PeekPixels();
        using var canvas = new SKCanvas(window);
        for (var step = 0; step < after; step++)
        {
            world.Step();
            painter.Draw(world, canvas, window.Width, window.Height, pixels);
        }

        // On a busy machine the pool may not yet have made the pixels that the first frames asked for, and what is not drawn
        // is not seen to move: the second that is counted would begin calm.
        Assert.True(SpinWait.SpinUntil(() => !painter.IsMakingPixels, TimeSpan.FromSeconds(60)), "the pixels never came");
        var drawn = 0;
        for (var step = 0; step < GameTime.StepsPerSecond; step++)
        {
            world.Step();
            if (painter.IsDue(world))
            {
                painter.Draw(world, canvas, window.Width, window.Height, pixels);
                drawn++;
            }
        }

        return drawn;
    }

    private static float Distance(SKColor a, SKColor b) => new Vector3(a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue).Length();

    private void DrawUntilSettled(World world)
    {
        using var canvas = new SKCanvas(window);
        DrawUntilSettled(world, renderer, canvas);
    }

    private void DrawUntilSettled(World world, Renderer painter, SKCanvas canvas, SKPixmap? pixels = null)
    {
        world.Invalidate();
        for (var watch = Stopwatch.StartNew(); world.NeedsDrawing; Thread.Yield())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "the picture never comes to rest");
            painter.Draw(world, canvas, window.Width, window.Height, pixels);
        }
    }

    private SKColor ColorAt(int x, int y)
    {
        var pixel = Vector2.Transform(new Vector2(x, y), Viewport.Within(window.Width, window.Height).ToPixels);
        return window.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
