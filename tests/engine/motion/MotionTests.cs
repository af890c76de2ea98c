/*
 * Checks tweens, clips, shakes and ambience by running a spawned world for a number of seconds and
 * reading where its nodes ended up. The frame numbers and angles expected follow from a world that
 * runs 60 frames a second. Where the order of callbacks matters, handlers and clip events write to
 * the scene's Probe, and TakeNotes gives back what they wrote.
 */
namespace Corvale.Engine.Tests;

public class MotionTests
{
    private const string Player = """
        <Node>
          <Probe/>
          <ClipPlayer>
            <Clip name="c" length="1">
              <Track property="x" keys="0: 0; 1: 60"/>
              <Event time="0" call="Note('first')"/>
              <Event time="0.5" call="Note('middle')"/>
              <Event time="1" call="Note('last')"/>
            </Clip>
          </ClipPlayer>
        </Node>
        """;

    /// <summary>
    /// Delay and duration make 0.75 seconds, or 45 frames, and the way back takes as long again,
    /// ending at frame 90. Each note must come once: the replaced handler must not run again, nor
    /// the new one within the finish that set it.
    /// </summary>
    [Fact]
    public void A_tween_can_be_turned_round_and_given_a_new_handler_from_inside_its_own()
    {
        var node = TestWorld.Spawn("""<Node><Probe/><AlphaTween duration="0.5" delay="0.25"/></Node>""");
        var (tween, probe) = (node.Get<AlphaTween>(), node.Get<Probe>());
        tween.Finished = () =>
        {
            probe.Note($"in:{node.World.Time.Frame}:{node.Alpha}");
            tween.Finished = () => probe.Note($"out:{node.World.Time.Frame}:{node.Alpha}");
            tween.PlayReverse();
        };

        node.World.Run(3);

        Assert.Equal("in:45:1 out:90:0", node.World.TakeNotes());
    }

    /// <summary>
    /// An event that lies just where play starts fires too, even when the clip has no way left to
    /// go, as from 1 at speed 1. At speed 0 nothing fires.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "first middle last", 60)]
    [InlineData(1, -1, "last middle first", 0)]
    [InlineData(1, 1, "last", 60)]
    [InlineData(0, -1, "first", 0)]
    [InlineData(0, 0, "", 0)]
    public void Clip_events_fire_once_in_the_direction_played(float from, float speed, string events, float endsAt)
    {
        var node = TestWorld.Spawn(Player);

        node.Get<ClipPlayer>().Play("c", from, speed);
        node.World.Run(2);

        Assert.Equal((events, endsAt), (node.World.TakeNotes(), node.X));
    }

    [Fact]
    public void Skipping_a_clip_fires_the_events_that_were_still_to_come()
    {
        var node = TestWorld.Spawn(Player);
        node.Get<ClipPlayer>().Play("c");
        node.World.Run(0.2f);

        // Only the first event has fired after 0.2 seconds. The skip must fire the other two in
        // order, and the run after it shows that none fires twice.
        node.Get<ClipPlayer>().SkipToEnd();
        node.World.Run(1);

        Assert.Equal(("first middle last", 60f), (node.World.TakeNotes(), node.X));
    }

    [Fact]
    public void Shakes_that_overlap_leave_the_object_where_it_stood()
    {
        var node = TestWorld.Spawn("""<Node at="10 20"/>""");
        Shake.Begin(node, new Vector2(0.1f, 0), 0.5f);
        node.World.Run(0.2f);
        Assert.NotEqual(10, node.X);

        // The node is away from its place when the second shake begins. Were that taken as the
        // place to return to, the node would end beside (10, 20).
        Shake.Begin(node, new Vector2(0.1f, 0), 0.5f);
        node.World.Run(1);

        Assert.True(Vector2.Distance(new Vector2(10, 20), node.Position) < 0.001f);
    }

    /// <summary>
    /// The box's shade and the dimmer's alpha count together: 220 at half fade comes to 110, about
    /// as weak as 112 at full, and neither holds the ambience still.
    /// </summary>
    [Theory]
    [InlineData(220, 1, true)]
    [InlineData(112, 1, false)]
    [InlineData(220, 0.5f, false)]
    public void Ambience_holds_still_only_under_a_dark_veil(byte shade, float fade, bool holds)
    {
        var world = TestWorld.With(("Room.xml", """
            <Node>
              <Node name="Motes"><Ambience/><Node name="Tag"><AngleTween from="0" to="60" duration="1"/></Node></Node>
              <Node name="Clock"><AngleTween from="0" to="60" duration="1"/></Node>
            </Node>
            """), ("Dimmer.xml", """<Node><Node name="Veil"><Box/><Veil/></Node></Node>"""));
        var room = world.Spawn("Room");
        world.Run(0.25f);

        var dimmer = world.Spawn("Dimmer");
        dimmer.Alpha = fade;
        dimmer.Child("Veil").Get<Box>().Color = new Color(0, 0, 0, shade);
        world.Run(0.25f);
        var (tag, clock) = (room.Child("Motes/Tag"), room.Child("Clock"));
        // Both tweens turn 15 degrees in each quarter second. The clock is outside the ambience
        // and shows that the world itself ran on.
        Assert.Equal((holds ? 15 : 30, 30), (MathF.Round(tag.Angle), MathF.Round(clock.Angle)));

        dimmer.Destroy();
        world.Run(0.25f);
        // A tag that was held goes on from 15 to 30; it does not jump to the 45 it would have
        // reached.
        Assert.Equal(holds ? 30 : 45, MathF.Round(tag.Angle));
    }
}
