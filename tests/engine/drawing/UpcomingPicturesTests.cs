/*
 * Checks that pictures are drawn into a raster cache before they are shown. Each test names what
 * is coming, by a spawned object or by a picture's name, and hands that list to the cache. The
 * work may end later on another thread, so the tests poll the cache's byte count, which at four
 * bytes a pixel also reveals the size drawn.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Corvale.Engine.Tests;

public sealed class UpcomingPicturesTests
{
    private const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><path d="M0 0h100v100H0z" fill="#f00"/></svg>
        """;

    /// <summary>Pixels drawn ahead at another size than the sprite's are of no use to it, and only take room.</summary>
    [Theory]
    [InlineData("<Sprite picture='Art' size='200 100'/>", 200, 100)]
    [InlineData("<Sprite picture='Art'/>", 100, 100)]
    [InlineData("<Node name='Popup' scale='0'><Sprite picture='Art' size='50 50'/></Node>", 50, 50)]
    public void An_object_drawn_ahead_gets_pixels_at_the_size_of_its_sprites(string body, int width, int height)
    {
        var world = TestWorld.With(("Art.svg", Square), ("Thing.xml", $"<Node hidden='true'>{body}</Node>"));
        var thing = world.Spawn("Thing");
        using var cache = new RasterCache(budgetBytes: 1 << 20, preparesVariants: false);
        var upcoming = world.State<UpcomingPictures>();

        upcoming.AddBelow(thing);
        upcoming.HandTo(cache, world, scale: 1);

        // Equality fixes the size: 200 × 100 must come to 80,000 bytes, and a picture drawn at
        // another area gives another count. The 50 × 50 sprite under a node scaled to 0 must still
        // take 10,000.
        Assert.True(SpinWait.SpinUntil(() => cache.Bytes == width * height * 4, TimeSpan.FromSeconds(10)), $"{cache.Bytes}");
    }

    /// <summary>Reading a room's file takes milliseconds, which the frame that hands its pictures on should not spend.</summary>
    [Fact]
    public void A_file_not_yet_read_is_read_on_another_thread_and_its_picture_drawn_at_the_size_asked_for()
    {
        // The reader may run on another thread than the test, hence a concurrent collection.
        var readers = new ConcurrentBag<int>();
        var file = new ContentFile("Room.svg", () =>
        {
            readers.Add(Environment.CurrentManagedThreadId);
            return Encoding.UTF8.GetBytes(Square);
        });
        var world = new World(
            new ContentLibrary([file]),
            new Device { Workers = Workers.Threads },
            new WorldOptions { Assemblies = [typeof(Probe).Assembly], Strict = true });
        using var cache = new RasterCache(budgetBytes: 1 << 20, preparesVariants: false);
        var upcoming = world.State<UpcomingPictures>();

        upcoming.AddWhole("Room", new Vector2(50, 25));

        // At twice the design size, the square of 100 stretched to 50 × 25 takes 100 × 50 pixels.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                // Handing over is repeated on every poll, since the file may not be read yet when
                // the first call comes.
                upcoming.HandTo(cache, world, scale: 2);
                return cache.Bytes == 100 * 50 * 4;
            },
            TimeSpan.FromSeconds(10)), $"{cache.Bytes}");
        // Without this check an empty bag would satisfy the next one, even if the file had never
        // been read.
        Assert.NotEmpty(readers);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, readers);
    }
}
