/*
 * Drives taps, drags, wheel turns and typing through a spawned world and checks what they reach.
 * Most scenes are markup in which a tap area's clicked action leaves a name with the scene's
 * Probe. TakeNotes then gives those names joined by spaces, so that one string shows both what was
 * clicked and in which order. Input.HitTest is asked directly where no click is needed.
 */
namespace Corvale.Engine.Tests;

public class InputTests
{
    /// <summary>
    /// The view shows y from -100 to 100. The first box fills that range and the last lies from
    /// -300 to -100, so the view can scroll by 200 and no further.
    /// </summary>
    private const string List = """
        <Node>
          <Probe/>
          <Node name="view">
            <Panel clip="200 200"/>
            <ScrollView/>
            <Node name="first"><Box size="200 200"/><TapArea clicked="/:Note('first')"/></Node>
            <Node name="last" at="0 -200"><Box size="200 200"/><TapArea clicked="/:Note('last')"/></Node>
          </Node>
        </Node>
        """;

    [Fact]
    public void A_press_goes_to_the_topmost_area_that_the_switches_leave_open()
    {
        var root = TestWorld.Spawn("""
            <Node>
              <Probe/>
              <Camera/>
              <Node name="panel"><Panel depth="1"/><TapArea size="100" clicked="/:Note('panel')"/></Node>
              <Node name="deep" depth="9"><TapArea size="100" clicked="/:Note('deep')"/></Node>
              <Node name="plain"><TapArea size="100" clicked="/:Note('plain')"/></Node>
              <Node name="room" layer="Game" depth="99"><TapArea size="100" clicked="/:Note('room')"/></Node>
              <Node name="blocker" hidden="true"><Blocker/></Node>
            </Node>
            """);
        // The changes add up, and each is made after a tap. The fifth tap comes after the blocker
        // is shown and must leave no note, which is why the list ends in a change that does
        // nothing.
        Action[] changes =
        [
            () => root.Child("panel").Shown = false,
            () => root.Child<TapArea>("deep").Enabled = false,
            () => root.Get<Camera>().TakesInput = false,
            () => root.Child("blocker").Shown = true,
            () => { },
        ];

        foreach (var change in changes)
        {
            root.World.Tap(0, 0);
            change();
        }

        Assert.Equal("panel deep plain room", root.World.TakeNotes());
    }

    [Fact]
    public void A_drag_scrolls_without_clicking_and_stops_at_the_end()
    {
        var world = TestWorld.Spawn(List).World;
        // This point is inside the last box but outside the panel's clip, so the tap must find
        // nothing.
        world.Tap(0, -150);
        Assert.Equal("", world.TakeNotes());

        // The press lands on the first box, which must not count as clicked. The finger moves 390,
        // well past the 200 there is to scroll, and the run gives the view time to settle at its
        // end.
        world.Input.Press(new Vector2(0, -90));
        world.Input.Release(new Vector2(0, 300));
        world.Run(2);
        world.Tap(0, 90);

        Assert.Equal("last", world.TakeNotes());
        Assert.Equal(200, world.Named("view").Y, tolerance: 0.01);
    }

    [Fact]
    public void The_wheel_and_a_reveal_scroll_too()
    {
        var root = TestWorld.Spawn(List);
        // At the end of the scroll the last box fills the view. The wheel must then bring the
        // first back over the middle.
        root.Child<ScrollView>("view").Reveal(root.Child("view/last"));
        root.World.Tap(0, 0);
        root.World.Input.Wheel(Vector2.Zero, 50);
        root.World.Tap(0, 0);

        Assert.Equal("last first", root.World.TakeNotes());
    }

    [Fact]
    public void A_text_field_takes_whole_characters_up_to_its_length_while_it_has_the_keyboard()
    {
        var root = TestWorld.Spawn("""<Node><Label size="300 40"/><TextField label="." maxLength="3"/></Node>""");
        var input = root.World.Input;

        input.Type("lost");
        root.World.Tap(0, 0);
        // The line break is dropped and the fourth character exceeds the length. 𠮷 takes two
        // UTF-16 units, yet counts as one towards the length and goes whole with one Backspace.
        input.Type("あ\n𠮷𠮷え");
        input.Backspace();
        root.World.Tap(0, 300);
        input.Type("lost");
        root.World.Step();

        Assert.Equal("あ𠮷", root.Get<TextField>().Text);
    }

    [Fact]
    public void A_slider_follows_the_finger_and_stays_within_its_track()
    {
        var root = TestWorld.Spawn("""<Node at="100 0"><Widget size="200 40"/><Slider/></Node>""");

        root.World.Tap(50, 0);
        Assert.Equal(0.25f, root.Get<Slider>().Value);

        // The track runs from x = 0 to 200, so 50 gave 0.25. A release at 300 would give 1.5 and
        // is held to 1, though the finger has also left the track's height.
        root.World.Input.Press(new Vector2(50, 0));
        root.World.Input.Release(new Vector2(300, 200));
        root.World.Step();
        Assert.Equal(1, root.Get<Slider>().Value);
    }

    [Fact]
    public void A_hit_test_sees_every_change_to_the_tap_areas_at_once()
    {
        var root = TestWorld.Spawn("""
            <Node>
              <Node name="low"><TapArea size="100"/></Node>
              <Node name="high" depth="5"><Node name="button"><TapArea size="100"/></Node></Node>
              <Node name="shelf" hidden="true"/>
              <Node name="bare" depth="9"/>
            </Node>
            """);
        var world = root.World;
        // The steps build on one another, so their order matters. The point tested is (30, 30): an
        // area of size 100 reaches 50 from its centre and covers it, one of size 10 reaches only
        // 5.
        var high = root.Child("high");
        (Action Change, string Hit)[] steps =
        [
            (() => { }, "button"),
            (() => high.Child<TapArea>("button").Size = new Vector2(10), "low"),
            (() => high.Child<TapArea>("button").Size = new Vector2(100), "button"),
            (() => high.Position = new Vector2(300, 0), "low"),
            (() => high.Position = Vector2.Zero, "button"),
            (() => high.Parent = root.Child("shelf"), "low"),
            (() => root.Child("shelf").Shown = true, "button"),
            (() => root.Child("bare").Add(new TapArea { Size = new Vector2(100) }), "bare"),
            (() => root.Child<TapArea>("bare").Remove(), "button"),
            (() => root.Child("shelf").Destroy(), "low"),
            (() => root.Child<TapArea>("low").Enabled = false, ""),
        ];

        foreach (var (change, hit) in steps)
        {
            // No step of the world is run between the change and the hit test, so an answer
            // remembered from before the change would fail here.
            change();
            Assert.Equal(hit, world.Input.HitTest(new Vector2(30))?.Node.Name ?? "");
        }
    }
}
