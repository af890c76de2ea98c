/*
 * Checks that darkening a frame by a shade equals drawing that shade over it. The shade runs from
 * clear at the left to black at the right, so each column is darkened by a different amount. A
 * second surface gets the same picture and the shade through the canvas, clipped to the part, and
 * serves as the measure.
 */
using SkiaSharp;
using static Corvale.Engine.Tests.TestPixels;

namespace Corvale.Engine.Tests;

public sealed class ChannelMixerTests
{
    [Fact]
    public void A_shade_darkens_a_frame_as_the_canvas_lays_it_over_and_only_in_the_part_asked_for()
    {
        var size = new SKSizeI(96, 80);
        using var frame = new Offscreen(gpu: null, size);
        using var shade = new Offscreen(gpu: null, size);
        using var source = Source(size.Width, size.Height);
        frame.Canvas.Clear(SKColors.Black);
        frame.Canvas.DrawImage(source, 0, 0, SKSamplingOptions.Default);
        using (var gradient = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(size.Width, 0), [SKColors.Black.WithAlpha(0), SKColors.Black], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = gradient })
        {
            shade.Canvas.DrawPaint(paint);
        }

        var part = new SKRectI(10, 5, 90, 70);
        // Copied before darkening, which changes the frame in place; pixels outside the part are
        // held against this copy.
        var before = frame.Pixels.ToArray();
        using var expected = new Offscreen(gpu: null, size);
        expected.Canvas.Clear(SKColors.Black);
        expected.Canvas.DrawImage(source, 0, 0, SKSamplingOptions.Default);
        expected.Canvas.ClipRect(part);
        using var plain = new SKPaint();
        shade.DrawOn(expected.Canvas, SKMatrix.Identity, plain);

        using var channels = new ChannelMixer();
        channels.Darken(shade, frame, part);

        for (var y = 0; y < size.Height; y++)
        {
            for (var x = 0; x < size.Width; x++)
            {
                var index = (y * size.Width) + x;
                // Column 48 lies halfway along the gradient, so inside the part about half its
                // brightness should remain, while column 5 should keep its old value.
                var wanted = part.Contains(x, y) ? expected.Pixels[index] : before[index];
                var got = frame.Pixels[index];
                for (var shift = 0; shift < 32; shift += 8)
                {
                    // Each step takes one byte of the pixel, whatever channel it holds. The casts
                    // come before the subtraction because unsigned values would wrap round when
                    // the result is negative.
                    var difference = (int)((got >> shift) & 0xff) - (int)((wanted >> shift) & 0xff);
                    Assert.True(Math.Abs(difference) <= 1, $"at {x}, {y}: {got:x8}, not {wanted:x8}");
                }
            }
        }
    }
}
